/*
 * Draws a sprite, or a flat colour when there is none, over the node's rectangle and reports sizes
 * to layout. Graphic.Draw calls DrawGraphic once the alpha check has passed, and Type picks the
 * path: nine quads for a bordered sliced sprite, a cropped quad or a triangle fan for a filled
 * one, a single quad otherwise. Local y grows upward while sprite pixels and texture v are counted
 * from the top, so the helpers pair a rectangle's YMax with the top of the sprite.
 */
using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Ui.Components;

/// <summary>A sprite (or a flat colour when there is none) drawn over the node's rectangle.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    public Image() { }

    public Image(Sprite? sprite) => Sprite = sprite;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public bool PreserveAspect { get; set; }
    public bool FillCenter { get; set; } = true;

    /// <summary>Divides the sliced borders: 2 draws them at half size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        // Math.Clamp lets NaN through, and a NaN here would spread into the quad corners, so it
        // counts as empty.
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the node to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        Node.SetSize(new Vector2(Sprite.Width, Sprite.Height));
    }

    protected override void DrawGraphic(IRenderer renderer, in DrawContext context)
    {
        var rect = Node.Rect;
        var color = DrawColor(context);
        switch (Type)
        {
            // A sliced image whose sprite is missing or has no border falls to the default case
            // and is stretched as one quad. PreserveAspect has no effect on the nine-slice path.
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                DrawSliced(renderer, context, rect, color, Sprite);
                break;
            case ImageType.Filled:
                DrawFilled(renderer, context, Aspect(rect), color);
                break;
            default:
                var (uvTopLeft, uvBottomRight) = SpriteUv();
                renderer.DrawQuad(Sprite?.Texture, context.RectQuad(Aspect(rect), color, uvTopLeft, uvBottomRight));
                break;
        }
    }

    private (Vector2 TopLeft, Vector2 BottomRight) SpriteUv() =>
        Sprite is null ? (Vector2.Zero, Vector2.One) : (Sprite.Uv(0, 0), Sprite.Uv(Sprite.Width, Sprite.Height));

    /// <summary>
    /// Fits the sprite's proportions inside the rectangle and lets the pivot share out the spare
    /// space. A 200x100 sprite in a 100x100 rectangle has ratio 2 against 1, so the height becomes
    /// 50 and a pivot y of 0.5 moves it up by 25. Heights of zero or less return the rectangle
    /// unchanged, because both ratios divide by them.
    /// </summary>
    private Rect Aspect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Height <= 0 || rect.Height <= 0) return rect;
        var spriteRatio = Sprite.Width / Sprite.Height;
        var rectRatio = rect.Width / rect.Height;
        var pivot = Node.Pivot;
        if (spriteRatio > rectRatio)
        {
            var height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        var width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    private void DrawSliced(IRenderer renderer, in DrawContext context, Rect rect, Rgba color, Sprite sprite)
    {
        // Zero, negative and NaN multipliers count as 1, which keeps the divisions below valid.
        var multiplier = PixelsPerUnitMultiplier > 0 ? PixelsPerUnitMultiplier : 1f;
        var b = sprite.Border;
        float left = b.Left / multiplier, right = b.Right / multiplier, top = b.Top / multiplier, bottom = b.Bottom / multiplier;
        // Borders wider than the rectangle shrink together rather than overlap.
        if (left + right > rect.Width && left + right > 0)
        {
            // Borders of 30 and 10 in a width of 20 give k = 0.5, so they become 15 and 5 and
            // leave no room for the middle column.
            var k = rect.Width / (left + right);
            left *= k; right *= k;
        }
        if (top + bottom > rect.Height && top + bottom > 0)
        {
            var k = rect.Height / (top + bottom);
            top *= k; bottom *= k;
        }

        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        // Sprite-side cuts use the undivided borders: the multiplier changes how large a border is
        // drawn, not which pixels it shows. py falls while ys rises, because sprite rows count
        // from the top.
        Span<float> px = [0, b.Left, sprite.Width - b.Right, sprite.Width];
        Span<float> py = [sprite.Height, sprite.Height - b.Bottom, b.Top, 0];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !FillCenter) continue;
                // A missing border or a fully squeezed middle gives a cell without area, which is
                // skipped.
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0) continue;
                var cell = Rect.FromMinMax(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]));
                renderer.DrawQuad(sprite.Texture, context.RectQuad(cell, color, sprite.Uv(px[i], py[j + 1]), sprite.Uv(px[i + 1], py[j])));
            }
        }
    }

    /// <summary>
    /// Crops rather than squashes: UVs are measured against the whole rectangle. A horizontal fill
    /// of 0.25 from origin 0 on a 100 wide rectangle draws 25 units showing the left quarter of the
    /// sprite. Origin 1 starts at the right or top, other values at the left or bottom.
    /// </summary>
    private void DrawFilled(IRenderer renderer, in DrawContext context, Rect rect, Rgba color)
    {
        if (_fillAmount <= 0f) return;
        var (uvTopLeft, uvBottomRight) = SpriteUv();
        var texture = Sprite?.Texture;
        if (FillMethod == FillMethod.Radial360)
        {
            DrawRadial(renderer, context, rect, color, texture, uvTopLeft, uvBottomRight);
            return;
        }
        var part = rect;
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = rect.Width * _fillAmount;
            part = FillOrigin == 1 ? new Rect(rect.XMax - width, rect.Y, width, rect.Height) : rect with { Width = width };
        }
        else
        {
            var height = rect.Height * _fillAmount;
            part = FillOrigin == 1 ? new Rect(rect.X, rect.YMax - height, rect.Width, height) : rect with { Height = height };
        }
        renderer.DrawQuad(texture, context.RectQuad(part, color,
            UvAt(rect, new Vector2(part.XMin, part.YMax), uvTopLeft, uvBottomRight),
            UvAt(rect, new Vector2(part.XMax, part.YMin), uvTopLeft, uvBottomRight)));
    }

    private void DrawRadial(IRenderer renderer, in DrawContext context, Rect rect, Rgba color, ITexture? texture, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        // Angles run counterclockwise from the right with y up, so 1 is right, 2 top, 3 left and
        // anything else bottom; a clockwise sweep is therefore negative.
        var start = FillOrigin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        var sweep = 2 * MathF.PI * _fillAmount * (FillClockwise ? -1 : 1);
        var end = start + sweep;

        // The outline bends only at the rectangle's corners, so the fan needs a point at each
        // corner the sweep passes, plus its two ends.
        var angles = new List<float> { start };
        var half = rect.Size * 0.5f;
        var corner = MathF.Atan2(half.Y, half.X);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, 2 * MathF.PI - corner];
        var low = MathF.Min(start, end);
        var high = MathF.Max(start, end);
        var between = new List<float>();
        // The start lies between -π/2 and π and the sweep is at most one turn either way, so the
        // angles stay within -2.5π to 3π and these five turns cover them. Corners equal to an end
        // are left out, as they would only add an empty triangle.
        for (var turn = -2; turn <= 2; turn++)
            foreach (var c in corners)
            {
                var a = c + turn * 2 * MathF.PI;
                if (a > low && a < high) between.Add(a);
            }
        between.Sort();
        // The fan joins neighbouring angles, so they must run from start to end, which is downward
        // for a clockwise sweep. On a square, a clockwise quarter from the top gives π/2, π/4, 0:
        // two triangles.
        if (sweep < 0) between.Reverse();
        angles.AddRange(between);
        angles.Add(end);

        var center = rect.Center;
        var centerUv = UvAt(rect, center, uvTopLeft, uvBottomRight);
        var centerScreen = context.ToScreen(center);
        for (var k = 0; k + 1 < angles.Count; k++)
        {
            var a = Edge(rect, center, half, angles[k]);
            var b = Edge(rect, center, half, angles[k + 1]);
            var sa = context.ToScreen(a);
            var sb = context.ToScreen(b);
            var ua = UvAt(rect, a, uvTopLeft, uvBottomRight);
            var ub = UvAt(rect, b, uvTopLeft, uvBottomRight);
            // Each slice is a triangle, passed as a quad whose last corner is repeated.
            renderer.DrawQuad(texture, new Quad(centerScreen, sa, sb, sb, centerUv, ua, ub, ub, color));
        }
    }

    /// <summary>
    /// Finds where a ray from the centre leaves the rectangle by taking the nearer of the vertical
    /// and horizontal sides. With half sizes 50 and 25 at angle 0, the side is 50 away and the
    /// near-zero y direction yields float.MaxValue, so the point lies 50 to the right.
    /// </summary>
    private static Vector2 Edge(Rect rect, Vector2 center, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var sx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var sy = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return center + direction * MathF.Min(sx, sy);
    }

    /// <summary>
    /// Maps a local point to the sprite's UVs by its share of the rectangle, measuring v down from
    /// YMax. An empty side gives 0 instead of a division by zero.
    /// </summary>
    private static Vector2 UvAt(Rect rect, Vector2 local, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        var u = rect.Width > 0 ? (local.X - rect.XMin) / rect.Width : 0;
        var v = rect.Height > 0 ? (rect.YMax - local.Y) / rect.Height : 0;
        return new Vector2(uvTopLeft.X + (uvBottomRight.X - uvTopLeft.X) * u, uvTopLeft.Y + (uvBottomRight.Y - uvTopLeft.Y) * v);
    }

    // ---- layout ----

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    /// <summary>
    /// A sliced sprite asks only for room for its borders, since the middle stretches: borders of
    /// 10 and 10 with multiplier 2 prefer 10.
    /// </summary>
    public float PreferredWidth => Sprite is null ? 0
        : Type == ImageType.Sliced ? Sprite.Border.Horizontal / Math.Max(PixelsPerUnitMultiplier, 1e-3f)
        : Sprite.Width;

    public float PreferredHeight => Sprite is null ? 0
        : Type == ImageType.Sliced ? Sprite.Border.Vertical / Math.Max(PixelsPerUnitMultiplier, 1e-3f)
        : Sprite.Height;
}
