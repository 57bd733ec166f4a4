/*
 * Drives tables through the real game root on the host's clock and checks turn timers, countdowns,
 * lost connections, pauses and a two-round online match. Times are read from that clock as
 * differences from a recorded start, with a frame of slack because a change is only noticed when a
 * frame is evaluated. Pauses are made by raising the host's pause, advancing the clock without
 * frames and raising the return. The last test leaves South silent for a round, so its turns end
 * by countdown, then lets South answer.
 */
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Match.Gameplay;
using Spades.Match.Input;
using Spades.Table.Match;

namespace Spades.App.Tests.Match;

/// <summary>
/// The online-looking tables through the real composition root: the seat turn timer, the screens'
/// countdowns with ad time given back, the pause rule, and a whole online match left to its countdowns.
/// </summary>
[Collection(GameRootCollection.Name)]
public sealed class OnlineTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private MatchTable Table() => new(_launch.DataFolder);

    /// <summary>
    /// The total decides the numbers shown and the time decides the expiry. With 10 and 2.5 the
    /// ring reads 9 after one second and 8 after two, then the timer acts at 2.5 s, before a 7
    /// could appear. With 10 and 10 it counts down to 1 and expires without showing 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1 }, 10.0)]
    [InlineData(10f, 2.5f, new[] { 9, 8 }, 2.5)]
    public void A_seat_turn_timer_shows_the_seconds_left_of_the_whole_turn_and_acts_after_its_own_time(float total, float time,
        int[] shown, double expiresAfter)
    {
        using var table = Table();
        var ring = table.Game.Table.Board.Timers[PlayerSide.East];
        var start = table.Host.Clock.GameTime;
        double? expired = null;
        var seen = new List<(double At, int Seconds)>();

        table.Game.Match.TurnTimers.RunTimer(PlayerSide.East, total, time, () => expired = table.Host.Clock.GameTime - start);
        Assert.True(table.Run(() =>
        {
            // Visibility is tested first, so the text is parsed only while the ring is up. A
            // reading is stored with its time only when it differs from the last one.
            if (ring.IsVisible && (seen.Count == 0 || seen[^1].Seconds != int.Parse(ring.TextView.Text)))
                seen.Add((table.Host.Clock.GameTime - start, int.Parse(ring.TextView.Text)));
            return expired is not null;
        }, 20));

        Assert.Equal(shown, seen.Select(s => s.Seconds));
        // The first reading a second after the start, one less each second after.
        for (var i = 0; i < seen.Count; i++) Assert.InRange(seen[i].At, i + 1 - 1e-6, i + 1 + MatchTable.FrameSeconds + 1e-6);
        Assert.InRange(expired!.Value, expiresAfter - 1e-6, expiresAfter + MatchTable.FrameSeconds + 1e-6);
        Assert.False(ring.IsVisible);
    }

    [Fact]
    public void A_full_screen_ad_holds_the_turn_timer_after_its_current_second_and_gives_its_time_back_to_the_screen_countdown()
    {
        using var table = Table();
        var ad = table.Game.Ads.Display.InterstitialAdTimer;
        var start = table.Host.Clock.GameTime;
        double? turnExpired = null, countdownExpired = null;
        // Both timers start at the same clock reading, so their expiries can be compared with one
        // start.
        table.Game.Match.Countdown.StartWithInitialTime(10, () => countdownExpired = table.Host.Clock.GameTime - start);
        table.Game.Match.TurnTimers.RunTimer(PlayerSide.West, 10, 10, () => turnExpired = table.Host.Clock.GameTime - start);

        // Stops halfway through the turn's fourth second, which tells a timer that finishes its
        // current second from one that freezes at once.
        table.Seconds(3.5);
        ad.Start();
        table.Seconds(5);
        // The ad ends at 3.5 + 5 = 8.5 s. Four of the turn's ten seconds are used by then, and the
        // other six bring its expiry to 14.5 s.
        ad.Stop();
        Assert.Null(countdownExpired);
        Assert.True(table.Run(() => turnExpired is not null && countdownExpired is not null, 20));

        // The turn's fourth second ends at 4 s, then waits for the ad's end at 8.5 s.
        Assert.InRange(turnExpired!.Value, 14.5 - 1e-6, 14.5 + MatchTable.FrameSeconds + 1e-6);
        // Ten seconds plus the ad's five, counted in whole seconds from the start's whole second.
        Assert.InRange(countdownExpired!.Value, 15 - 1e-6, 16 + MatchTable.FrameSeconds + 1e-6);
    }

    /// <summary>An online game just started, with the app sent to the background and back after that many seconds.</summary>
    /// <param name="pausedAt">The clock's reading at the pause, when given: one where a reading rounds unevenly.</param>
    private static void AwayFromAnOnlineGame(MatchTable table, double seconds, double? pausedAt = null)
    {
        table.Flow.StartGame(GameType.Multiplayer);
        table.Seconds(1);
        // Advances by the difference, so the real-time reading at the pause is the requested one:
        // from a reading of 20, asking for 99.9 adds 79.9.
        if (pausedAt is { } at) table.Host.Clock.Advance(at - table.Host.Clock.RealTime);
        table.Host.RaisePause(true);
        // A suspended app runs no frames.
        table.Host.Clock.Advance(seconds);
        table.Host.RaisePause(false);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dropped_connection_opens_the_no_connection_popup_only_at_an_online_table_and_its_return_closes_it(bool online)
    {
        using var table = Table();
        if (online) table.StartOnline();
        else table.TapPlay();
        // Waits for play to be under way, so the connection drops in the middle of a round and not
        // during the opening.
        Assert.True(table.PlayUntil(() => table.Board.MoveId >= 1, 120));
        var reachability = table.Game.Device.ReachabilityConfig;

        reachability.FakeNoInternet = true;
        // PlayUntil gives false when its limit passes, so one line covers both cases: online the
        // popup must come within the limit, offline the whole limit must pass without it.
        Assert.Equal(online, table.PlayUntil(() => ReferenceEquals(table.Current, table.States.NoConnectionInGame), 12));
        if (!online) return;

        // Back before its 15 s run out: the popup closes at the tick after the next check, and the game goes on.
        reachability.FakeNoInternet = false;
        // The limit of 14 stays under the popup's 15 s, so a close seen here is not the countdown
        // running out.
        Assert.True(table.Run(() => !ReferenceEquals(table.Current, table.States.NoConnectionInGame), 14));
        Assert.Same(table.Game.Interface.GameState, table.Current);
        Assert.True(table.Flow.IsRoundRunning);
    }

    /// <summary>
    /// Both cases are away for exactly the session end time, so the limit itself must count as
    /// ended. At 99.9 the subtraction of the two readings may not come out exact, and the result
    /// must be the same.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(99.9)]
    public void Back_after_the_session_end_time_the_game_is_stopped_and_its_popup_leads_home(double? pausedAt)
    {
        using var table = Table();
        var sessionEnd = table.Game.Remote.MultiplayerMode.Value.SessionEndTime;
        AwayFromAnOnlineGame(table, sessionEnd, pausedAt);

        // Checked before any frame runs: the return itself has to stop the round and leave no
        // input blocker behind.
        Assert.False(table.Flow.IsRoundRunning);
        Assert.True(table.Game.Interface.GlobalInputBlock.IsEmpty);
        table.Frames(2);
        Assert.Same(table.Game.Screens.PopupState, table.Current);
        // Back must not dismiss this popup; the home button is the way out that is tested.
        table.Host.Input.Back();
        table.Frames(2);
        Assert.Same(table.Game.Screens.PopupState, table.Current);
        var popup = table.Game.Screens.GenericPopup;
        Assert.Equal("Session ended", MatchTable.Find(popup.Content, "header").GetComponentsInChildren<Spades.Platform.Ui.Text.TextLabel>().Single().Text);

        table.Seconds(0.5);
        table.Tap(MatchTable.Find(popup.Content, GameplayManager.HomeButton));
        table.Frames(2);
        Assert.Same(table.Game.Match.MainState, table.Current);
        Assert.True(table.Board.GameCanceled);
    }

    [Fact]
    public void Back_a_second_before_the_session_end_time_the_game_catches_up_in_about_a_second_under_a_blocker()
    {
        using var table = Table();
        // One second under the limit is the longest whole-second absence that must still be caught
        // up.
        var away = table.Game.Remote.MultiplayerMode.Value.SessionEndTime - 1;
        var clock = table.Host.Clock;
        AwayFromAnOnlineGame(table, away);
        // Taken straight after the return, before a frame runs, so the differences below cover the
        // catch-up alone.
        var (gameTime, realTime) = (clock.GameTime, clock.RealTime);

        Assert.True(table.Flow.IsRoundRunning);
        // The scale equals the seconds missed: after 59 s away, one real second at a scale of 59
        // gives the game its 59 s.
        Assert.Equal(away, clock.TimeScale, 3);
        Assert.True(table.Game.Interface.GlobalInputBlock.Processes.ContainsKey(InputsHandler.ResumePausedGame));
        Assert.True(table.Run(() => clock.TimeScale == 1f, 3));

        Assert.InRange(clock.RealTime - realTime, 1 - 1e-6, 1 + MatchTable.FrameSeconds + 1e-6);
        // Game time must gain at least the whole absence; the frame that ends the catch-up may
        // carry it a little further.
        Assert.True(clock.GameTime - gameTime >= away - 1e-3);
        Assert.False(table.Game.Interface.GlobalInputBlock.Processes.ContainsKey(InputsHandler.ResumePausedGame));
    }

    [Fact]
    public void A_pause_that_starts_during_an_ad_is_not_measured_even_when_its_return_comes_after_the_ad()
    {
        using var table = Table();
        var clock = table.Host.Clock;
        var ad = table.Game.Ads.Display.InterstitialAdTimer;
        // A short absence first: its start must not be what a later return measures from.
        AwayFromAnOnlineGame(table, 0.5);
        // Lets the short absence's catch-up finish, so that a changed time scale at the end could
        // only come from the second pause.
        Assert.True(table.Run(() => clock.TimeScale == 1f, 3));

        // The order matters: the pause falls inside the ad, but the ad is over before the return,
        // so a check for a running ad at the return alone would miss it.
        ad.Start();
        table.Host.RaisePause(true);
        ad.Stop();
        clock.Advance(1000);
        table.Host.RaisePause(false);
        // A return with no pause behind it is ignored too.
        table.Host.RaisePause(false);
        table.Frames(2);

        // A measured absence would show either as a changed time scale or as a stopped round with
        // its popup; these checks rule out both.
        Assert.Equal(1f, clock.TimeScale);
        Assert.True(table.Flow.IsRoundRunning);
        Assert.NotSame(table.Game.Screens.PopupState, table.Current);
    }

    [Fact]
    public void The_cards_played_power_up_opens_the_played_cards_with_this_round_s_cards_dimmed()
    {
        using var table = Table();
        table.Game.Match.Variables.PlayerLevel.Value = 20;
        table.Game.Remote.SpecialAdOffers.Value = new Spades.Meta.Features.SpecialAdOffersData { Offers = [] };
        table.Flow.StartGame(GameType.Casual);
        // Two tricks are complete here, which makes 8 cards. Up to three players may have gone
        // before South in the third, hence the range of 8 to 11 below.
        Assert.True(table.PlayUntil(() => table.Board.MoveId == 2 && table.SouthToPlay && !table.Game.Interface.Inputs.CardInteractionsBlocked, 120));

        var button = table.Game.PowerUps.Panel.Find(PowerUps.cards_played)!;
        Assert.True(button.Interactable);
        table.Tap(button.Views.ButtonObject.Find("disc")!);
        Assert.True(table.Run(() => ReferenceEquals(table.Current, table.States.PlayedCards), 3));
        table.Seconds(1);

        var cards = table.Game.Match.Screens.Popups!.PlayedCards.CardViewsData.Values.SelectMany(row => row).ToList();
        var played = table.Board.GetPlayedCards().Count();
        Assert.InRange(played, 8, 11);
        // The two counts add up to 52, so a card that is invisible or at an alpha between the two
        // groups fails the test.
        Assert.Equal((played, 52 - played), (cards.Count(c => c.Alpha is > 0f and < 0.5f), cards.Count(c => c.Alpha == 1f)));
    }

    [Fact]
    public void An_online_match_opens_on_the_player_search_and_every_turn_is_played_by_its_countdown()
    {
        using var table = Table();
        // Added before the match starts, so the recorder is in place for the first round's
        // milestone.
        var milestones = new MilestoneRecorder();
        table.Game.Facade.AddSystem(milestones);
        // South neither bids nor plays, and the round result is not dismissed for it, so only the
        // countdowns can move the match on.
        table.SouthAnswers = false;
        table.ContinueAfterResults = false;
        var view = table.Game.Table.Board;
        var timers = table.Game.Remote.MultiplayerMode.Value;
        var board = table.Board;

        table.StartOnline();
        Assert.Same(table.States.LookingForPlayers, table.Current);
        Assert.True(table.Run(() => ReferenceEquals(table.Current, table.Game.Interface.GameState), 15));
        foreach (var side in new[] { PlayerSide.West, PlayerSide.North, PlayerSide.East })
            Assert.Equal(board.GetPlayer(side)!.Name, view.Avatar(side).PlayerPhotoView.NameView!.Text);

        // What each bot's ring first shows, and how long South's turns last when South does nothing.
        var firstShown = new List<(bool Bidding, int Seconds)>();
        // The seats whose ring is up now. Add returns true only on the frame a ring appears and
        // Remove clears the seat when it goes, so a turn gives one reading.
        var ringsUp = new HashSet<PlayerSide>();
        // Null means no request is open. A request sets the time, and the probe clears it once
        // South's answer is seen.
        double? bidAsked = null, cardAsked = null;
        var southBidAfter = new List<double>();
        var southCardAfter = new List<double>();
        table.Flow.Events.WaitForUserMove.Subscribe(() => cardAsked = table.Host.Clock.GameTime);
        table.Ui.OnStateChanged += (state, _) =>
        {
            if (ReferenceEquals(state, table.States.PlaceBid)) bidAsked = table.Host.Clock.GameTime;
        };
        var southCards = board.GetPlayerCards(PlayerSide.South).Count;
        // Gives false every time, so it can stand before || in a wait: it samples the table and
        // leaves the stopping to the other condition.
        bool Observe()
        {
            foreach (var side in new[] { PlayerSide.West, PlayerSide.North, PlayerSide.East })
            {
                var ring = view.Timers[side];
                // The turn counts as bidding until all players have placed a bid, which decides
                // the length its first reading is compared with.
                if (ring.IsVisible && ringsUp.Add(side)) firstShown.Add((!board.GetPlayers().All(p => p.BidPlaced), int.Parse(ring.TextView.Text)));
                else if (!ring.IsVisible) ringsUp.Remove(side);
            }
            if (bidAsked is { } asked && table.South.BidPlaced)
            {
                southBidAfter.Add(table.Host.Clock.GameTime - asked);
                bidAsked = null;
            }
            var inHand = board.GetPlayerCards(PlayerSide.South).Count(c => c.IsInHand && !c.IsOnBoard);
            // A smaller hand than at the last sample means a card was played. A new deal only
            // raises the count, so it is not taken for a move.
            if (cardAsked is { } turn && inHand < southCards)
            {
                southCardAfter.Add(table.Host.Clock.GameTime - turn);
                cardAsked = null;
            }
            southCards = inHand;
            return false;
        }

        // Round 1, South silent: the bid countdown places the suggestion, each turn's expiry plays the bots' card.
        Assert.True(table.PlayUntil(() => Observe() || ReferenceEquals(table.Current, table.States.RoundResult), 600));
        Assert.True(table.South.BidPlaced);
        Assert.Single(southBidAfter);
        Assert.InRange(southBidAfter[0], timers.BiddingTime - 1, timers.BiddingTime + 1);
        // One timed turn for each trick: a missed or doubled sample would show here before the
        // durations are judged.
        Assert.Equal(BoardData.TricksPerRound, southCardAfter.Count);
        Assert.All(southCardAfter, after => Assert.InRange(after, timers.PlayingTime - 0.1, timers.PlayingTime + 0.2));
        // The bots think on full rings: the turn's length less the first second.
        Assert.NotEmpty(firstShown);
        // A ring first appears one second into its turn, so a turn of 10 s would first show 9.
        Assert.All(firstShown, shown => Assert.Equal(shown.Bidding ? timers.BiddingTime - 1 : timers.PlayingTime - 1, shown.Seconds));

        // The round result's countdown starts round 2 by itself.
        var resultShown = table.Host.Clock.GameTime;
        // Nothing dismisses the result, so reaching round 2 proves the countdown did it. The
        // bounds show that it runs for the playing time.
        Assert.True(table.Run(() => board.Round == 2, timers.PlayingTime + 3));
        Assert.InRange(table.Host.Clock.GameTime - resultShown, timers.PlayingTime - 1, timers.PlayingTime + 2);

        // Round 2, South answering: a popup over the table holds no seat of an online table.
        table.SouthAnswers = true;
        Assert.True(table.PlayUntil(() => board.MoveId == 2, 300));
        var moveId = board.MoveId;
        table.States.PlayedCards.Activate();
        // A later trick with South to move means the other seats have played on while the popup
        // was open.
        Assert.True(table.Run(() => board.MoveId > moveId && board.ActivePlayer == PlayerSide.South, 60));
        Assert.Same(table.States.PlayedCards, table.Current);
        table.Ui.OnBack();
        // && binds before ||, so this waits for round 2's own result or for a finished game.
        Assert.True(table.PlayUntil(() => ReferenceEquals(table.Current, table.States.RoundResult) && board.Round == 2 || table.Flow.GameFinished, 600));

        // Statistics and events over the two rounds, in the order the match records them.
        var stats = table.Game.Progression.Stats.Value;
        // Rounds played, deals started and deals completed must agree, so no round was counted
        // twice or left open.
        Assert.Equal((2, 2, 2), (stats.AllTimeRoundsPlayed, stats.AllTimeDealsStarted, stats.AllTimeDealsCompleted));
        Assert.Equal(2, stats.LastRoundsResults.Count);
        string[] matchEvents = ["game_start", "round_start", "bid", "round_end", "round_result"];
        // One bid event is expected for each round, although four players bid. Events outside the
        // list are filtered out, and order and repeats are compared.
        Assert.Equal(["game_start", "round_start", "bid", "round_end", "round_result", "round_start", "bid", "round_end", "round_result"],
            table.AnalyticsNames().Where(matchEvents.Contains));
        var roundMilestones = milestones.Milestones.Where(m => m.StartsWith("round_", StringComparison.Ordinal)).ToList();
        // The stored results run from newest to oldest while milestones are recorded as they
        // happen, so the results are reversed: a loss followed by a win is stored as won, lost and
        // compared as lost, won.
        Assert.Equal(stats.LastRoundsResults.AsEnumerable().Reverse().Select(won => won ? "round_won_multiplayer" : "round_lost_multiplayer"), roundMilestones);
        // The predicate accepts anything, so a single recorded error fails the test.
        Assert.DoesNotContain(_launch.Errors, e => true);
    }
}
