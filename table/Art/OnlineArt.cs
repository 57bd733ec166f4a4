/*
 * Paints the popup pieces of the online-looking tables and returns them as a typed record. Paint
 * sends each OnlinePainter image through its local Add, which registers it under "match/online/".
 * The red button is the exception, borrowing the match screens' button painter.
 */
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Art;

/// <summary>Registers the online-looking tables' popup pieces as sprites under "match/online/...".</summary>
public static class OnlineArt
{
    /// <summary>
    /// The sizes are public so that layout code can refer to the painted size instead of repeating
    /// the number.
    /// </summary>
    public const int GlassSize = 256;
    public const int FlareSize = 256;
    public const int SpinnerSize = 128;
    public const int SilhouetteSize = 160;
    public const int NoConnectionSize = 128;

    public static OnlineSprites Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, Spades.Platform.Ui.Imaging.RgbaImage image, Borders border = default) =>
            registry.AddSprite("match/online/" + name, image, border);
        // Only the button stretches. Its border of 46 equals the one MatchArt gives its buttons,
        // since the same painter draws them; change them together.
        return new OnlineSprites
        {
            MagnifyingGlass = Add("magnifying_glass", OnlinePainter.MagnifyingGlass(GlassSize)),
            Flare = Add("flare", OnlinePainter.Flare(FlareSize)),
            Spinner = Add("spinner", OnlinePainter.Spinner(SpinnerSize)),
            Silhouette = Add("silhouette", OnlinePainter.Silhouette(SilhouetteSize)),
            NoConnection = Add("no_connection", OnlinePainter.NoConnection(NoConnectionSize)),
            ButtonRed = Add("button_red", MatchPainter.Button(MatchPainter.Ruby), Borders.All(46)),
        };
    }
}

/// <summary>The online-looking tables' popup sprites, painted once at start.</summary>
public sealed record OnlineSprites
{
    /// <summary>
    /// A property added here must also be set in Paint, because required members are checked at
    /// compile time.
    /// </summary>
    public required Sprite MagnifyingGlass { get; init; }
    public required Sprite Flare { get; init; }
    public required Sprite Spinner { get; init; }
    public required Sprite Silhouette { get; init; }
    public required Sprite NoConnection { get; init; }
    public required Sprite ButtonRed { get; init; }
}
