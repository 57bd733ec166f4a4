/*
 * Drives the player search, the lost-connection popup and the played-cards popup on a headless
 * game whose time the tests advance themselves. The constructor starts a reachability checker fed
 * by a switchable probe and records what the popup event receives; Build then creates the popups
 * on demand over the fixture's table and states. A test starts a game, activates a state, advances
 * frames or seconds, and reads the views, the recorded sounds and popups, and the UI's current
 * state. The popups have to be built before their state is activated.
 */
using Spades.Engine.Model;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Randomness;
using Spades.Match.Online;
using Spades.Table.Match;

namespace Spades.Table.Tests;

/// <summary>The match popups built over the root's table, on states of their own, with a connection a test switches.</summary>
public sealed class MatchPopupsTests : IDisposable
{
    /// <summary>
    /// Answers at once with the current value of Online, so flipping it is noticed at the checker's
    /// next check, not immediately.
    /// </summary>
    private sealed class Probe : IReachabilityProbe
    {
        public bool Online { get; set; } = true;

        public Task<bool> CheckAsync(CancellationToken cancellation) => Task.FromResult(Online);
    }

    private readonly MatchScreensFixture _f = new();
    private readonly Probe _probe = new();
    /// <summary>
    /// Receives n when the n-th found sound plays, so the list shows both how many played and in
    /// which order.
    /// </summary>
    private readonly List<int> _sounds = [];
    private readonly List<(string Title, string Message, List<GenericPopupButton> Buttons)> _popups = [];
    private readonly InternetReachability _reachability;
    private readonly MultiplayerTimerVariable _countdown;
    private readonly PopupEvent _popupOpen = new();
    private MatchPopups? _built;

    public MatchPopupsTests()
    {
        // The fixture is a field initializer, so the whole game has already started here and its
        // scheduler can be handed on.
        var game = _f.Game;
        // Checked every second, one attempt each, so a change shows within a second.
        _reachability = new InternetReachability(new InternetReachabilityConfig { CheckInterval = 1, RecheckWait = 0, RetryAttempts = 1 },
            game.Scheduler, _probe, () => true);
        _reachability.Initialize();
        _countdown = new MultiplayerTimerVariable(_f.Ads, game.Scheduler, new SimpleEvent(), new SimpleEvent());
        _popupOpen.Subscribe((title, message, buttons) => _popups.Add((title, message, buttons)));
    }

    /// <summary>The popups, built on first use with that many found sounds (and their own random source, when given).</summary>
    private MatchPopups Build(int sounds = 3, IRandomSource? random = null)
    {
        // The arguments count only on the first call; later calls return the same popups whatever
        // they pass. A test that needs other sounds or another random source must therefore call
        // Build before it uses Popups.
        if (_built is not null) return _built;
        var game = _f.Game;
        var kit = new MatchUiKit(game.Table.Kit, _f.Screens.Art, _f.Views.Services.Localize, game.Tweens, game.Scheduler);
        _built = new MatchPopups(_f.Views.Services, _f.States, kit, game.Interface.Sprites, game.Table.Board, new MatchPopupsParts
        {
            GameState = game.Interface.GameState,
            Players = game.Device.Players,
            Reachability = _reachability,
            PopupOpen = _popupOpen,
            NoConnectionCountdown = _countdown,
            CardLook = game.Table.CardServices.Look,
            Random = random ?? game.Random,
            PlayerFoundSounds = Enumerable.Range(1, sounds).Select(n => (Action)(() => _sounds.Add(n))).ToList(),
        }, game.Ui);
        return _built;
    }

    public void Dispose() => _f.Dispose();

    private MatchPopups Popups => Build();

    // ---- the player search ----

    [Theory]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 2 })]
    public void The_search_finds_West_North_and_East_one_by_one_with_a_sound_each_while_there_are_sounds(int sounds, int[] heard)
    {
        var screen = Build(sounds).LookingForPlayers;
        var found = new List<(PlayerSide Side, double At, int Sounds)>();
        _f.Bots.StartGame(GameType.Multiplayer, PlayerSide.West);
        // Taken before the search begins, so the last name check can show that at least one
        // opponent's name changed after this point.
        var nicknames = _f.Board.GetPlayers().ToDictionary(p => p.Side, p => p.Name);
        var start = _f.Host.Clock.GameTime;
        _f.States.LookingForPlayers.Activate();
        _f.Host.AdvanceFrames(1);
        Assert.Equal("Looking for players...", screen.StatusText.Text);

        // The condition is also the recorder: as time advances it notes each seat the first time
        // its view reads Found, with the elapsed time and the sounds heard so far. Twelve seconds
        // leave ample room for three waits of about two.
        Assert.True(_f.Host.AdvanceUntil(() =>
        {
            foreach (var (side, view) in screen.PlayersAvatarViews)
                if (view.Found && found.All(f => f.Side != side)) found.Add((side, _f.Host.Clock.GameTime - start, _sounds.Count));
            return found.Count == 4;
        }, 12));

        Assert.Equal([PlayerSide.South, PlayerSide.West, PlayerSide.North, PlayerSide.East], found.Select(f => f.Side));
        Assert.True(found[0].At < 0.1, "South is there at once");
        for (var i = 1; i < 4; i++)
        {
            var gap = found[i].At - found[i - 1].At;
            // A find is noticed only when the condition is next evaluated, so a measured gap can
            // run slightly over the real wait; the upper bound has a tenth of a second to spare.
            Assert.InRange(gap, 0.5 - 1e-6, 2.0 + 0.1);
            // Finds go on after the sounds run out: with 2 sounds the counts for West, North and
            // East are 1, 2 and 2.
            Assert.Equal(Math.Min(i, sounds), found[i].Sounds);
        }
        Assert.Equal(heard, _sounds);
        // The found names are the board's, shown as written.
        foreach (var side in new[] { PlayerSide.West, PlayerSide.North, PlayerSide.East })
        {
            var name = _f.Board.GetPlayer(side)!.Name;
            Assert.Equal(name, screen.PlayersAvatarViews[side].PlayerNameView.Text);
            Assert.False(screen.PlayersAvatarViews[side].PlayerNameView.RichTextEnabled);
        }
        Assert.Contains(_f.Board.GetPlayers(), p => p.Side != PlayerSide.South && p.Name != nicknames[p.Side]);

        _f.Seconds(0.6);
        Assert.Equal("Players found!", screen.StatusText.Text);
        Assert.All(screen.PlayersAvatarViews.Values, v => Assert.True(v.FlareView.ActiveSelf));
        Assert.True(screen.StarsParticles.IsEmitting);
        Assert.Equal(0f, screen.MagnifyingGlass.Alpha);
        Assert.True(_f.Host.AdvanceUntil(() => ReferenceEquals(_f.Ui.CurrentState, _f.Game.Interface.GameState), 3));
        Assert.False(screen.StarsParticles.IsEmitting);
    }

    /// <summary>
    /// The connection holds back only the opening of the table, not the search: offline all four
    /// seats still fill, and the search state stays current until a check succeeds again.
    /// </summary>
    [Fact]
    public void Without_a_connection_the_found_players_wait_and_the_table_opens_once_it_is_back()
    {
        var screen = Popups.LookingForPlayers;
        _f.Bots.StartGame(GameType.Leagues, PlayerSide.West);
        _probe.Online = false;
        // Longer than the one-second check interval, so the single attempt has run and seen the
        // probe offline.
        _f.Seconds(1.2);
        Assert.False(_reachability.HasInternet);
        _f.States.LookingForPlayers.Activate();
        Assert.True(_f.Host.AdvanceUntil(() => screen.PlayersAvatarViews.Values.All(v => v.Found), 12));
        _f.Seconds(5);
        Assert.Same(_f.States.LookingForPlayers, _f.Ui.CurrentState);

        _probe.Online = true;
        Assert.True(_f.Host.AdvanceUntil(() => ReferenceEquals(_f.Ui.CurrentState, _f.Game.Interface.GameState), 2));
    }

    [Fact]
    public void The_magnifying_glass_sweeps_in_shows_and_fades_out_again_every_two_seconds_and_a_tenth()
    {
        // Each seat found at its latest, so the search outlasts two sweeps.
        var screen = Build(random: new LongestDraws()).LookingForPlayers;
        _f.Bots.StartGame(GameType.Multiplayer, PlayerSide.West);
        _f.States.LookingForPlayers.Activate();
        _f.Host.AdvanceFrames(1);
        var glass = screen.MagnifyingGlass;
        var start = _f.Host.Clock.GameTime;
        // Counts from the start of the search, not from the last step, so rounding to frames does
        // not add up: At(2.05) after At(1.0) advances only what is still missing.
        void At(double seconds) => _f.Seconds(start + seconds - _f.Host.Clock.GameTime);

        At(1.0);
        Assert.Equal(1f, glass.Alpha, 2);
        var midway = glass.Node.AnchoredPosition;
        // The glass travels towards smaller X, so halfway it is past its start by at least 1 but
        // not beyond its end.
        Assert.InRange(midway.X, UIBehaviour_LookingForPlayers.GlassEnd.X, UIBehaviour_LookingForPlayers.GlassStart.X - 1);
        At(2.05);
        Assert.True(glass.Alpha < 0.1f, $"faded out, at {glass.Alpha}");
        // The next sweep starts over from the glass's start.
        At(2.1 + 1.0);
        Assert.Equal(1f, glass.Alpha, 2);
        // Precision 0 compares rounded whole units, which tolerates a small difference in where
        // the frames fall.
        Assert.Equal(midway.X, glass.Node.AnchoredPosition.X, 0);
    }

    [Fact]
    public void Closing_the_search_stops_it_where_it_is()
    {
        var screen = Popups.LookingForPlayers;
        _f.Bots.StartGame(GameType.Tournaments, PlayerSide.West);
        _f.States.LookingForPlayers.Activate();
        // Shorter than the smallest wait of half a second, so no opponent has been found when the
        // search closes.
        _f.Seconds(0.3);
        _f.Game.Interface.GameState.Activate();
        // Longer than three waits of two seconds, so a search that had kept running would have
        // found everyone and played its sounds by now.
        _f.Seconds(8);

        Assert.False(screen.Searching);
        Assert.Empty(_sounds);
        Assert.Equal(0f, screen.MagnifyingGlass.Alpha);
        // South is left out because it counts as found from the very start of a search.
        Assert.DoesNotContain(screen.PlayersAvatarViews.Values, v => v.Found && v != screen.PlayersAvatarViews[PlayerSide.South]);
    }

    // ---- no connection ----

    private void LoseConnection()
    {
        // The popup has to exist before its state opens, since opening the state is what starts
        // the countdown.
        Build();
        _probe.Online = false;
        // Two seconds cover the one-second check interval; the state opens only once the checker
        // itself reports the loss.
        Assert.True(_f.Host.AdvanceUntil(() => !_reachability.HasInternet, 2));
        _f.Open(_f.States.NoConnectionInGame);
    }

    [Fact]
    public void A_connection_back_five_seconds_after_the_loss_closes_the_popup_within_a_second()
    {
        _f.Bots.StartGame(GameType.Multiplayer, PlayerSide.West);
        LoseConnection();
        var popup = Popups.NoConnectionInGame;
        Assert.True(popup.Countdown.IsRunning);
        Assert.Equal(15, popup.Countdown.TotalSeconds);

        _f.Seconds(5);
        Assert.Same(_f.States.NoConnectionInGame, _f.Ui.CurrentState);
        _probe.Online = true;
        // One check interval plus a tenth: the popup closes on the first check that succeeds.
        Assert.True(_f.Host.AdvanceUntil(() => !ReferenceEquals(_f.Ui.CurrentState, _f.States.NoConnectionInGame), 1.1));

        Assert.Same(_f.Game.Interface.GameState, _f.Ui.CurrentState);
        Assert.False(popup.Countdown.IsRunning);
        // About ten seconds of the countdown were left, so one that still ran unseen would end the
        // session within this wait and record a popup.
        _f.Seconds(15);
        Assert.Empty(_popups);
    }

    [Fact]
    public void Fifteen_seconds_offline_end_the_session_with_a_popup_whose_button_leaves_the_game()
    {
        _f.Bots.StartGame(GameType.Multiplayer, PlayerSide.West);
        LoseConnection();
        // Opening the state took two frames more, which still leaves the total under fifteen
        // seconds.
        _f.Seconds(14.5);
        Assert.Empty(_popups);
        Assert.True(_f.Host.AdvanceUntil(() => _popups.Count > 0, 2));

        var (title, message, buttons) = Assert.Single(_popups);
        Assert.Equal(("session_end", "multiplayer_session_end"), (title, message));
        var button = Assert.Single(buttons);
        Assert.Equal(("home", GenericButtonColor.Blue), (button.Text, button.Color));
        button.Action();
        Assert.Equal(1, _f.Flow.Leaves);
    }

    // ---- played cards ----

    [Theory]
    [InlineData(GameType.Casual, 890f)]
    [InlineData(GameType.JokerJokerDeuceDeuce, 1000f)]
    public void The_played_cards_show_the_variants_deck_with_the_taken_cards_dimmed(GameType gameType, float width)
    {
        var popup = Build().PlayedCards;
        _f.Deal(gameType);
        _f.Bots.PlaceBids();
        // Three tricks of four cards make the twelve played cards expected below.
        _f.Bots.PlayTricks(3);
        var board = _f.Board;
        _f.Open(_f.States.PlayedCards);
        // Open advances only two frames, so the opening transition is still blocking input here.
        Assert.True(_f.Game.Interface.GlobalInputBlock.Processes.ContainsKey(UIBehaviour_PlayedCards.TransitionBlocker));

        Assert.Equal(width, popup.ContentView.SizeDelta.X);
        var played = board.GetPlayedCards();
        Assert.Equal(12, played.Count);
        foreach (var (suit, row) in popup.CardViewsData)
            for (var i = 0; i < row.Count; i++)
            {
                // Column i stands for the card whose numeric value is i + 2, so column 0 is the
                // Two. A view without a matching card in this variant's deck must be invisible, a
                // played card dimmed, and a card still to be played fully opaque.
                var card = board.Cards.FirstOrDefault(c => c.Suit == suit && (int)c.Value == i + 2);
                var expected = card is null ? 0f : played.Contains(card) ? UIBehaviour_PlayedCards.PlayedAlpha : 1f;
                Assert.True(expected == row[i].Alpha, $"{suit} {i + 2}: {row[i].Alpha} instead of {expected}");
            }
        // The last column of the widest row ends at the grid's edge.
        var spades = popup.CardViewsData[CardSuit.Spade];
        // With jokers the spade row runs on past the ace and its last view marks the edge;
        // otherwise the ace does, and views after it are not measured.
        var last = board.JokersActive ? spades[^1] : spades[CardValue.Ace - CardValue.Two];
        // The card's centre plus half its width is its right edge: 445 for a width of 890, 500 for
        // 1000.
        Assert.Equal(width / 2, last.Node.AnchoredPosition.X + popup.CardWidth / 2, 1);

        _f.Seconds(0.5);
        Assert.False(_f.Game.Interface.GlobalInputBlock.Processes.ContainsKey(UIBehaviour_PlayedCards.TransitionBlocker));
    }

    [Fact]
    public void The_open_action_shows_the_played_cards_and_back_closes_them()
    {
        _f.Deal();
        Popups.OpenPlayedCards();
        _f.Host.AdvanceFrames(2);
        Assert.Same(_f.States.PlayedCards, _f.Ui.CurrentState);
        // Lets the opening transition finish and release its input block before back is pressed.
        _f.Seconds(0.5);
        _f.Ui.OnBack();
        _f.Host.AdvanceFrames(2);
        Assert.Same(_f.Game.Interface.GameState, _f.Ui.CurrentState);
    }

    /// <summary>
    /// Takes the top of each range, so the waits between finds are as long as they can be. The
    /// integer form returns max - 1 because its upper bound is exclusive; the float form returns
    /// max itself.
    /// </summary>
    private sealed class LongestDraws : IRandomSource
    {
        public int Range(int min, int max) => max - 1;
        public float Range(float min, float max) => max;
        public float Value => 1f;
    }
}
