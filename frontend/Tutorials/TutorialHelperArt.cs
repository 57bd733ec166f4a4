/*
 * Paints the tutorial helper's art in code and stores it in a sprite registry under fixed names.
 * Register must run before a lookup by those names can find the sprites.
 */
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Sprites;
using static Spades.Platform.Art.Tutorials.TutorialArtPalette;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Tutorials;

namespace Spades.Frontend.Tutorials;

/// <summary>Registers the tutorial helper's sprites: the mascot's poses, the pointing hand and the speech panel.</summary>
public static class TutorialHelperArt
{
    public const string PanelSprite = "tutorial_panel";
    public const string HandSprite = "tutorial_hand";
    private const int PanelSize = 96;
    private const int PanelRadius = 32;

    public static readonly IReadOnlyList<CharacterType> Poses =
        [CharacterType.Intro, CharacterType.Sad, CharacterType.ThumbsUp, CharacterType.Welcome];

    /// <summary>
    /// ThumbsUp, for example, gives "tutorial_mascot_thumbsup"; registration and lookup both go
    /// through here, so the names agree.
    /// </summary>
    public static string PoseSprite(CharacterType pose) => "tutorial_mascot_" + pose.ToString().ToLowerInvariant();

    public static void Register(SpriteRegistry sprites)
    {
        // The cast goes by number, so both enums must give a pose the same value.
        foreach (var pose in Poses) sprites.AddSprite(PoseSprite(pose), MascotPainter.Paint((MascotPose)pose));
        sprites.AddSprite(HandSprite, PointingHandPainter.Paint());
        // The border of 40 keeps the 32-radius corners unstretched and leaves 16 of the 96 to
        // stretch.
        sprites.AddSprite(PanelSprite, PaintPanel(), Borders.All(PanelRadius + 8));
    }

    public static RgbaImage PaintPanel()
    {
        using var canvas = new ArtCanvas(PanelSize, PanelSize);
        canvas.FillRoundedRect(0, 0, PanelSize, PanelSize, PanelRadius, Ink);
        // An inset of 4 with radius 28 keeps the corners concentric, leaving an even outline 4
        // wide.
        canvas.FillRoundedRect(4, 4, PanelSize - 8, PanelSize - 8, PanelRadius - 4, Cream);
        return canvas.ToImage();
    }
}
