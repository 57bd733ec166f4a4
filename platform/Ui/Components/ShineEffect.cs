using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Components;

/// <summary>
/// A slanted band of light that sweeps across the node's rectangle, then rests, over and over
/// (drawn over the node's own graphic, clipped to its rectangle).
/// </summary>
public sealed class ShineEffect : Nodes.Component
{
    private double _time;

    public Rgba Color { get; set; } = new(1, 1, 1, 0.45f);

    /// <summary>Band width as a share of the rectangle's width.</summary>
    public float BandWidth { get; set; } = 0.25f;

    /// <summary>Slant of the band from vertical, in degrees.</summary>
    public float SlantDegrees { get; set; } = 20f;

    public float SweepSeconds { get; set; } = 0.8f;
    public float RestSeconds { get; set; } = 2f;

    /// <summary>0 to 1 across the sweep; negative while resting.</summary>
    public float Progress { get; private set; } = -1f;

    protected internal override void Activated() => _time = 0;

    protected internal override void Update(GameClock clock)
    {
        var cycle = Math.Max(SweepSeconds + RestSeconds, 1e-3f);
        _time = (_time + clock.RealDelta) % cycle;
        Progress = SweepSeconds > 0 && _time < SweepSeconds ? (float)(_time / SweepSeconds) : -1f;
    }

    protected internal override void Draw(IRenderer renderer, in DrawContext context)
    {
        if (Progress < 0 || Color.A <= 0) return;
        var rect = Node.Rect;
        var band = rect.Width * BandWidth;
        var slant = MathF.Tan(SlantDegrees * MathF.PI / 180f) * rect.Height;
        // The band travels from fully left of the rectangle to fully right of it.
        var left = rect.XMin - band - slant + (rect.Width + 2 * band + 2 * slant) * Progress;
        var bounds = context.ScreenBounds(rect);
        renderer.PushClip(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        var color = context.Fade(Color);
        renderer.DrawQuad(null, new Quad(
            context.ToScreen(left + slant, rect.YMax), context.ToScreen(left + slant + band, rect.YMax),
            context.ToScreen(left + band, rect.YMin), context.ToScreen(left, rect.YMin),
            Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, color));
        renderer.PopClip();
    }
}
