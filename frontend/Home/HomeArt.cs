/*
 * Paints the home's images and stores them in the sprite registry, returning the sprites in one
 * record that the screen builders draw from. Paint does the work in one pass: a local function
 * adds the common prefix and border, and the icons are made by walking the HomeIcon enum.
 */
using Spades.Platform.Art.Home;
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Home;

/// <summary>Registers the home's painted pieces as sprites under "home/..."; tiles and bars carry 9-slice borders.</summary>
public static class HomeArt
{
    public static HomeSprites Paint(SpriteRegistry registry)
    {
        // The name becomes the registry key, so "tile_green" is stored as "home/tile_green" and
        // HomeIcon.Settings as "home/icon_settings". Leaving out the border passes the default
        // one, as for the badge, the lock and the icons.
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("home/" + name, image, border);
        // The coloured tiles share one border, so they stretch alike and can be swapped for one
        // another on an item.
        var tiles = Borders.All(60);
        return new HomeSprites
        {
            TileGreen = Add("tile_green", HomePainter.Tile(MatchPainter.Green), tiles),
            TilePurple = Add("tile_purple", HomePainter.Tile(HomePainter.Purple), tiles),
            TileTeal = Add("tile_teal", HomePainter.Tile(HomePainter.Teal), tiles),
            TileOrange = Add("tile_orange", HomePainter.Tile(HomePainter.Orange), tiles),
            TileCrimson = Add("tile_crimson", HomePainter.Tile(HomePainter.Crimson), tiles),
            TileBlue = Add("tile_blue", HomePainter.Tile(MatchPainter.Blue), tiles),
            ButtonRed = Add("button_red", MatchPainter.Button(MatchPainter.Ruby), Borders.All(46)),
            BottomBar = Add("bottom_bar", HomePainter.BottomBar(), new Borders(8, 8, 12, 8)),
            TabGlow = Add("tab_glow", HomePainter.TabGlow(), Borders.All(48)),
            SelectedFrame = Add("selected_frame", HomePainter.SelectedFrame(), Borders.All(80)),
            Badge = Add("badge", HomePainter.Badge()),
            Lock = Add("lock", HomePainter.Lock()),
            Icons = Enum.GetValues<HomeIcon>().ToDictionary(icon => icon, icon => Add("icon_" + icon.ToString().ToLowerInvariant(), HomePainter.Icon(icon))),
        };
    }
}

/// <summary>The home's sprites, painted once at start and kept in the sprite registry.</summary>
public sealed record HomeSprites
{
    public required Sprite TileGreen { get; init; }
    public required Sprite TilePurple { get; init; }
    public required Sprite TileTeal { get; init; }
    public required Sprite TileOrange { get; init; }
    public required Sprite TileCrimson { get; init; }
    public required Sprite TileBlue { get; init; }
    public required Sprite ButtonRed { get; init; }
    public required Sprite BottomBar { get; init; }
    public required Sprite TabGlow { get; init; }
    public required Sprite SelectedFrame { get; init; }
    public required Sprite Badge { get; init; }
    public required Sprite Lock { get; init; }
    /// <summary>
    /// Paint fills an entry for every HomeIcon value, and the builders index it without a check. A
    /// new enum value therefore needs a picture from HomePainter.Icon, or painting at start is
    /// affected.
    /// </summary>
    public required IReadOnlyDictionary<HomeIcon, Sprite> Icons { get; init; }
}
