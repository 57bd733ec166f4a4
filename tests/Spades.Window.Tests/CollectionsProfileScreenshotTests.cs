using System.Numerics;
using Spades.App;
using Spades.App.Composition;
using Spades.Framework.Randomness;
using Spades.Meta.Stats;
using Spades.Meta.Themes;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// Home with its decorations and the card turned, the collections on each tab with one item
/// locked and one chosen, a purchase's unlock mid-way, and the profile after a few games with a
/// picture, at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public class CollectionsProfileScreenshotTests
{
    // A holiday snapshot: an evening sky over a sea, with a bright sun.
    private static RgbaImage Snapshot(int width, int height)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var t = y / (float)height;
                var sky = new Rgba(0.98f - t * 0.3f, 0.55f + t * 0.2f, 0.35f + t * 0.5f);
                var sea = new Rgba(0.1f, 0.3f + (x % 40) / 400f, 0.55f);
                var d = Vector2.Distance(new Vector2(x, y), new Vector2(width / 2f, height * 0.45f));
                image.SetPixel(x, y, d < height * 0.16f ? new Rgba(1f, 0.92f, 0.5f) : t > 0.62f ? sea : sky);
            }
        return image;
    }

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Home_decorations_the_collections_and_the_profile(string shape, int width, int height)
    {
        using var w = new WindowGame("collections", shape, width, height, seed: 5);
        var (host, game) = (w.Host, w.Game);
        var home = game.Home;

        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp);
        w.RunSeconds(2.5);
        home.MainMenu.HideTutorial(hideAll: true);
        // The sun sits behind the hub's tiles (a new player's are locked but shown): the strip steps aside for this picture.
        var hubStrip = home.MainMenu.EventsHubScrollRect!.Node;
        hubStrip.SetActive(false);
        w.RunSeconds(0.5);
        game.Collections.Decorations.Controllers[0].Target!.LocalRotation =
            Quaternion.CreateFromYawPitchRoll(-0.6f, 0.25f, 0f);
        host.RunFrames(1);
        w.Shot("home");
        w.Probes.Add(new Probe("home", "the sun", w.BoxOf(game.Collections.Decorations.Sun.SunView), Goldish, 0.12f));
        hubStrip.SetActive(true);

        // Collections: the first tab, then the others.
        home.CollectionsState.Activate();
        w.RunSeconds(1.2);
        w.Shot("backgrounds");
        var screen = game.Collections.Screen;
        var locked = screen.Grids[ThemeCategory.Background].ItemSelectors[1];
        w.Probes.Add(new Probe("backgrounds", "a padlock", w.BoxOf(locked.LockView!.Node.Find("padlock")!), Goldish, 0.05f));
        foreach (var (category, name) in new[] { (ThemeCategory.CardFace, "card_faces"), (ThemeCategory.CardBack, "card_backs") })
        {
            screen.Tabs[category].OnClick();
            w.RunSeconds(1.2);
            w.Shot(name);
        }

        // A purchase mid-way through its unlock.
        screen.Tabs[ThemeCategory.Background].OnClick();
        w.RunSeconds(0.3);
        game.Progression.Spades.Value = 2500;
        locked.Select();
        w.RunSeconds(0.65);
        w.Shot("unlocking");

        // The profile after a few games, with a picture.
        w.RunSeconds(1);
        var stats = game.Progression.Stats;
        stats.Value = new StatsData
        {
            GamesResults = [true, true, false, true, false, true],
            GamesPlayed = 6,
            GamesWon = 4,
            RoundsPlayed = 41,
            RoundsWon = 25,
            HighestScore = 512,
            NilsPlayed = 3,
            NilsWon = 2,
            Shutouts = 1,
            BlindNilsPlayed = 1,
            BlindNilsWon = 0,
        };
        game.Progression.XpHandler.SetXp(game.Progression.XpHandler.TotalXpForLevel(6) + 60);
        game.Profile.Name.Value = "Lucky Seven";
        var photo = Path.Combine(w.DataFolder, "holiday.png");
        File.WriteAllBytes(photo, new PngCodec().Encode(Snapshot(900, 600)));
        game.Profile.State.Activate();
        w.RunSeconds(0.6);
        game.Profile.Screen.PhotosButton.GetImage(photo);
        w.RunSeconds(1);
        w.Shot("profile");
        w.Probes.Add(new Probe("profile", "the reset button", w.BoxOf(game.Profile.Screen.ResetButton.Node), c => c.R > 0.5f && c.R > c.G * 1.4f, 0.3f));

        game.Profile.Screen.PhotosButton.GetImage(Path.Combine(w.DataFolder, "missing.png"));
        game.Profile.Screen.PhotosButton.PickImage();
        w.RunSeconds(0.5);
        w.Shot("picker");
        w.AssertProbes();
    }
}
