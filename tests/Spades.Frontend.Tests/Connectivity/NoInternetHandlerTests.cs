/*
 * Checks which popup NoInternetHandler opens when the connection drops or when one is requested
 * through an event. Setup joins a real InternetReachability to a Probe whose answer the test
 * controls, and enables the handler before reachability is initialized. Tests then flip
 * Probe.Online, let time pass for the next check, and read HasInternet and the UI system's current
 * state.
 */
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Connectivity;
using Spades.Frontend.Tests.Support;

namespace Spades.Frontend.Tests.Connectivity;

public class NoInternetHandlerTests
{
    private sealed class Probe : IReachabilityProbe
    {
        public bool Online { get; set; } = true;

        /// <summary>
        /// The task is already complete, so a check never waits on a network and its answer depends
        /// only on Online.
        /// </summary>
        public Task<bool> CheckAsync(CancellationToken cancellation) => Task.FromResult(Online);
    }

    private sealed class Setup
    {
        public Setup(GameType type = GameType.Multiplayer, bool inProgress = true, bool finished = false)
        {
            Board = new BoardDataVariable(F.Dispatcher, () => 0);
            Board.Value.GameType = type;
            InProgress = new BoolVariable(F.Dispatcher, "in_progress", inProgress);
            Finished = finished;
            // With no wait before a recheck and a single attempt, a loss is reported within the
            // 1.1 seconds that LoseConnection runs.
            Reachability = new InternetReachability(new InternetReachabilityConfig { CheckInterval = 1, RecheckWait = 0, RetryAttempts = 1 },
                F.Scheduler, Probe, () => true);
            NoInternet = F.Popup("no_internet");
            NoInternetInGame = F.Popup("no_connection_in_game");
            Handler = new NoInternetHandler(Reachability, () => Finished, Board, InProgress, Requests, NoInternet, NoInternetInGame);
            Handler.Enable();
            Reachability.Initialize();
        }

        /// <summary>
        /// Property initializers run before the constructor body, so F, Probe and Requests are
        /// ready when the constructor uses them.
        /// </summary>
        public FrontendFixture F { get; } = new();
        public Probe Probe { get; } = new();
        public BoardDataVariable Board { get; }
        public BoolVariable InProgress { get; }
        public bool Finished { get; set; }
        public InternetReachability Reachability { get; }
        public StringActionEvent Requests { get; } = new();
        public UIStatePopup NoInternet { get; }
        public UIStatePopup NoInternetInGame { get; }
        public NoInternetHandler Handler { get; }

        public void LoseConnection()
        {
            Probe.Online = false;
            // Slightly more than the CheckInterval of 1 second, so at least one check sees the new
            // answer.
            F.Seconds(1.1);
        }
    }

    /// <summary>
    /// Each row that opens nothing differs from an opening one in a single condition: the match is
    /// finished, it is not in progress, or the game type is Casual or Solo.
    /// </summary>
    [Theory]
    [InlineData(GameType.Multiplayer, true, false, true)]
    [InlineData(GameType.Leagues, true, false, true)]
    [InlineData(GameType.Tournaments, true, false, true)]
    [InlineData(GameType.Tournaments, true, true, false)]
    [InlineData(GameType.Multiplayer, false, false, false)]
    [InlineData(GameType.Casual, true, false, false)]
    [InlineData(GameType.Solo, true, false, false)]
    public void Losing_the_connection_opens_the_in_match_screen_only_during_an_unfinished_online_game(
        GameType type, bool inProgress, bool finished, bool opens)
    {
        var s = new Setup(type, inProgress, finished);
        Assert.True(s.Handler.HasInternet);

        s.LoseConnection();

        Assert.False(s.Handler.HasInternet);
        // Null and not EmptyPopup, because no state has been activated in this setup.
        Assert.Equal(opens ? s.NoInternetInGame : null, s.F.UiSystem.CurrentState);
    }

    [Fact]
    public void Getting_the_connection_back_opens_nothing()
    {
        var s = new Setup();
        s.LoseConnection();
        // Clears the popup opened by the loss, so one opened on reconnecting would show up as the
        // current state.
        s.F.UiSystem.ClearAllPopups();

        s.Probe.Online = true;
        s.F.Seconds(1.1);

        Assert.True(s.Handler.HasInternet);
        Assert.Same(s.F.UiSystem.EmptyPopup, s.F.UiSystem.CurrentState);
    }

    [Fact]
    public void A_request_opens_the_no_internet_screen_and_a_disabled_handler_ignores_everything()
    {
        var s = new Setup();

        // The connection is up and a match is in progress, yet a request opens the general popup
        // and not the in-match one.
        s.Requests.Invoke("no_internet_opponent", () => { });
        Assert.Same(s.NoInternet, s.F.UiSystem.CurrentState);

        s.Handler.Disable();
        // Without this the popup from the first request would still be current and hide whether
        // the disabled handler reacted.
        s.F.UiSystem.ClearAllPopups();
        s.Requests.Invoke("no_internet_opponent", () => { });
        s.LoseConnection();
        Assert.Same(s.F.UiSystem.EmptyPopup, s.F.UiSystem.CurrentState);
    }
}
