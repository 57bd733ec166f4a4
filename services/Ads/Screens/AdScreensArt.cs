/*
 * Paints the pictures used by the ad popups and registers them as sprites under the "ad_screens/"
 * prefix. Paint returns them as one record, which AdScreensBuilder keeps and shares between its
 * screens. Disc and ring are painted white, so the Image that shows them can give them their
 * colour.
 */
using Spades.Platform.Art.Ads;
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Services.Ads.Screens;

/// <summary>The ad popups' sprites: a slate panel with a gold rim, a green button, medallions and their icons.</summary>
public sealed record AdScreensArt(Sprite Panel, Sprite Button, Sprite Disc, Sprite Ring, Sprite Video, Sprite Offline, Sprite Hourglass)
{
    public static readonly Rgba Gold = AdPainter.PopupGold;
    public static readonly Rgba Cream = new(0.96f, 0.94f, 0.88f);
    public static readonly Rgba Medallion = AdPainter.PopupMedallion;
    public static readonly Rgba Coral = AdPainter.PopupCoral;

    public static AdScreensArt Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("ad_screens/" + name, image, border);
        // The borders mark the corners that keep their shape when the builder draws a sprite
        // sliced. The 128-pixel panel with borders of 44 leaves 40 pixels to stretch, and the 96
        // by 64 button with borders of 30 leaves 36 by 4.
        return new AdScreensArt(
            Add("panel", AdPainter.Panel(128), Borders.All(44)),
            Add("button", AdPainter.Button(96, 64), Borders.All(30)),
            Add("disc", TablePainter.Disc(192, Rgba.White)),
            Add("ring", TablePainter.Ring(192, 12, Rgba.White)),
            Add("video", AdPainter.Video(192)),
            Add("offline", AdPainter.Offline(192)),
            Add("hourglass", AdPainter.Hourglass(192)));
    }
}
