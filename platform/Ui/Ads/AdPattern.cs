using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Ads;

/// <summary>
/// Slanted stripes sliding sideways on real time, so a stand-in ad visibly moves while game time
/// stands still. Put it under a mask: stripes run past the node's edges.
/// </summary>
public sealed class AdPattern : Graphic
{
    public float StripeWidth { get; init; } = 60f;
    public float Gap { get; init; } = 90f;

    /// <summary>How far a stripe's top leans right of its foot, per unit of height.</summary>
    public float Slant { get; init; } = 0.6f;

    /// <summary>Canvas units a second.</summary>
    public float Speed { get; init; } = 40f;

    public double Elapsed { get; private set; }

    public AdPattern() => RaycastTarget = false;

    protected internal override void Update(GameClock clock) => Elapsed += clock.RealDelta;

    protected override void DrawGraphic(IRenderer renderer, in DrawContext context)
    {
        var rect = Node.Rect;
        var period = StripeWidth + Gap;
        if (period <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var lean = rect.Height * Slant;
        var phase = (float)(Elapsed * Speed % period);
        var color = DrawColor(context);
        for (var x = rect.XMin - lean - period + phase; x < rect.XMax; x += period)
        {
            var quad = new Quad(
                context.ToScreen(x + lean, rect.YMax), context.ToScreen(x + lean + StripeWidth, rect.YMax),
                context.ToScreen(x + StripeWidth, rect.YMin), context.ToScreen(x, rect.YMin),
                Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, color);
            renderer.DrawQuad(null, quad);
        }
    }
}
