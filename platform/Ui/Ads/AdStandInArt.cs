using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Ui.Ads;

/// <summary>The stand-in ad's sprites (painted by the art layer): a night-sky backdrop, pills, discs, a ring and a play icon.</summary>
public sealed record AdStandInArt(Sprite Backdrop, Sprite BannerBack, Sprite Pill, Sprite Card, Sprite Disc, Sprite Ring, Sprite Glow, Sprite Play)
{
    public static readonly Rgba Sky = new(0.09f, 0.1f, 0.27f);
    public static readonly Rgba Dusk = new(0.3f, 0.1f, 0.36f);
    public static readonly Rgba Badge = new(1f, 0.78f, 0.24f);
    public static readonly Rgba BadgeInk = new(0.16f, 0.12f, 0.05f);
    public static readonly Rgba BannerInk = new(0.16f, 0.2f, 0.33f);
}
