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
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_online_tables_popups_and_rings(string shape, int width, int height)
    {
        using var w = new WindowGame("online", shape, width, height, seed: 5, homeFirst: false) { FrameLimit = 6000 };
        var (host, game) = (w.Host, w.Game);

        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp);
        // A returning player: no table tutorial or special table's first-game popup holds the deals.
        SkipAllTutorials(game);
        var match = game.Match;
        var popups = match.Screens.Popups!;
        var search = popups.LookingForPlayers;
        var states = match.States;
        var ui = game.Interface.UiSystem;
        var board = game.Board.Value;

        // The search: two seats found, then all four.
        match.Gameplay.StartGame(GameType.Multiplayer);
        w.RunUntil(() => search.PlayersAvatarViews[PlayerSide.West].Found);
        // While the glass is at its brightest, mid-sweep.
        w.RunUntil(() => search.MagnifyingGlass.Alpha > 0.95f);
        w.Shot("search-midway");
        w.Probes.Add(new Probe("search-midway", "the magnifying glass", w.BoxOf(search.MagnifyingGlass.Node), Goldish, 0.05f));
        w.Probes.Add(new Probe("search-midway", "the status ribbon", w.BoxOf(search.StatusText.Node.Parent!), Goldish, 0.3f));
        w.Probes.Add(new Probe("search-midway", "West's name", w.BoxOf(search.PlayersAvatarViews[PlayerSide.West].PlayerNameView.Node), LightText, 0.04f));
        w.Probes.Add(new Probe("search-midway", "East's spinner", w.BoxOf(search.PlayersAvatarViews[PlayerSide.East].ProgressView), Goldish, 0.05f));
        w.RunUntil(() => search.PlayersAvatarViews.Values.All(v => v.Found));
        w.RunSeconds(0.7);
        w.Shot("search-found");
        w.Probes.Add(new Probe("search-found", "North's flare", w.BoxOf(search.PlayersAvatarViews[PlayerSide.North].FlareView), Bright, 0.1f));

        // The table, fast to a turn of South in mid-round, then its ring at normal speed.
        w.RunUntil(() => ReferenceEquals(ui.CurrentState, game.Interface.GameState));
        host.Clock.TimeScale = 6f;
        var southRing = game.Table.Board.Timers[PlayerSide.South];
        w.RunUntil(() => board.MoveId >= 2 && board.ActivePlayer == PlayerSide.South && southRing.IsVisible, 20000);
        host.Clock.TimeScale = 1f;
        w.RunSeconds(1.5);
        w.Shot("table-ring");
        w.Probes.Add(new Probe("table-ring", "South's ring", w.BoxOf(southRing.Node), c => c.G > 0.6f && c.R < 0.5f || c.R > 0.8f && c.G < 0.4f, 0.04f));

        // The played cards of this round.
        popups.OpenPlayedCards();
        w.RunSeconds(0.6);
        w.Shot("played-cards");
        w.Probes.Add(new Probe("played-cards", "the grid's bright cards", w.BoxOf(popups.PlayedCards.ContentView), CardWhite, 0.15f));

        // No connection, with its countdown.
        states.NoConnectionInGame.Activate();
        w.RunSeconds(0.5);
        w.Shot("no-connection");
        w.Probes.Add(new Probe("no-connection", "the countdown ring", w.BoxOf(popups.NoConnectionInGame.Content.Find("frame/panel/countdown")!), c => c.G > 0.6f && c.R < 0.5f, 0.05f));
        w.RunUntil(() => !ReferenceEquals(ui.CurrentState, states.NoConnectionInGame));

        // Back after too long away: the session's end (a pause during an ad would not count).
        var ads = game.Ads.Display;
        ui.OnBackAll();
        game.Interface.GameState.Activate();
        w.RunSeconds(0.5);
        w.RunUntil(() => !ads.InterstitialAdTimer.InProgress && !ads.RewardedAdTimer.InProgress
            && ReferenceEquals(ui.CurrentState, game.Interface.GameState));
        match.Gameplay.OnAppPaused(true);
        host.Clock.Advance(game.Remote.MultiplayerMode.Value.SessionEndTime);
        match.Gameplay.OnAppPaused(false);
        w.RunSeconds(0.6);
        Assert.Same(game.Screens.PopupState, ui.CurrentState);
        w.Shot("session-end");
        w.Probes.Add(new Probe("session-end", "the home button", w.BoxOf(game.Screens.GenericPopup.Content.Find("frame/panel_fit/panel/buttons/home")!), c => c.B > 0.5f && c.B > c.R * 1.4f, 0.3f));

        // A joker table's played cards: the game left, a new one dealt, a few tricks taken.
        match.Gameplay.LeaveGameplay();
        w.RunSeconds(0.5);
        match.Gameplay.StartGame(GameType.JokerJokerDeuceDeuce);
        host.Clock.TimeScale = 6f;
        w.RunUntil(() => ReferenceEquals(ui.CurrentState, states.PlaceBid), 20000);
        host.Clock.TimeScale = 1f;
        foreach (var card in board.Cards.Where((_, i) => i % 5 == 0)) card.SetLocation(CardLocation.Stock);
        ui.OnBackAll();
        game.Interface.GameState.Activate();
        popups.OpenPlayedCards();
        w.RunSeconds(0.6);
        w.Shot("played-cards-jokers");
        w.Probes.Add(new Probe("played-cards-jokers", "the grid's bright cards", w.BoxOf(popups.PlayedCards.ContentView), CardWhite, 0.15f));
        w.AssertProbes();
    }
}
