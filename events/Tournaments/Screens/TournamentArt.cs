/*
 * Paints the tournament's pieces, registers them in the sprite registry and returns them together
 * as one TournamentSprites record. Two naming schemes are in play: the pieces go in under
 * "tournament/", while the numbered badges and their white forms go in under bare names such as
 * badge_1 and badge_1_white. The screen builder takes the record in its constructor, so Paint has
 * to run before it is made.
 */
using Spades.Platform.Art.Home;
using Spades.Platform.Art.Tournaments;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Registers the tournament's painted pieces as sprites under "tournament/..."; bars and plates carry 9-slice borders.</summary>
public static class TournamentArt
{
    public static TournamentSprites Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("tournament/" + name, image, border);
        // One badge colour per tournament name, "badge_1" to "badge_6" like the names' suffixes.
        Rgba[] colors = [HomePainter.Orange, HomePainter.Teal, HomePainter.Purple, HomePainter.Crimson, TournamentPainter.PlayerBlue, TournamentPainter.Win];
        // ToList registers the badges at once and a single time; a lazy query would register them
        // again whenever Badges is enumerated.
        var badges = colors.Select((color, i) => registry.AddSprite($"badge_{i + 1}", TournamentPainter.Badge(color))).ToList();
        // The white form of every badge, tinted by the trophy views.
        var white = TournamentPainter.WhiteBadge();
        // One white image goes in under six names, so a lookup can add "_white" to a badge's name.
        // The count starts at 1 to match the names above.
        for (var i = 1; i <= colors.Length; i++) registry.AddSprite($"badge_{i}_white", white);
        // Pieces with a border can be drawn sliced: the corners keep their shape while the middle
        // stretches. Those without one, such as the coins and the dot, scale whole.
        return new TournamentSprites
        {
            Badges = badges,
            Badge = Add("badge", TournamentPainter.Badge(HomePainter.Orange)),
            CoinPlayer = Add("coin_player", TournamentPainter.Coin(playerSide: true)),
            CoinOpponent = Add("coin_opponent", TournamentPainter.Coin(playerSide: false)),
            BarTrack = Add("bar_track", TournamentPainter.BarTrack(), Borders.All(31)),
            BarFill = Add("bar_fill", TournamentPainter.BarFill(TournamentPainter.Win), Borders.All(23)),
            BarPlayer = Add("bar_player", TournamentPainter.BarFill(TournamentPainter.PlayerBlue), Borders.All(23)),
            BarOpponent = Add("bar_opponent", TournamentPainter.BarFill(TournamentPainter.OpponentRed), Borders.All(23)),
            Slot = Add("slot", TournamentPainter.Slot(), Borders.All(36)),
            SlotGold = Add("slot_gold", TournamentPainter.Slot(gold: true), Borders.All(36)),
            Dot = Add("dot", TournamentPainter.Dot()),
            Check = Add("check", TournamentPainter.Check()),
            Segment = Add("segment", TournamentPainter.Segment(), Borders.All(12)),
            PlateWinning = Add("plate_winning", TournamentPainter.Plate(winning: true), Borders.All(32)),
            PlateLosing = Add("plate_losing", TournamentPainter.Plate(winning: false), Borders.All(32)),
        };
    }
}

public sealed record TournamentSprites
{
    public required Sprite Badge { get; init; }
    public required IReadOnlyList<Sprite> Badges { get; init; }
    public required Sprite CoinPlayer { get; init; }
    public required Sprite CoinOpponent { get; init; }
    public required Sprite BarTrack { get; init; }
    public required Sprite BarFill { get; init; }
    public required Sprite BarPlayer { get; init; }
    public required Sprite BarOpponent { get; init; }
    public required Sprite Slot { get; init; }
    public required Sprite SlotGold { get; init; }
    public required Sprite Dot { get; init; }
    public required Sprite Check { get; init; }
    public required Sprite Segment { get; init; }
    public required Sprite PlateWinning { get; init; }
    public required Sprite PlateLosing { get; init; }
}
