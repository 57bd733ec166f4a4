/*
 * Scrolls by changing the content's AnchoredPosition, from the drag and wheel handlers, the
 * normalized setters and the per-frame Update. UpdateBounds caches the content and view rectangles
 * in the viewport's local space, and CalculateOffset reads that cache to find the correction that
 * closes a gap, so the bounds must be refreshed before each correction. While a drag lasts, Update
 * measures the velocity; after release it spends that velocity as coasting. ValueChanged is raised
 * from Update alone, so a move made by a handler or setter is reported at the next Update.
 */
using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Scrolling;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> by drag (with inertia after release)
/// and by the wheel, clamped so no gap opens. The normalized position runs 0..1 per axis
/// (x 0 = left end shown, y 0 = bottom end shown); <see cref="ValueChanged"/> reports it whenever
/// the content moves or changes size.
/// </summary>
public sealed class ScrollView : Component,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Node? _viewport;
    private bool _dragging;
    /// <summary>
    /// Both are captured in OnBeginDrag and stay fixed for the whole drag.
    /// </summary>
    private Vector2 _pointerStartLocal, _contentStartPosition;
    private Vector2 _velocity;
    /// <summary>
    /// Both are in viewport local space; UpdateBounds widens the content rectangle to at least the
    /// view's size.
    /// </summary>
    private Rect _contentBounds, _viewBounds;
    /// <summary>
    /// Null until the first Update with content, which makes that Update raise ValueChanged and
    /// keeps a drag from measuring velocity without a previous position.
    /// </summary>
    private Vector2? _lastPosition;
    private Rect _lastContentBounds, _lastViewBounds;

    public Node? Content { get; set; }

    /// <summary>The visible window; the scroll view's own node when none is set.</summary>
    public Node Viewport
    {
        get => _viewport ?? Node;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Clamped;
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public event Action<Vector2>? ValueChanged;

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // If the pointer can't be projected, _dragging stays as it was, and OnDrag ignores moves
        // while it is false.
        if (Content is null || !TryPointerLocal(eventData.Position, out _pointerStartLocal)) return;
        UpdateBounds();
        _contentStartPosition = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !TryPointerLocal(eventData.Position, out var local)) return;
        UpdateBounds();
        // Measured from the start of the drag, not added up per event, so after a pull past an end
        // the content moves again only once the pointer has come back over the excess.
        var position = _contentStartPosition + Mask(local - _pointerStartLocal);
        if (Movement == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>
    /// The velocity is kept, so Update coasts on from it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        UpdateBounds();
        var delta = new Vector2(0, -eventData.Wheel);
        // With only the horizontal axis on, the wheel drives X; with both on, it moves Y alone.
        if (Horizontal && !Vertical)
        {
            delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (Movement == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void Deactivated()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void Update(GameClock clock)
    {
        if (Content is null) return;
        var dt = (float)clock.RealDelta;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        // A non-zero offset enters here even at rest, which pulls the content back after a resize
        // or an out-of-range normalized value.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = Content.AnchoredPosition;
            if (Inertia)
            {
                // The power makes decay independent of frame rate: at 0.135, a speed of 1000 falls
                // to about 367 after half a second, in one step or many.
                _velocity *= MathF.Pow(DecelerationRate, dt);
                // Exponential decay would not reach zero by itself in reasonable time, so speeds
                // under one unit per second are cut to zero.
                if (MathF.Abs(_velocity.X) < 1) _velocity.X = 0;
                if (MathF.Abs(_velocity.Y) < 1) _velocity.Y = 0;
                position += _velocity * dt;
            }
            else _velocity = Vector2.Zero;

            if (Movement == ScrollMovement.Clamped)
            {
                // The bounds still describe the current position, so the planned move is passed as
                // a delta.
                var clamp = CalculateOffset(position - Content.AnchoredPosition);
                position += clamp;
                // Coasting into an end stops there.
                if (clamp.X != 0) _velocity.X = 0;
                if (clamp.Y != 0) _velocity.Y = 0;
            }
            SetContentPosition(position);
        }

        if (_dragging && Inertia && dt > 0 && _lastPosition is { } last)
        {
            var newVelocity = (Content.AnchoredPosition - last) / dt;
            // Smooths the speed over frames: a 0.02 s frame takes a fifth of the new value, and
            // 0.1 s or more takes it whole. Holding the pointer still feeds in zeros, so a pause
            // before release weakens the coast.
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(dt * 10, 1));
        }

        UpdateBounds();
        if (_lastPosition != Content.AnchoredPosition || _lastContentBounds != _contentBounds || _lastViewBounds != _viewBounds)
        {
            // Stored before the event is raised, so a handler that moves the content is noticed at
            // the next Update.
            _lastPosition = Content.AnchoredPosition;
            _lastContentBounds = _contentBounds;
            _lastViewBounds = _viewBounds;
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);

    /// <summary>
    /// Holds a disabled axis at its current value and refreshes the cached bounds after the move.
    /// </summary>
    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    private bool TryPointerLocal(Vector2 screen, out Vector2 local)
    {
        // Screen is y down; world is y up with its origin at the bottom of the screen. Only
        // differences matter here, so the screen height drops out.
        var world = new Vector2(screen.X, -screen.Y);
        var matrix = Viewport.WorldMatrix;
        // Dropping the vertical translation shifts the result by a constant that cancels when
        // OnDrag subtracts the start point; don't use it as an absolute position.
        matrix.M42 = 0;
        return PlanarProjection.TryWorldToLocal(matrix, world, out local);
    }

    private void UpdateBounds()
    {
        _viewBounds = Viewport.Rect;
        if (Content is null)
        {
            _contentBounds = default;
            return;
        }
        var rect = Content.Rect;
        Matrix4x4.Invert(Viewport.WorldMatrix, out var toViewport);
        var toView = Content.WorldMatrix * toViewport;
        var a = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), toView);
        var b = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), toView);
        // Sorts the corners again, since a negative scale swaps them.
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

        // Content smaller than the view is treated as view-sized, placed by its pivot.
        var size = max - min;
        var center = (min + max) * 0.5f;
        var excess = _viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            // For Y, with a view of 0..100, content at 60..100 and pivot 1, the excess is 60 and
            // the centre goes from 80 to 50. The bounds become 0..100, so top-aligned content
            // rests without correction.
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = _viewBounds.Width;
        }
        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = _viewBounds.Height;
        }
        _contentBounds = new Rect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>
    /// Returns what to add to a move of delta so that no gap opens on an enabled axis. With the
    /// view at 0..100 and content at -50..150, a move of +70 gives 20..220, so the offset is -20
    /// and the net move +50.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted) return Vector2.Zero;
        var offset = Vector2.Zero;
        var min = _contentBounds.Min;
        var max = _contentBounds.Max;
        if (Horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            if (min.X > _viewBounds.XMin) offset.X = _viewBounds.XMin - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (min.Y > _viewBounds.YMin) offset.Y = _viewBounds.YMin - min.Y;
            else if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null || !IsAttached) return 0;
        UpdateBounds();
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var hidden = (axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height);
        // With nothing hidden there is no range to divide by, so the result is 1 if the content's
        // lower edge lies below the view's, else 0.
        if (hidden <= 0.0001f) return viewMin > contentMin + 0.0001f ? 1 : 0;
        // Content 300 high in a view of 100 hides 200; with its bottom 50 below the view's, the
        // result is 0.25.
        return (viewMin - contentMin) / hidden;
    }

    /// <summary>
    /// Inverts GetNormalized: with 200 hidden, 0.25 puts the content's lower edge 50 below the
    /// view's. The value isn't clamped here, and the axis moves even if dragging on it is disabled.
    /// </summary>
    private void SetNormalized(float value, int axis)
    {
        if (Content is null || !IsAttached || float.IsNaN(value)) return;
        UpdateBounds();
        var contentMin = axis == 0 ? _contentBounds.XMin : _contentBounds.YMin;
        var viewMin = axis == 0 ? _viewBounds.XMin : _viewBounds.YMin;
        var hidden = axis == 0 ? _contentBounds.Width - _viewBounds.Width : _contentBounds.Height - _viewBounds.Height;
        var newMin = viewMin - value * hidden;
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += newMin - contentMin;
        else position.Y += newMin - contentMin;
        Content.AnchoredPosition = position;
        // Stops coasting on this axis, so leftover speed doesn't carry the content off the
        // position just set.
        if (axis == 0) _velocity.X = 0;
        else _velocity.Y = 0;
        UpdateBounds();
    }
}
