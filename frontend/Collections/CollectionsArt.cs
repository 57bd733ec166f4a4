/*
 * Paints the collections screen's pieces, registers them and returns them as one record, which
 * CollectionsScreenBuilder takes in its constructor. Most come from CollectionsPainter, while the
 * spade and the trophy reuse painters shared with other art.
 */
using Spades.Platform.Art.Collections;
using Spades.Platform.Art.Table;
using Spades.Platform.Art.Themes;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Collections;

/// <summary>Registers the collections screen's painted pieces as sprites under "collections/..."; stretchable ones carry 9-slice borders.</summary>
public static class CollectionsArt
{
    public static CollectionsSprites Paint(SpriteRegistry registry)
    {
        // Adds the prefix, so "tile" is registered as "collections/tile". The tick, padlock, spade
        // and trophy pass no border because the builder draws them as plain pictures; the others
        // are drawn sliced and need theirs to keep their corners.
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("collections/" + name, image, border);
        return new CollectionsSprites
        {
            Tile = Add("tile", CollectionsPainter.Tile(), Borders.All(52)),
            SelectedFrame = Add("selected_frame", CollectionsPainter.SelectedFrame(), Borders.All(60)),
            Tick = Add("tick", CollectionsPainter.Tick()),
            Padlock = Add("padlock", CollectionsPainter.Padlock()),
            PricePlate = Add("price_plate", CollectionsPainter.PricePlate(), Borders.All(34)),
            Veil = Add("veil", CollectionsPainter.Veil(), Borders.All(32)),
            PrizeBand = Add("prize_band", CollectionsPainter.PrizeBand(), Borders.All(30)),
            TabBar = Add("tab_bar", CollectionsPainter.TabBar(), Borders.All(50)),
            TabLit = Add("tab_lit", CollectionsPainter.TabLit(), Borders.All(48)),
            Spade = Add("spade", IconPainter.Spade(96)),
            Trophy = Add("trophy", MatchPainter.Trophy(96)),
        };
    }
}

/// <summary>The collections screen's sprites, painted once at start and kept in the sprite registry.</summary>
public sealed record CollectionsSprites
{
    /// <summary>
    /// Handed to each tile's selector as its Background; the tile's image is built without a
    /// sprite.
    /// </summary>
    public required Sprite Tile { get; init; }
    public required Sprite SelectedFrame { get; init; }
    public required Sprite Tick { get; init; }
    /// <summary>
    /// Shared by the currency lock and the tournament lock.
    /// </summary>
    public required Sprite Padlock { get; init; }
    /// <summary>
    /// Used at two sizes: under the price on a locked tile and under the balance in the top bar.
    /// </summary>
    public required Sprite PricePlate { get; init; }
    public required Sprite Veil { get; init; }
    public required Sprite PrizeBand { get; init; }
    public required Sprite TabBar { get; init; }
    public required Sprite TabLit { get; init; }
    public required Sprite Spade { get; init; }
    public required Sprite Trophy { get; init; }
}
