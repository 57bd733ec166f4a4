/*
 * Paints the landscape pieces and the mascot's layers, registers each image and returns the
 * resulting sprites as one record. Paint makes every registration through its local Add function,
 * so the names share one prefix. HomeDecorationsBuilder then takes the record and picks sprites
 * from it while it builds the nodes.
 */
using Spades.Platform.Art.Landscape;
using Spades.Platform.Art.Table;
using Spades.Platform.Art.Tutorials;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.HomeDecorations;

/// <summary>Registers the home's landscape and the mascot's moving parts as sprites under "home_decorations/...".</summary>
public static class HomeDecorationsArt
{
    public static HomeDecorationsSprites Paint(SpriteRegistry registry)
    {
        // Returns the registered sprite, so a property is filled in the same step: "sun" goes in
        // as "home_decorations/sun".
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("home_decorations/" + name, image, border);
        return new HomeDecorationsSprites
        {
            Sun = Add("sun", LandscapePainter.Sun()),
            Halo = Add("halo", LandscapePainter.Halo()),
            Clouds = [Add("cloud_0", LandscapePainter.Cloud(0)), Add("cloud_1", LandscapePainter.Cloud(1))],
            Bird = [.. Enumerable.Range(0, LandscapePainter.BirdFrames).Select(i => Add("bird_" + i, LandscapePainter.Bird(i)))],
            Branch = Add("branch", LandscapePainter.Branch()),
            Star = Add("star", LandscapePainter.Star()),
            Hills = Add("hills", LandscapePainter.Hills()),
            Glow = Add("glow", MatchPainter.Glow(128)),
            MascotBody = Add("mascot_body", MascotPainter.PaintLayer(MascotPose.Welcome, MascotLayer.Body)),
            MascotFace = Add("mascot_face", MascotPainter.PaintLayer(MascotPose.Welcome, MascotLayer.Face)),
            MascotMouth = Add("mascot_mouth", MascotPainter.PaintLayer(MascotPose.Welcome, MascotLayer.Mouth)),
        };
    }
}

/// <summary>The home decorations' sprites, painted once at start.</summary>
public sealed record HomeDecorationsSprites
{
    public required Sprite Sun { get; init; }
    public required Sprite Halo { get; init; }
    /// <summary>
    /// Must not be empty: the builder takes sprite i % Count, so its three clouds get sprites 0, 1
    /// and 0.
    /// </summary>
    public required IReadOnlyList<Sprite> Clouds { get; init; }
    /// <summary>
    /// Wing frames in playing order. The builder also uses frame 0 as the bird's first picture, so
    /// at least one is needed.
    /// </summary>
    public required IReadOnlyList<Sprite> Bird { get; init; }
    public required Sprite Branch { get; init; }
    public required Sprite Star { get; init; }
    public required Sprite Hills { get; init; }
    public required Sprite Glow { get; init; }
    public required Sprite MascotBody { get; init; }
    public required Sprite MascotFace { get; init; }
    public required Sprite MascotMouth { get; init; }
}
