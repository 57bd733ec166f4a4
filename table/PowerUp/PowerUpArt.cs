using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Sprites;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp;

/// <summary>Registers the power-ups' painted pieces as sprites under "power_ups/...": the button, a glyph per kind, the marks and the flare.</summary>
public static class PowerUpArt
{
    public const string Prefix = "power_ups/";
    public const int ButtonPixels = 160;
    public const int GlyphPixels = 128;

    /// <summary>The sprite name of a kind's glyph, also its item's picture.</summary>
    public static string GlyphName(Kind kind) => Prefix + kind;

    public static PowerUpSprites Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite(Prefix + name, image, border);
        var glyphs = Enum.GetValues<Kind>().AsParallel().Select(kind => (kind, image: PowerUpPainter.Glyph(kind.ToString(), GlyphPixels))).ToList();
        return new PowerUpSprites
        {
            Button = Add("button", PowerUpPainter.Button(ButtonPixels)),
            Highlight = Add("highlight", PowerUpPainter.Highlight(ButtonPixels)),
            PricePill = Add("price_pill", PowerUpPainter.PricePill(), Borders.All(27)),
            Counter = Add("counter", PowerUpPainter.CounterBadge(64)),
            AdBadge = Add("ad_badge", MatchPainter.AdIcon(64)),
            Flare = Add("flare", MatchPainter.Rays(256, 12)),
            Glyphs = glyphs.ToDictionary(g => g.kind, g => Add(g.kind.ToString(), g.image)),
        };
    }
}

/// <summary>The power-ups' sprites, painted once at start and kept in the sprite registry.</summary>
public sealed record PowerUpSprites
{
    public required Sprite Button { get; init; }
    public required Sprite Highlight { get; init; }
    public required Sprite PricePill { get; init; }
    public required Sprite Counter { get; init; }
    public required Sprite AdBadge { get; init; }
    public required Sprite Flare { get; init; }
    public required IReadOnlyDictionary<Kind, Sprite> Glyphs { get; init; }
}
