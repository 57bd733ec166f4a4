/*
 * Paints the table's images and registers them under "table/", returning a TableSprites record.
 * Paint starts the large glow on a worker, then fills the record in written order, waiting for the
 * glow when its turn comes. Most pieces come from TablePainter, while the banner uses
 * MatchPainter's ribbon. The caller may supply avatar pictures in place of the default set.
 */
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Art;

/// <summary>Registers the table's painted pieces as sprites under "table/...".</summary>
public static class TableArt
{
    public static readonly Rgba FeltDark = TablePainter.FeltDark;
    public static readonly Rgba FeltLight = TablePainter.FeltLight;
    public static readonly Rgba Gold = TablePainter.Gold;
    public static readonly Rgba Ink = TablePainter.Ink;
    public static readonly Rgba NilRed = TablePainter.NilRed;
    /// <summary>
    /// Defined here rather than copied from TablePainter, because only the banner ribbon is painted
    /// with it.
    /// </summary>
    public static readonly Rgba BannerBlue = new(0.2f, 0.27f, 0.62f);

    /// <summary>
    /// A null avatar list means the default pictures, but an empty list is kept and yields no
    /// avatar sprites.
    /// </summary>
    public static TableSprites Paint(SpriteRegistry registry, IReadOnlyList<RgbaImage>? avatars = null)
    {
        // The felt's glow is the one large picture: it paints on a worker while the rest are made.
        var glow = Task.Run(() => TablePainter.TableGlow(270, 480));
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("table/" + name, image, border);
        // GetResult blocks until the glow is ready and rethrows a painting error as itself.
        // Avatars are named by position, so the first is "table/avatar_0", and ToList registers
        // them now; a lazy sequence would register them again at each enumeration.
        return new TableSprites
        {
            Felt = Add("felt", TablePainter.Solid(4, FeltDark)),
            TableGlow = Add("table_glow", glow.GetAwaiter().GetResult()),
            Panel = Add("panel", TablePainter.RoundedPanel(96, 30, new Rgba(0.1f, 0.13f, 0.18f, 0.96f), Gold.WithAlpha(0.9f), 4), Borders.All(32)),
            Pill = Add("pill", TablePainter.RoundedPanel(64, 30, Ink, new Rgba(1, 1, 1, 0.22f), 3), Borders.All(31)),
            Slot = Add("slot", TablePainter.SlotOutline(96, 24), Borders.All(28)),
            Disc = Add("disc", TablePainter.Disc(128, Rgba.White)),
            Ring = Add("ring", TablePainter.Ring(128, 8, Gold)),
            Halo = Add("halo", TablePainter.Glow(128, new Rgba(1f, 0.9f, 0.45f))),
            DotEmpty = Add("dot_empty", TablePainter.Dot(28, new Rgba(1, 1, 1, 0.25f), new Rgba(1, 1, 1, 0.7f))),
            DotFill = Add("dot_fill", TablePainter.Dot(28, new Rgba(0.35f, 0.9f, 0.45f), new Rgba(0.9f, 1f, 0.9f))),
            DotExtra = Add("dot_extra", TablePainter.Dot(28, new Rgba(1f, 0.62f, 0.2f), new Rgba(1f, 0.92f, 0.7f))),
            Bubble = Add("bubble", TablePainter.RoundedPanel(64, 26, new Rgba(0.98f, 0.98f, 0.96f), new Rgba(0, 0, 0, 0.15f), 2), Borders.All(28)),
            RingGreen = Add("ring_green", TablePainter.Ring(128, 10, new Rgba(0.3f, 0.9f, 0.4f))),
            RingRed = Add("ring_red", TablePainter.Ring(128, 10, new Rgba(0.95f, 0.25f, 0.25f))),
            Spark = Add("spark", TablePainter.Halo(32, Rgba.White)),
            Banner = Add("banner", MatchPainter.Ribbon(BannerBlue), new Borders(96, 96, 8, 8)),
            SpadeMedallion = Add("spade_medallion", TablePainter.SpadeMedallion(160)),
            SpadeMark = Add("spade_mark", TablePainter.SpadeMark(48, Rgba.White)),
            Avatars = (avatars ?? TablePainter.DefaultAvatars()).Select((image, i) => Add("avatar_" + i, image)).ToList(),
        };
    }
}
