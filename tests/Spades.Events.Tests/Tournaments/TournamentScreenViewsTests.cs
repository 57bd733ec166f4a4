/*
 * Checks the rules behind the tournament screen's bracket, badge and popups. The first tests call
 * static helpers that turn scores, positions or names into what is shown. The popup tests play the
 * service into a finished stage, then let a trigger check which popup is due, with its requests
 * recorded instead of opened. Whether a popup comes again depends on flags kept in the
 * tournament's data and on what that trigger has already shown, so a second trigger over the same
 * data plays the part of a restart.
 */
using Spades.Events.Tournaments;
using Spades.Events.Tournaments.Screens;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tests.Tournaments;

/// <summary>The tournament screen's views and popups, on the service with a scripted stage.</summary>
public sealed class TournamentScreenViewsTests
{
    private const float Width = 1000f;
    private readonly TournamentFixture _f = new();

    [Theory]
    [InlineData(0, 0, 500f)]
    [InlineData(10, 0, 750f)]
    [InlineData(0, 10, 250f)]
    [InlineData(1, 99, 250f)]
    [InlineData(99, 1, 750f)]
    [InlineData(300, 100, 750f)]
    [InlineData(200, 300, 400f)]
    public void The_split_bar_halves_at_no_score_and_leaves_each_side_at_least_250_once_a_score_exists(int player, int opponent, float playerWidth)
    {
        // The width is the player's part of all points, held between 250 and 750: 300 of 400 gives
        // 750 without the limit, while 99 of 100 would give 990 and is cut to 750.
        Assert.Equal(playerWidth, UI_TournamentScoreBar_Spades.PlayerWidth(Width, player, opponent), 3);
    }

    [Fact]
    public void Each_later_bracket_position_sits_between_the_two_it_follows()
    {
        // The shift gives the number of positions in a round: 4 in round 2 and 2 in round 3.
        // Position i follows positions 2i and 2i + 1 of the round before.
        for (var round = 2; round <= 3; round++)
            for (var index = 0; index < 8 >> (round - 1); index++)
                Assert.Equal((TournamentScreenBuilder.SlotY(round - 1, 2 * index) + TournamentScreenBuilder.SlotY(round - 1, 2 * index + 1)) / 2f,
                    TournamentScreenBuilder.SlotY(round, index), 3);
    }

    [Theory]
    [InlineData("Alexandra Montgomery", "Alexandra.")]
    [InlineData("Kim", "Kim")]
    [InlineData("Bartholomew", "Bartholomew")]
    public void Long_bracket_names_are_cut_to_one_line_with_a_dot(string name, string shown)
    {
        // The cut falls at the space, and the dot replaces the rest. A single word has no place to
        // cut, so the 11 letters of Bartholomew stay whole.
        Assert.Equal(shown, UI_TournamentPlayerName.Shorten(name));
    }

    [Theory]
    [InlineData("tournament_name_3", "3")]
    [InlineData("winter_tournament_name_final", "final")]
    [InlineData("grand_cup", null)]
    [InlineData(null, null)]
    public void A_badge_follows_the_tournament_names_suffix_and_a_name_of_another_form_changes_nothing(string? name, string? suffix)
    {
        // The suffix is what follows tournament_name_, whatever stands before it; without that
        // part, or without a name, the result is null.
        Assert.Equal(suffix, UI_TournamentBadgeInfo.Suffix(name));
    }

    [Fact]
    public void Bracket_names_stay_unknown_until_their_round_is_reached_and_the_players_own_slot_reads_you()
    {
        _f.ReachQuarterFinals(slot: 2, opponentScores: [100, 100, 100], playTimeOffsets: [100, 200, 300]);
        // The identity function stands for the text lookup, so fixed words come back untranslated.
        string Name(int reached, int round, int index) => UI_TournamentPlayerName.NameOf(_f.System, reached, round, index, key => key);

        Assert.Equal("YOU", Name(1, 1, 2));
        Assert.Equal(UI_TournamentPlayerName.Shorten(_f.Data.TournamentPlayers[3]!.Name), Name(1, 1, 3));
        // The player has reached round 1, so a round 2 position stays hidden.
        Assert.Equal("???", Name(1, 2, 0));
    }

    [Fact]
    public void The_not_qualified_popup_shows_once_and_the_qualified_one_on_every_visit_until_its_button_marks_it_seen()
    {
        var popups = new Popups(_f);
        _f.ReachQualification();
        _f.Random.Script(4);
        _f.System.MatchCompleted(400);
        Assert.Equal(TournamentState.Qualified, _f.State);

        popups.Check();
        popups.Check();
        Assert.Equal([TournamentResultPopupState.Qualified, TournamentResultPopupState.Qualified], popups.Shown);

        // The button records the popup as seen in the service, so the third check adds nothing to
        // the two requests.
        new UIButton_TournamentResultPopupContinue(_f.System, popups.Ui).OnButtonClick();
        popups.Check();
        Assert.Equal(2, popups.Shown.Count);

        var other = new TournamentFixture();
        var notQualified = new Popups(other);
        other.ReachQualification();
        // Three games of 10 use up the qualification's games with 30 points, far below the target
        // of 400.
        for (var i = 0; i < 3; i++) other.System.MatchCompleted(10);
        notQualified.Check();
        notQualified.Check();
        Assert.Equal([TournamentResultPopupState.NotQualified], notQualified.Shown);
    }

    [Fact]
    public void A_round_won_on_equal_scores_shows_the_coin_flip_once_then_the_win_popup_and_after_a_restart_the_win_popup_directly()
    {
        _f.ReachQuarterFinals(slot: 0, opponentScores: [150, 150, 150], playTimeOffsets: [100, 200, 300]);
        // 450 equals the opponent's three games of 150, which is what makes the coin flip due.
        _f.System.MatchCompleted(450);
        _f.PassTo(TournamentFixture.At(12, 9));
        Assert.Equal(TournamentState.WonRound, _f.State);
        var popups = new Popups(_f);

        popups.Check();
        Assert.Equal(1, popups.CoinFlips);
        Assert.Empty(popups.Shown);

        // The flip's request is only recorded here, so the test sets the flag that says it was
        // seen; without it the win popup would not follow.
        _f.Data.CoinFlipPopupShown = true;
        popups.Check();
        Assert.Equal(1, popups.CoinFlips);
        Assert.Equal([TournamentResultPopupState.Win], popups.Shown);

        // A new trigger has no memory of the win popup shown before and asks for it again, but the
        // coin flip's flag is in the data, so no flip comes back.
        var restarted = new Popups(_f);
        restarted.Check();
        Assert.Equal((0, 1), (restarted.CoinFlips, restarted.Shown.Count));
    }

    [Fact]
    public void The_coin_spins_whole_turns_and_comes_to_rest_on_the_players_side_with_the_won_text_shown()
    {
        var coin = new Node("coin");
        var player = new Node("player").AddComponent(new Image());
        var opponent = new Node("opponent").AddComponent(new Image());
        var won = new Node("won").AddComponent(new Image());
        var animation = new UI_CoinFlipAnimation(coin, player, opponent, won, _f.Host.Scheduler, _f.Random);
        var completed = 0;
        // Collects which side was showing after each frame; both values must turn up, or the coin
        // never turned over.
        var sides = new HashSet<bool>();

        animation.Play(() => completed++);
        // The limit of 600 rounds ends the test with a failed assertion if the animation never
        // completes.
        for (var i = 0; i < 600 && completed == 0; i++)
        {
            _f.Host.Frames();
            sides.Add(player.Alpha > 0.5f);
        }

        Assert.Equal(1, completed);
        // A remainder of 0 means whole turns, which bring the coin back to the player's side it
        // started from.
        Assert.Equal(0f, animation.Angle % 360f);
        Assert.Equal((1f, 0f, 1f), (player.Alpha, opponent.Alpha, won.Alpha));
        Assert.Equal(1f, coin.LocalScale.X, 3);
        Assert.Equal([true, false], sides.OrderDescending());
    }

    // The popups trigger with the result popup's and the coin flip's requests recorded.
    private sealed class Popups
    {
        private readonly TournamentFixture _f;
        private readonly UI_TournamentPopupsTrigger _trigger;

        public Popups(TournamentFixture f)
        {
            _f = f;
            Ui = new UISystem(new KorimboGameConfig_UI(), f.Host.Facade, f.Host.Scheduler);
            Ui.Initialize();
            new UIState("Tournament", Ui).Activate();
            var show = new ShowTournamentResultPopupEvent();
            // Requests go into a list and no popup opens, so nothing marks itself as seen unless a
            // test does it.
            show.Subscribe(Shown.Add);
            var coinFlip = new SimpleEvent();
            coinFlip.Subscribe(() => CoinFlips++);
            _trigger = new UI_TournamentPopupsTrigger(f.System, Ui, show, coinFlip, f.Host.Scheduler, 0.25f);
        }

        public UISystem Ui { get; }
        public List<TournamentResultPopupState> Shown { get; } = [];
        public int CoinFlips { get; private set; }

        public void Check()
        {
            _trigger.CheckResultPopup();
            // The trigger waits 0.25 seconds before it asks for a popup; 0.3 makes sure the
            // request has arrived when Check returns.
            _f.Host.Seconds(0.3);
        }
    }
}
