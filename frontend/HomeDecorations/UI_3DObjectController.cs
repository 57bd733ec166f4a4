using System.Collections;
using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Input;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.HomeDecorations;

/// <summary>
/// Turns its object in 3D: a drag turns it with the pointer and leaves its last step as a spin
/// that slows down; a tilt of the device adds a spin; a default spin runs all the time. The
/// per-frame routine outlives a deactivation by 0.2 s, so a quick return keeps it.
/// </summary>
public sealed class UI_3DObjectController(Scheduler scheduler, IAccelerometer accelerometer) : UIBehaviour_Component,
    IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const double StopDelaySeconds = 0.2;
    public const float StillSquared = 9.9999994e-11f;

    private bool _isDragging;
    private Vector3 _prevPosition;
    private Vector3 _prevDelta;
    private Vector3 _prevAccelerometer;
    private Vector3 _prevDeltaAccelerometer;
    private RoutineHandle? _coroutine;
    private RoutineHandle? _killCoroutine;

    /// <summary>Degrees added every frame.</summary>
    public Vector3 DefaultRotation { get; init; } = new(0.25f, 0, 0);

    /// <summary>Of the spin, per second.</summary>
    public float Deceleration { get; init; } = 2f;

    public float AccelerometerForce { get; init; } = 20f;

    /// <summary>Degrees per pixel of pointer movement.</summary>
    public float RotationForceDrag { get; init; } = 0.4f;

    /// <summary>What turns; the controller's own node (which takes the drags) when none is set.</summary>
    public Node? Target { get; init; }

    public RoutineHandle? Routine => _coroutine;
    public bool IsDragging => _isDragging;

    protected override void Activated()
    {
        base.Activated();
        _prevDelta = Vector3.Zero;
        _prevDeltaAccelerometer = Vector3.Zero;
        _prevAccelerometer = accelerometer.Acceleration;
        _killCoroutine?.Stop();
        _killCoroutine = null;
        if (_coroutine is not { IsRunning: true }) _coroutine = scheduler.Start(EveryFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _killCoroutine = scheduler.CallAfter(StopDelaySeconds, () =>
        {
            _coroutine?.Stop();
            _coroutine = null;
        });
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _isDragging = true;
        _prevPosition = new Vector3(eventData.Position, 0);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isDragging) return;
        var position = new Vector3(eventData.Position, 0);
        var delta = (position - _prevPosition) * RotationForceDrag;
        Rotate(delta);
        _prevDelta = delta;
        _prevPosition = position;
        _prevDeltaAccelerometer = Vector3.Zero;
    }

    public void OnPointerUp(PointerEventData eventData) => _isDragging = false;

    /// <summary>−x degrees about the up axis, then y degrees about the right axis; z plays no part.</summary>
    public void Rotate(Vector3 r)
    {
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -r.X * MathF.PI / 180f);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, r.Y * MathF.PI / 180f);
        var node = Target ?? Node;
        node.Rotation = Quaternion.Normalize(pitch * (yaw * node.Rotation));
    }

    public void UpdateDice()
    {
        if (_isDragging) return;
        var r = ApplyRotation() + ApplyAccelerometerForce();
        if (r.LengthSquared() < StillSquared) return;
        Rotate(r);
    }

    public Vector3 ApplyRotation()
    {
        _prevDelta = ApplyDeceleration(_prevDelta);
        return _prevDelta + DefaultRotation;
    }

    public Vector3 ApplyAccelerometerForce()
    {
        _prevDeltaAccelerometer = ApplyDeceleration(_prevDeltaAccelerometer);
        var a = accelerometer.Acceleration;
        _prevDeltaAccelerometer += (a - _prevAccelerometer) * AccelerometerForce;
        _prevAccelerometer = a;
        return _prevDeltaAccelerometer;
    }

    public Vector3 ApplyDeceleration(Vector3 v) =>
        v.LengthSquared() < StillSquared ? v : v - v * (Deceleration * (float)scheduler.Clock.GameDelta);

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            UpdateDice();
            yield return null;
        }
    }
}
