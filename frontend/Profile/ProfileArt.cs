/*
 * Paints the pieces of the profile screen and names them in the sprite registry, then hands them
 * out as one typed set. Paint runs the painters in turn, and ProfileScreenBuilder takes the
 * resulting ProfileSprites, so the screen uses properties instead of looking sprites up by name.
 */
using Spades.Platform.Art.Profile;
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Profile;

/// <summary>Registers the profile screen's painted pieces as sprites under "profile/..."; stretchable ones carry 9-slice borders.</summary>
public static class ProfileArt
{
    public static ProfileSprites Paint(SpriteRegistry registry)
    {
        // Puts the shared prefix before the name, so "cell" is registered as "profile/cell". A
        // piece added without borders gets the default value and is meant to be drawn at its own
        // proportions.
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("profile/" + name, image, border);
        return new ProfileSprites
        {
            Backdrops =
            [
                Add("backdrop_plain", ProfilePainter.Backdrop(new Rgba(0.16f, 0.2f, 0.36f), new Rgba(0.05f, 0.07f, 0.16f))),
                Add("backdrop", ProfilePainter.Backdrop(new Rgba(0.12f, 0.26f, 0.52f), new Rgba(0.04f, 0.07f, 0.2f))),
            ],
            Cell = Add("cell", ProfilePainter.Cell(), Borders.All(40)),
            Won = Add("won", ProfilePainter.ResultChip(true)),
            Lost = Add("lost", ProfilePainter.ResultChip(false)),
            Empty = Add("empty", ProfilePainter.ResultChip(null)),
            Ring = Add("ring", ProfilePainter.PhotoRing()),
            Camera = Add("camera", ProfilePainter.CameraBadge()),
            Pencil = Add("pencil", ProfilePainter.PencilBadge()),
            BarTrack = Add("bar_track", ProfilePainter.BarTrack(), new Borders(28, 28, 20, 20)),
            BarFill = Add("bar_fill", ProfilePainter.BarFill(), new Borders(24, 24, 18, 18)),
            Star = Add("star", MatchPainter.Star(160, MatchPainter.Gold)),
        };
    }
}

/// <summary>The profile screen's sprites, painted once at start and kept in the sprite registry.</summary>
public sealed record ProfileSprites
{
    /// <summary>
    /// Order matters and the list must not be empty: the builder starts the background with the
    /// last entry, and the screen receives the whole list. The members here are required, so a
    /// sprite added to this record does not compile until Paint supplies it.
    /// </summary>
    public required IReadOnlyList<Sprite> Backdrops { get; init; }
    public required Sprite Cell { get; init; }
    public required Sprite Won { get; init; }
    public required Sprite Lost { get; init; }
    public required Sprite Empty { get; init; }
    public required Sprite Ring { get; init; }
    public required Sprite Camera { get; init; }
    public required Sprite Pencil { get; init; }
    public required Sprite BarTrack { get; init; }
    public required Sprite BarFill { get; init; }
    public required Sprite Star { get; init; }
}
