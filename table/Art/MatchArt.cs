/*
 * Paints the match screens' images and registers them as sprites, returning them in one typed
 * record. Paint asks MatchPainter for each image, and its local Add puts the name under the
 * "match/" prefix and passes the image to the registry with its borders. Screens can then use the
 * properties of MatchSprites instead of looking sprites up by name. The colours at the top repeat
 * the painter's palette, so code beside the sprites can match them.
 */
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Art;

/// <summary>
/// Registers the match screens' painted pieces as sprites under "match/..."; the stretchable ones
/// carry 9-slice borders.
/// </summary>
public static class MatchArt
{
    /// <summary>
    /// These are copies taken when the class is initialized, so a colour is changed in
    /// MatchPainter, and the pieces painted from it follow.
    /// </summary>
    public static readonly Rgba Green = MatchPainter.Green;
    public static readonly Rgba Blue = MatchPainter.Blue;
    public static readonly Rgba Gold = MatchPainter.Gold;
    public static readonly Rgba Navy = MatchPainter.Navy;
    public static readonly Rgba Cream = MatchPainter.Cream;
    public static readonly Rgba Ruby = MatchPainter.Ruby;
    public static readonly Rgba Slate = MatchPainter.Slate;

    /// <summary>
    /// Paints every piece anew on each call and registers it in the given registry, so call it once
    /// per registry and pass the result around.
    /// </summary>
    public static MatchSprites Paint(SpriteRegistry registry)
    {
        // Leaving out the border gives the default value, which suits pieces drawn whole, such as
        // the star; pieces meant to stretch must pass their own.
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("match/" + name, image, border);
        // Borders belong to the painted shape: if a painter's corners or ribbon ends change size,
        // the numbers here must change too, or stretching will distort them. The three buttons
        // share one shape and one border, and so do the three ribbons.
        return new MatchSprites
        {
            ButtonGreen = Add("button_green", MatchPainter.Button(Green), Borders.All(46)),
            ButtonGold = Add("button_gold", MatchPainter.Button(Gold), Borders.All(46)),
            ButtonBlue = Add("button_blue", MatchPainter.Button(Blue), Borders.All(46)),
            BidDisc = Add("bid_disc", MatchPainter.BidDisc(selected: false)),
            BidDiscSelected = Add("bid_disc_selected", MatchPainter.BidDisc(selected: true)),
            Panel = Add("panel", MatchPainter.Panel(), Borders.All(70)),
            Inset = Add("inset", MatchPainter.Inset(), Borders.All(30)),
            RibbonGold = Add("ribbon_gold", MatchPainter.Ribbon(ArtColors.Hex(0xE0A526)), new Borders(96, 96, 8, 8)),
            RibbonRed = Add("ribbon_red", MatchPainter.Ribbon(Ruby), new Borders(96, 96, 8, 8)),
            RibbonSlate = Add("ribbon_slate", MatchPainter.Ribbon(Slate), new Borders(96, 96, 8, 8)),
            Rays = Add("rays", MatchPainter.Rays(256, 16)),
            Star = Add("star", MatchPainter.Star(96, Gold)),
            StarEmpty = Add("star_empty", MatchPainter.Star(96, ArtColors.Hex(0x2A3450))),
            Trophy = Add("trophy", MatchPainter.Trophy(256)),
            Bubble = Add("bubble", MatchPainter.Bubble(), Borders.All(36)),
            BubbleArrow = Add("bubble_arrow", MatchPainter.BubbleArrow()),
            Shadow = Add("shadow", MatchPainter.Shadow(), Borders.All(60)),
            Shade = Add("shade", MatchPainter.Shade()),
            AdIcon = Add("ad_icon", MatchPainter.AdIcon(64)),
            Glow = Add("glow", MatchPainter.Glow(128)),
        };
    }
}

/// <summary>The match screens' sprites, painted once at start and kept in the sprite registry.</summary>
public sealed record MatchSprites
{
    /// <summary>
    /// Each property is required, so the compiler rejects Paint when a newly added sprite is not
    /// filled in there.
    /// </summary>
    public required Sprite ButtonGreen { get; init; }
    public required Sprite ButtonGold { get; init; }
    public required Sprite ButtonBlue { get; init; }
    /// <summary>
    /// The plain and selected discs come from the same painter with only the flag changed.
    /// </summary>
    public required Sprite BidDisc { get; init; }
    public required Sprite BidDiscSelected { get; init; }
    public required Sprite Panel { get; init; }
    public required Sprite Inset { get; init; }
    public required Sprite RibbonGold { get; init; }
    public required Sprite RibbonRed { get; init; }
    public required Sprite RibbonSlate { get; init; }
    public required Sprite Rays { get; init; }
    /// <summary>
    /// Both stars are painted with the same size argument and differ only in colour, so one can
    /// replace the other in place.
    /// </summary>
    public required Sprite Star { get; init; }
    public required Sprite StarEmpty { get; init; }
    public required Sprite Trophy { get; init; }
    public required Sprite Bubble { get; init; }
    public required Sprite BubbleArrow { get; init; }
    public required Sprite Shadow { get; init; }
    public required Sprite Shade { get; init; }
    public required Sprite AdIcon { get; init; }
    public required Sprite Glow { get; init; }
}
