using System.Numerics;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.UI.Tutorials;

/// <summary>
/// The highlight's dimming: a flat colour over the node's rectangle with round holes cut out. The
/// plane is split into bands between the holes' edges; each hole's square draws a soft-edged ring
/// texture, the rest flat quads.
/// </summary>
public sealed class HighlightFader : Graphic
{
    private const int RingPixels = 96;

    private ITexture? _ring;
    private IRenderer? _ringRenderer;
    private readonly List<(Vector2 Center, float Radius)> _holes = [];

    /// <summary>Holes in the node's local space.</summary>
    public IReadOnlyList<(Vector2 Center, float Radius)> Holes => _holes;

    public void SetHoles(IEnumerable<(Vector2 Center, float Radius)> holes)
    {
        _holes.Clear();
        _holes.AddRange(holes.Where(h => h.Radius > 0f));
    }

    protected override void DrawGraphic(IRenderer renderer, in DrawContext context)
    {
        var color = DrawColor(context);
        var area = Node.Rect;
        if (_holes.Count == 0)
        {
            renderer.DrawQuad(null, context.RectQuad(area, color));
            return;
        }

        var squares = _holes.Select(h => new Rect(h.Center.X - h.Radius, h.Center.Y - h.Radius, h.Radius * 2, h.Radius * 2)).ToList();
        var xs = squares.SelectMany(s => new[] { s.XMin, s.XMax }).Append(area.XMin).Append(area.XMax)
            .Select(x => Math.Clamp(x, area.XMin, area.XMax)).Distinct().Order().ToList();
        for (var i = 0; i + 1 < xs.Count; i++)
        {
            float left = xs[i], right = xs[i + 1];
            var bottom = area.YMin;
            foreach (var square in squares.Where(s => s.XMin <= left && s.XMax >= right).OrderBy(s => s.YMin))
            {
                if (square.YMin > bottom) DrawFlat(renderer, context, color, left, bottom, right, Math.Min(square.YMin, area.YMax));
                bottom = Math.Max(bottom, square.YMax);
            }
            if (bottom < area.YMax) DrawFlat(renderer, context, color, left, bottom, right, area.YMax);
        }

        var ring = Ring(renderer);
        foreach (var square in squares)
        {
            var clipped = square.Intersect(area);
            if (clipped.Width <= 0 || clipped.Height <= 0) continue;
            // Texture coordinates of the visible part of the square (the texture's top is the square's top).
            var uvTopLeft = new Vector2((clipped.XMin - square.XMin) / square.Width, (square.YMax - clipped.YMax) / square.Height);
            var uvBottomRight = new Vector2((clipped.XMax - square.XMin) / square.Width, (square.YMax - clipped.YMin) / square.Height);
            renderer.DrawQuad(ring, context.RectQuad(clipped, color, uvTopLeft, uvBottomRight));
        }
    }

    private static void DrawFlat(IRenderer renderer, in DrawContext context, Rgba color, float left, float bottom, float right, float top)
    {
        if (right > left && top > bottom) renderer.DrawQuad(null, context.RectQuad(Rect.FromMinMax(new Vector2(left, bottom), new Vector2(right, top)), color));
    }

    /// <summary>White with a clear round centre and a one-pixel soft edge; tinted by the fader's colour.</summary>
    private ITexture Ring(IRenderer renderer)
    {
        if (_ring is not null && ReferenceEquals(_ringRenderer, renderer)) return _ring;
        var pixels = new byte[RingPixels * RingPixels * 4];
        var radius = RingPixels / 2f;
        for (var y = 0; y < RingPixels; y++)
        {
            for (var x = 0; x < RingPixels; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius, radius));
                var alpha = Math.Clamp(d - radius + 0.5f, 0f, 1f);
                var i = (y * RingPixels + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255);
            }
        }
        _ringRenderer = renderer;
        return _ring = renderer.CreateTexture(RingPixels, RingPixels, pixels);
    }
}
