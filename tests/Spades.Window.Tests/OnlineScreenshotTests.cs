using Spades.Frontend.Tutorials;
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The online-looking tables in a window at three shapes: the player search mid-way and once
/// everyone is found, the table with a running turn ring, the played cards at a normal and a joker
/// table, the no-connection popup with its countdown, and the popup that ends a session.
/// </summary>
[Collection(WindowCollection.Name)]
public class OnlineScreenshotTests
{
    private static string Asset(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_online_tables_popups_and_rings(string shape, int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("spades-online-shots-").FullName;
        var probes = new List<Probe>();
        var shots = new Dictionary<string, string>();
        try
        {
            using (var host = new RaylibWindowHost(new WindowOptions { Width = width, Height = height, Hidden = true }))
            using (var renderer = new RaylibRenderer())
            {
                var fonts = new RaylibFontLoader().LoadFamily(Asset("fonts", "DejaVuSans.ttf"), Asset("fonts", "DejaVuSans-Bold.ttf"));
                using var game = new GameRoot(host, renderer, fonts, data, Asset(), PlatformParts.Headless(), new SystemRandomSource(5));
                game.Start();

                void RunUntil(Func<bool> done, int maxFrames = 6000)
                {
                    for (var i = 0; i < maxFrames && !done(); i++) host.RunFrames(1);
                    Assert.True(done());
                }

                void RunSeconds(double seconds)
                {
                    var end = host.Clock.GameTime + seconds;
                    RunUntil(() => host.Clock.GameTime >= end);
                }

                Box BoxOf(Node node)
                {
                    var corners = node.GetWorldCorners().Select(game.Ui.WorldToScreen).ToList();
                    return new Box((int)corners.Min(p => p.X), (int)corners.Min(p => p.Y), (int)corners.Max(p => p.X), (int)corners.Max(p => p.Y));
                }

                void Shot(string name)
                {
                    var path = ShotPath($"online-{shape}-{name}");
                    host.CaptureScreenshot(path);
                    shots[name] = path;
                }

                RunUntil(() => game.ServicesReady && game.Match.StartedUp);
                // A returning player: no table tutorial or special table's first-game popup holds the deals.
                foreach (var tutorial in Enum.GetValues<TutorialType>()) game.Tutorials.Handler.MarkCompleted(tutorial);
                var match = game.Match;
                var popups = match.Screens.Popups!;
                var search = popups.LookingForPlayers;
                var states = match.States;
                var ui = game.Interface.UiSystem;
                var board = game.Board.Value;

                // The search: two seats found, then all four.
                match.Gameplay.StartGame(GameType.Multiplayer);
                RunUntil(() => search.PlayersAvatarViews[PlayerSide.West].Found);
                // While the glass is at its brightest, mid-sweep.
                RunUntil(() => search.MagnifyingGlass.Alpha > 0.95f);
                Shot("search-midway");
                probes.Add(new Probe("search-midway", "the magnifying glass", BoxOf(search.MagnifyingGlass.Node), Goldish, 0.05f));
                probes.Add(new Probe("search-midway", "the status ribbon", BoxOf(search.StatusText.Node.Parent!), Goldish, 0.3f));
                probes.Add(new Probe("search-midway", "West's name", BoxOf(search.PlayersAvatarViews[PlayerSide.West].PlayerNameView.Node), LightText, 0.04f));
                probes.Add(new Probe("search-midway", "East's spinner", BoxOf(search.PlayersAvatarViews[PlayerSide.East].ProgressView), Goldish, 0.05f));
                RunUntil(() => search.PlayersAvatarViews.Values.All(v => v.Found));
                RunSeconds(0.7);
                Shot("search-found");
                probes.Add(new Probe("search-found", "North's flare", BoxOf(search.PlayersAvatarViews[PlayerSide.North].FlareView), Bright, 0.1f));

                // The table, fast to a turn of South in mid-round, then its ring at normal speed.
                RunUntil(() => ReferenceEquals(ui.CurrentState, game.Interface.GameState));
                host.Clock.TimeScale = 6f;
                var southRing = game.Table.Board.Timers[PlayerSide.South];
                RunUntil(() => board.MoveId >= 2 && board.ActivePlayer == PlayerSide.South && southRing.IsVisible, 20000);
                host.Clock.TimeScale = 1f;
                RunSeconds(1.5);
                Shot("table-ring");
                probes.Add(new Probe("table-ring", "South's ring", BoxOf(southRing.Node), c => c.G > 0.6f && c.R < 0.5f || c.R > 0.8f && c.G < 0.4f, 0.04f));

                // The played cards of this round.
                popups.OpenPlayedCards();
                RunSeconds(0.6);
                Shot("played-cards");
                probes.Add(new Probe("played-cards", "the grid's bright cards", BoxOf(popups.PlayedCards.ContentView), CardWhite, 0.15f));

                // No connection, with its countdown.
                states.NoConnectionInGame.Activate();
                RunSeconds(0.5);
                Shot("no-connection");
                probes.Add(new Probe("no-connection", "the countdown ring", BoxOf(popups.NoConnectionInGame.Content.Find("frame/panel/countdown")!), c => c.G > 0.6f && c.R < 0.5f, 0.05f));
                RunUntil(() => !ReferenceEquals(ui.CurrentState, states.NoConnectionInGame));

                // Back after too long away: the session's end (a pause during an ad would not count).
                var ads = game.Ads.Display;
                ui.OnBackAll();
                game.Interface.GameState.Activate();
                RunSeconds(0.5);
                RunUntil(() => !ads.InterstitialAdTimer.InProgress && !ads.RewardedAdTimer.InProgress
                    && ReferenceEquals(ui.CurrentState, game.Interface.GameState));
                match.Gameplay.OnAppPaused(true);
                host.Clock.Advance(game.Remote.MultiplayerMode.Value.SessionEndTime);
                match.Gameplay.OnAppPaused(false);
                RunSeconds(0.6);
                Assert.Same(states.GenericPopup, ui.CurrentState);
                Shot("session-end");
                probes.Add(new Probe("session-end", "the home button", BoxOf(match.GenericPopup.Content.Find("frame/panel_fit/panel/buttons/home")!), c => c.B > 0.5f && c.B > c.R * 1.4f, 0.3f));

                // A joker table's played cards: the game left, a new one dealt, a few tricks taken.
                match.Gameplay.LeaveGameplay();
                RunSeconds(0.5);
                match.Gameplay.StartGame(GameType.JokerJokerDeuceDeuce);
                host.Clock.TimeScale = 6f;
                RunUntil(() => ReferenceEquals(ui.CurrentState, states.PlaceBid), 20000);
                host.Clock.TimeScale = 1f;
                foreach (var card in board.Cards.Where((_, i) => i % 5 == 0)) card.SetLocation(CardLocation.Stock);
                ui.OnBackAll();
                game.Interface.GameState.Activate();
                popups.OpenPlayedCards();
                RunSeconds(0.6);
                Shot("played-cards-jokers");
                probes.Add(new Probe("played-cards-jokers", "the grid's bright cards", BoxOf(popups.PlayedCards.ContentView), CardWhite, 0.15f));
            }

            var failures = Failures(shots, probes, width, height);
            Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
