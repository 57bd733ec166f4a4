using Spades.Engine.Model;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Tutorials;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Help;

/// <summary>The help screens' sprites: the special tables' icons, the slides' pictures, the carousel's dots and arrows.</summary>
public sealed record HelpSprites
{
    public required IReadOnlyDictionary<GameType, Sprite> TableIcons { get; init; }

    /// <summary>One picture a slide, in slide order.</summary>
    public required IReadOnlyList<Sprite> Previews { get; init; }

    public required Sprite DotActive { get; init; }
    public required Sprite DotNotActive { get; init; }
    public required Sprite ArrowPrevious { get; init; }
    public required Sprite ArrowNext { get; init; }
    public required Sprite Close { get; init; }
}

/// <summary>Paints the help screens' pictures once at start and registers them as "help/..." sprites.</summary>
public static class HelpArt
{
    /// <param name="font">The card indices' lettering; cards and discs show no numbers without it.</param>
    public static HelpSprites Paint(SpriteRegistry sprites, ArtFont? font)
    {
        var painter = new HowToPlayPainter(font);
        Sprite Add(string name, Spades.Platform.Ui.Imaging.RgbaImage image) => sprites.AddSprite("help/" + name, image);
        var icons = new Dictionary<GameType, Sprite>
        {
            [GameType.Jokers] = Add("icon_jokers", painter.Icon(SpecialTableArt.Jokers)),
            [GameType.JokerJokerDeuce] = Add("icon_joker_joker_deuce", painter.Icon(SpecialTableArt.JokerJokerDeuce)),
            [GameType.JokerJokerDeuceDeuce] = Add("icon_joker_joker_deuce_deuce", painter.Icon(SpecialTableArt.JokerJokerDeuceDeuce)),
            [GameType.Solo] = Add("icon_solo", painter.Icon(SpecialTableArt.Solo)),
        };
        return new HelpSprites
        {
            TableIcons = icons,
            Previews = HowToPlaySlides.Pictures.Select(p => Add("slide_" + p.ToString().ToLowerInvariant(), painter.Preview(p))).ToList(),
            DotActive = Add("dot_active", HowToPlayPainter.Dot(active: true)),
            DotNotActive = Add("dot", HowToPlayPainter.Dot(active: false)),
            ArrowPrevious = Add("arrow_previous", HowToPlayPainter.Arrow(right: false)),
            ArrowNext = Add("arrow_next", HowToPlayPainter.Arrow(right: true)),
            Close = Add("close", HowToPlayPainter.Close()),
        };
    }
}
