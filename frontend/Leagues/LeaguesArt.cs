/*
 * Paints the leagues' pictures and gathers them in one LeaguesSprites. Paint registers the plates,
 * arrows, tabs and marks at once through a local helper, while medals and illustrations go to
 * atlases that receive a function painting a sprite from its name. Numbered turns such a name into
 * the number to paint, or into none, which makes the function return null.
 */
using System.Globalization;
using Spades.Platform.Art.Leagues;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Leagues;

/// <summary>Registers the leagues' pictures under "leagues/..."; the stretchable ones carry 9-slice borders.</summary>
public static class LeaguesArt
{
    public const string MedalsAtlas = "leagues_medals";
    public const string IllustrationsAtlas = "leagues_illustrations";
    /// <summary>
    /// The number after the prefix counts from 1 and is digits only: "medal_3" paints medal 3,
    /// while "medal_0", "medal_+3" and a bare "medal_" give no picture.
    /// </summary>
    public const string MedalPrefix = "medal_";
    public const string IllustrationPrefix = "leagues_illustration_";

    /// <summary>
    /// Two lists depend on their order. The plates follow the tiers 0 to 3 that LeagueCarousel.Tier
    /// returns, and the rank arrows are down at 0 and up at 1, so the builders' RankArrows[^1] is
    /// the up arrow.
    /// </summary>
    public static LeaguesSprites Paint(SpriteRegistry registry)
    {
        // The prefix is added here, so callers pass short names; two equal names would collide
        // under one key.
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("leagues/" + name, image, border);
        return new LeaguesSprites
        {
            Medals = new PaintedSpriteAtlas(MedalsAtlas, registry, name => Numbered(name, MedalPrefix) is { } n ? LeaguesPainter.Medal(n) : null),
            Illustrations = new PaintedSpriteAtlas(IllustrationsAtlas, registry,
                name => Numbered(name, IllustrationPrefix) is { } n ? LeaguesPainter.Illustration(n) : null),
            TierPlates = [.. Enumerable.Range(0, 4).Select(t => Add("tier_" + t, LeaguesPainter.TierPlate(t), new Borders(48, 48, 20, 20)))],
            RankArrows = [Add("rank_down", LeaguesPainter.RankArrow(up: false)), Add("rank_up", LeaguesPainter.RankArrow(up: true))],
            RoomCard = Add("room_card", LeaguesPainter.RoomCard(), Borders.All(48)),
            TabRegular = Add("tab_regular", LeaguesPainter.Tab(RoomTabLook.Regular), Borders.All(44)),
            TabSelected = Add("tab_selected", LeaguesPainter.Tab(RoomTabLook.Selected), Borders.All(44)),
            TabNotSelected = Add("tab_not_selected", LeaguesPainter.Tab(RoomTabLook.NotSelected), Borders.All(44)),
            PreviousArrow = Add("previous", LeaguesPainter.NavArrow(right: false)),
            NextArrow = Add("next", LeaguesPainter.NavArrow(right: true)),
            Close = Add("close", LeaguesPainter.CloseButton()),
            Lock = Add("lock", LeaguesPainter.Lock()),
            Exclamation = Add("exclamation", LeaguesPainter.Exclamation()),
            Sparkle = Add("sparkle", LeaguesPainter.Sparkle()),
        };
    }

    /// <summary>The 1-based number after the prefix; none for another name or a number below 1.</summary>
    private static int? Numbered(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : null;
}
