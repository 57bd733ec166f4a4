using System.Numerics;
using Spades.Framework.Randomness;
using Spades.Meta.Themes;
using Spades.Platform.Art.Tutorials;
using Spades.Platform.Input;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Board;

namespace Spades.Frontend.HomeDecorations;

/// <summary>The built decorations: the landscape's pieces, and per casual table its mascot and turning card.</summary>
public sealed record HomeDecorations(
    Node Landscape,
    UIAnimation_LandscapeBird Bird,
    UIAnimation_LandscapeBranch Branch,
    IReadOnlyList<UIAnimation_LandscapeCloud> Clouds,
    UIAnimation_LandscapeStar Star,
    UIAnimation_LandscapeSun Sun,
    IReadOnlyList<UIView_Character> Characters,
    IReadOnlyList<UIView_Home3DCard> Cards,
    IReadOnlyList<UI_3DObjectController> Controllers);

/// <summary>
/// Lays the living landscape over home's background (a sun setting behind hills at the bottom right, a branch
/// from the top left, clouds, a bird and a shooting star in the sky) and
/// sets the breathing mascot and the turning card at the bottom corners of each casual table.
/// </summary>
public sealed class HomeDecorationsBuilder(HomeDecorationsSprites art, ThemesHandler themes, TweenEngine tweens, Scheduler scheduler,
    IRandomSource random, IAccelerometer accelerometer)
{
    public const float MascotSize = 240;
    public static readonly Vector2 CardSize = new(160, 224);

    /// <param name="decorations">The stretched container behind home's content.</param>
    /// <param name="casualPanels">The casual table panels the mascot and the card sit on.</param>
    public HomeDecorations Build(Node decorations, IReadOnlyList<Node> casualPanels)
    {
        var landscape = TableUiKit.Stretched(decorations, "landscape");

        // The sun sets behind the hills at the bottom right, clear of the title.
        var sunHolder = TableUiKit.Child(landscape, "sun", new Vector2(300, 300), new Vector2(-230, 370));
        sunHolder.Anchor = new Vector2(1, 0);
        var halo = TableUiKit.Picture(sunHolder, "halo", art.Halo, new Vector2(440, 440));
        var sunImage = TableUiKit.Picture(sunHolder, "disc", art.Sun, new Vector2(250, 250));
        var sun = sunHolder.AddComponent(new UIAnimation_LandscapeSun(tweens) { SunView = sunImage.Node, ShadeView = halo.Node });

        var hills = TableUiKit.Child(landscape, "hills", new Vector2(0, 380));
        hills.AnchorMin = Vector2.Zero;
        hills.AnchorMax = new Vector2(1, 0);
        hills.Pivot = new Vector2(0.5f, 0);
        hills.AddComponent(new Image(art.Hills) { RaycastTarget = false, Color = new Rgba(1, 1, 1, 0.8f) });

        // The sky: a band across the top whose middle is the screen's middle.
        var sky = TableUiKit.Child(landscape, "sky", new Vector2(0, 900));
        sky.AnchorMin = new Vector2(0, 1);
        sky.AnchorMax = Vector2.One;
        sky.Pivot = new Vector2(0.5f, 1);


        var clouds = new List<UIAnimation_LandscapeCloud>();
        (float X, float Y, float Width, float Alpha)[] cloudPlaces = [(260, -420, 340, 0.85f), (-300, -620, 260, 0.7f), (40, -780, 200, 0.55f)];
        for (var i = 0; i < cloudPlaces.Length; i++)
        {
            var (x, y, width, alpha) = cloudPlaces[i];
            var sprite = art.Clouds[i % art.Clouds.Count];
            var cloud = TableUiKit.Picture(sky, "cloud_" + i, sprite, new Vector2(width, width * sprite.Height / sprite.Width), new Vector2(x, y),
                new Rgba(1, 1, 1, alpha));
            cloud.Node.Anchor = new Vector2(0.5f, 1);
            clouds.Add(cloud.Node.AddComponent(new UIAnimation_LandscapeCloud(tweens, random)
            {
                CloudView = cloud.Node,
                StartX = 900,
                MinStartY = -820,
                MaxStartY = -380,
                MinDuration = 45 + i * 10,
                MaxDuration = 60 + i * 10,
            }));
        }

        var birdImage = TableUiKit.Picture(sky, "bird", art.Bird[0], new Vector2(90, 90), new Vector2(-800, -520));
        birdImage.Node.Anchor = new Vector2(0.5f, 1);
        var wings = birdImage.Node.AddComponent(new UIAnimation_SpriteFrames(birdImage, art.Bird) { FramesPerSecond = 7, Enabled = false });
        var bird = birdImage.Node.AddComponent(new UIAnimation_LandscapeBird(tweens, scheduler, random)
        {
            BirdView = birdImage.Node,
            Animator = wings,
            StartX = -800,
            MinDuration = 9,
            MaxDuration = 12,
        });

        var branchPivot = TableUiKit.Child(sky, "branch", new Vector2(art.Branch.Width * 1.1f, art.Branch.Height * 1.1f), new Vector2(-10, -190));
        branchPivot.Anchor = new Vector2(0, 1);
        branchPivot.Pivot = new Vector2(0, 1);
        branchPivot.AddComponent(new Image(art.Branch) { RaycastTarget = false });
        var branch = branchPivot.AddComponent(new UIAnimation_LandscapeBranch(tweens, random));

        // The star flies within a box at the sky's middle.
        var starBox = TableUiKit.Child(sky, "star_area", new Vector2(10, 10), new Vector2(100, -300));
        starBox.Anchor = new Vector2(0.5f, 1);
        var starImage = TableUiKit.Picture(starBox, "star", art.Star, new Vector2(70, 70));
        var trail = starImage.Node.AddComponent(new TrailRenderer { Color = new Rgba(1f, 0.95f, 0.75f, 0.9f) });
        trail.Trail.Duration = 0.35f;
        trail.Trail.Width = 22;
        var star = starBox.AddComponent(new UIAnimation_LandscapeStar(tweens, scheduler, random) { StarView = starImage, TrailView = trail, Delay = 6 });

        var characters = new List<UIView_Character>();
        var cards = new List<UIView_Home3DCard>();
        var controllers = new List<UI_3DObjectController>();
        foreach (var panel in casualPanels)
        {
            characters.Add(Character(panel));
            var (card, controller) = Card(panel);
            cards.Add(card);
            controllers.Add(controller);
        }
        return new HomeDecorations(landscape, bird, branch, clouds, star, sun, characters, cards, controllers);
    }

    // The mascot stands at the table's bottom left corner, beside the Play button.
    private UIView_Character Character(Node panel)
    {
        var size = panel.SizeDelta;
        var holder = TableUiKit.Child(panel, "mascot", new Vector2(MascotSize, MascotSize), new Vector2(-size.X / 2 + 40, -size.Y / 2 + 40));
        // A soft light behind it, so the dark mascot stands out from any table colour.
        TableUiKit.Picture(holder, "glow", art.Glow, new Vector2(MascotSize * 1.5f, MascotSize * 1.5f), default, new Rgba(1f, 0.95f, 0.8f, 0.55f));
        var body = TableUiKit.Picture(holder, "body", art.MascotBody, new Vector2(MascotSize, MascotSize));
        var head = TableUiKit.Picture(holder, "face", art.MascotFace, new Vector2(MascotSize, MascotSize));
        var k = MascotSize / MascotPainter.DefaultSize;
        var (mx, my, mw, mh) = MascotPainter.MouthBox;
        var mouth = TableUiKit.Picture(head.Node, "mouth", art.MascotMouth, new Vector2(mw * k, mh * k),
            new Vector2((mx + mw / 2 - MascotPainter.DefaultSize / 2f) * k, -(my + mh / 2 - MascotPainter.DefaultSize / 2f) * k));
        return holder.AddComponent(new UIView_Character(tweens) { BodyView = body.Node, HeadView = head.Node, MouthView = mouth.Node });
    }

    // The card stands at the table's bottom right corner and turns; a drag turns it faster.
    private (UIView_Home3DCard Card, UI_3DObjectController Controller) Card(Node panel)
    {
        var size = panel.SizeDelta;
        var holder = TableUiKit.Child(panel, "card_3d", CardSize + new Vector2(60, 60), new Vector2(size.X / 2 - 70, -size.Y / 2 + 50));
        var collider = holder.AddComponent(new Image { Color = new Rgba(1, 1, 1, 0), RaycastTarget = true });
        var card = TableUiKit.Child(holder, "card", CardSize);
        var back = TableUiKit.Picture(card, "back", null, CardSize);
        // Mirrored, so that it reads the right way round once the card has turned over.
        back.Node.LocalScale = new Vector3(-1, 1, 1);
        var face = TableUiKit.Picture(card, "face", null, CardSize);
        var view = card.AddComponent(new UIView_Home3DCard(themes) { CardBackSpriteRenderer = back, CardFaceSpriteRenderer = face, BoxCollider = collider });
        var controller = holder.AddComponent(new UI_3DObjectController(scheduler, accelerometer) { Target = card });
        return (view, controller);
    }
}
