/*
 * Runs the effect buttons (bid raise, bid change, card peek, change hand, power hand, save nil,
 * hint bid) inside a live game on a headless host. A test sets up the board or the remote
 * settings, builds a button with `_f.Effect`, which also advances two frames, then taps it or
 * raises a game event and lets host time pass. The fixture's board starts casual, with a bid of 3
 * for each player, South to play and no spades to spend, so a test states only what differs from
 * that. Outcomes are read back from the board, the spades balance, the recorded ads and messages,
 * and the button's own state.
 */
using Spades.Engine.Model;
using Spades.Table.PowerUp;
using Spades.Table.PowerUp.Effects;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.Tests.PowerUp;

/// <summary>The effect buttons through the real composition root: when each is offered and what a use does to the board.</summary>
public sealed class PowerUpEffectsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so boards, balances and
    /// recorded ads don't carry over from one case to the next.
    /// </summary>
    private readonly PowerUpsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Player South => _f.Board.GetPlayer(PlayerSide.South)!;
    private Player North => _f.Board.GetPlayer(PlayerSide.North)!;

    /// <summary>
    /// PlaceBid replaces the 3 that the fixture bid, while AddTricks adds to the count already
    /// there, so this is called once per test, on the untouched board.
    /// </summary>
    private void Bids(int south, int north, int southTricks, int northTricks)
    {
        _f.Board.PlaceBid(PlayerSide.South, south);
        _f.Board.PlaceBid(PlayerSide.North, north);
        _f.Board.AddTricks(PlayerSide.South, southTricks);
        _f.Board.AddTricks(PlayerSide.North, northTricks);
    }

    /// <summary>
    /// The offer needs team bids minus team tricks to be exactly 1 at move 12. The first row gives
    /// (2+1)-(1+1)=1 and the nil row (0+4)-(0+3)=1; the third gives 2 and the fourth 0. The last
    /// row is one short as well, but at move 11.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, bool> BidRaiseOffers => new()
    {
        // case, South bid, North bid, South tricks, North tricks, completed tricks, offered
        { "team bid 3, 2 tricks, last trick", 2, 1, 1, 1, 12, true },
        { "South nil, North 4 with 3 tricks", 0, 4, 0, 3, 12, true },
        { "two tricks short", 2, 2, 1, 1, 12, false },
        { "bid already made", 2, 1, 2, 1, 12, false },
        { "one short before the last trick", 2, 1, 1, 1, 11, false },
    };

    [Theory]
    [MemberData(nameof(BidRaiseOffers))]
    public void Bid_raise_is_offered_in_the_last_trick_only_when_the_team_is_one_trick_short(string @case, int south, int north,
        int southTricks, int northTricks, int move, bool offered)
    {
        Bids(south, north, southTricks, northTricks);
        _f.Board.MoveId = move;
        var button = _f.Effect((b, row) => b.BidRaise(row, _f.Game.PowerUps.Items[Kind.bid_raise], solo: false, null));
        // Comparing inside Assert.True lets the case name be the failure message, which
        // Assert.Equal has no room for.
        Assert.True(offered == button.IsAvailable, @case);
        Assert.Equal(offered, button.Views.ButtonObject.ActiveSelf);
    }

    /// <summary>
    /// South's 2 drops to 1 in the first row. In the second South's nil is already 0 and can't go
    /// lower, so North's 4 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 1, PlayerSide.South, 1)]
    [InlineData(0, 4, 0, 3, PlayerSide.North, 3)]
    public void Bid_raise_lowers_the_bid_saves_it_then_hides_and_releases_the_match(int south, int north, int southTricks, int northTricks,
        PlayerSide lowered, int expected)
    {
        Bids(south, north, southTricks, northTricks);
        _f.Board.MoveId = UIButton_BidRaise.LastTrickMoveId;
        // A marker value that a save overwrites, so finding anything else later proves that the
        // board was saved.
        _f.Board.GameSaveTimestamp = -1;
        var button = _f.Effect((b, row) => b.BidRaise(row, _f.Game.PowerUps.Items[Kind.bid_raise], solo: false, null));

        Assert.True(button.Views.ButtonObject.ActiveInHierarchy, "shown");
        Assert.True(button.Interactable, "interactable");
        _f.Tap(button);
        Assert.Equal([nameof(Kind.bid_raise)], _f.Ads.Placements);
        // The lock is taken as soon as the button is tapped and has to be gone once the two
        // seconds below have run; a lock left on would block the match.
        Assert.True(_f.GameplayLocked);
        _f.Seconds(2);

        Assert.Equal(expected, _f.Board.GetPlayer(lowered)!.Bid);
        Assert.NotEqual(-1, _f.Board.GameSaveTimestamp);
        // With the bid lowered the team is no longer one trick short, so the button withdraws by
        // the same rule that offered it.
        Assert.False(button.IsAvailable);
        Assert.False(button.Views.ButtonObject.ActiveSelf);
        Assert.False(_f.GameplayLocked);
        // Still a single placement after the wait, so one use asks for one ad.
        Assert.Equal([nameof(Kind.bid_raise)], _f.Ads.Placements);
    }

    [Fact]
    public void Bid_raise_team_and_solo_instances_each_serve_their_own_table()
    {
        // One trick short in the last trick, so the solo flag alone separates the two buttons.
        Bids(2, 1, 1, 1);
        _f.Board.MoveId = UIButton_BidRaise.LastTrickMoveId;
        var team = _f.Effect((b, row) => b.BidRaise(row, _f.Game.PowerUps.Items[Kind.bid_raise], solo: false, null));
        var solo = _f.Effect((b, row) => b.BidRaise(row, _f.Game.PowerUps.Items[Kind.bid_raise], solo: true, null));
        Assert.Equal((true, false), (team.IsAvailable, solo.IsAvailable));
        // The game type changes after both buttons are built, which shows that availability
        // follows the current board and isn't fixed at construction.
        _f.Board.GameType = GameType.Solo;
        Assert.False(team.IsAvailable);
    }

    /// <summary>
    /// A step up from 13 would give 14 and a step down from 0 would give -1, so each end loses one
    /// button; 5 keeps both.
    /// </summary>
    [Theory]
    [InlineData(13, false, true)]
    [InlineData(0, true, false)]
    [InlineData(5, true, true)]
    public void Bid_change_panel_allows_only_the_steps_that_stay_within_0_and_13(int bid, bool increase, bool decrease)
    {
        _f.Board.PlaceBid(PlayerSide.South, bid);
        var button = _f.Effect((b, row) => b.ChangeBid(row, _f.Game.PowerUps.Items[Kind.bid_change], b.BuildCatcher(row), [], null));

        _f.Tap(button);

        Assert.True(button.Panel.Visible);
        // The power-up hasn't been marked as used here, so its first use is still free and no
        // price is shown.
        Assert.False(button.ShowCost);
        Assert.Equal((increase, decrease), (button.ButtonIncrease.Interactable, button.ButtonDecrease.Interactable));
    }

    [Fact]
    public void Bid_change_saves_the_new_bid_at_once_and_closes_on_a_move()
    {
        // Takes away the free first use, so that the change is really charged to the 1000 spades
        // set next.
        _f.UsedBefore(Kind.bid_change);
        _f.Spades = 1000;
        _f.Board.GameSaveTimestamp = -1;
        var button = _f.Effect((b, row) => b.ChangeBid(row, _f.Game.PowerUps.Items[Kind.bid_change], b.BuildCatcher(row), [], null));

        _f.Tap(button);
        // Taps go through the pointer to a position on screen, so the panel is given time to open
        // before one of its buttons is pressed.
        _f.Seconds(0.4);
        _f.Tap(button.ButtonDecrease.Node);
        _f.Seconds(1.5);

        // One step down from the fixture's bid of 3.
        Assert.Equal(2, South.Bid);
        Assert.NotEqual(-1, _f.Board.GameSaveTimestamp);
        // The price is read from the button, so the check holds whatever cost the game's table
        // sets.
        Assert.Equal(1000 - button.Cost, _f.Spades);
        Assert.False(button.Panel.Visible);
        Assert.False(_f.GameplayLocked);

        // The first use has closed the panel, so it is opened again to show that another player's
        // move closes it too.
        _f.Tap(button);
        Assert.True(button.Panel.Visible);
        _f.Effects.PlayerMoveCompleted.Invoke((int)PlayerSide.West);
        Assert.False(button.Panel.Visible);
    }

    [Fact]
    public void Card_peek_with_every_suit_peeked_is_not_interactable_until_the_next_move()
    {
        var button = _f.Effect((b, row) => b.PeekCards(row, _f.Game.PowerUps.Items[Kind.card_peek], b.BuildCatcher(row), [], null));
        // One flag per suit, indexed by the CardSuit value. With all four set there is nothing
        // left to peek at, until a completed move clears them.
        _f.Board.PowerUpCardsPeek = [true, true, true, true];
        Assert.False(button.Interactable);

        _f.Effects.PlayerMoveCompleted.Invoke((int)PlayerSide.West);

        Assert.Equal([false, false, false, false], _f.Board.PowerUpCardsPeek);
        Assert.True(button.Interactable);
    }

    /// <summary>
    /// This test deals no cards, so no other hand holds a club and the peek has nothing to open.
    /// </summary>
    [Fact]
    public void Card_peek_of_a_suit_nobody_else_holds_spends_the_use_and_says_so()
    {
        var button = _f.Effect((b, row) => b.PeekCards(row, _f.Game.PowerUps.Items[Kind.card_peek], b.BuildCatcher(row), [], null));
        _f.Tap(button);
        _f.Seconds(0.4);

        _f.Tap(button.SuitButtons[CardSuit.Club].Button.Node);
        // The message comes with a delay: none right after the tap, one after a further 0.4 s.
        Assert.Empty(_f.Messages);
        _f.Seconds(0.4);

        Assert.Single(_f.Messages);
        Assert.Contains(_f.Game.PowerUps.UsedPowerUps.Value, n => n == nameof(Kind.card_peek));
        // No card was turned up, so the control that hides them again has no reason to appear.
        Assert.False(button.HideShowedCardsButton.Node.ActiveSelf);
    }

    /// <summary>
    /// Queries the board afresh on each call and leaves out South, whose cards are face up anyway
    /// and would blur what the peek did.
    /// </summary>
    private List<Card> OthersCards(CardSuit suit) =>
        _f.Board.Cards.Where(c => c.IsInHand && c.Suit == suit && c.Owner != PlayerSide.South).ToList();

    [Fact]
    public void Card_peek_by_its_suit_button_opens_that_suit_in_the_three_other_hands_until_the_next_move()
    {
        _f.Board.DealCards(null, true, null, _f.Game.Random);
        // Only South's cards start face up, so an open card in another hand can only come from the
        // peek.
        foreach (var card in _f.Board.Cards) card.IsOpened = card.Owner == PlayerSide.South;
        var button = _f.Effect((b, row) => b.PeekCards(row, _f.Game.PowerUps.Items[Kind.card_peek], b.BuildCatcher(row), [], null));
        _f.Tap(button);
        _f.Seconds(0.4);

        _f.Tap(button.SuitButtons[CardSuit.Heart].Button.Node);

        var hearts = OthersCards(CardSuit.Heart);
        // Assert.All passes on an empty list, so this makes sure that the deal gave the other
        // hands some hearts to check.
        Assert.NotEmpty(hearts);
        Assert.All(hearts, c => Assert.True(c.IsOpened, c.ToString()));
        // Spades serve as the control suit: a peek at hearts must leave them face down.
        Assert.All(OthersCards(CardSuit.Spade), c => Assert.False(c.IsOpened, c.ToString()));
        Assert.All(_f.Board.GetPlayerCards(PlayerSide.South), c => Assert.True(c.IsOpened));
        Assert.True(button.HideShowedCardsButton.Node.ActiveSelf);
        Assert.False(button.Panel.Visible);
        _f.Seconds(0.4);
        Assert.Empty(_f.Messages);

        // A second suit in the same turn, paid now: the panel greys the spent one.
        _f.Spades = 1000;
        _f.Tap(button);
        _f.Seconds(0.4);
        Assert.Equal((0.5f, false), (button.SuitButtons[CardSuit.Heart].Group.Alpha, button.SuitButtons[CardSuit.Heart].Button.Interactable));
        Assert.True(button.SuitButtons[CardSuit.Diamond].Button.Interactable);
        _f.Tap(button.SuitButtons[CardSuit.Diamond].Button.Node);
        Assert.All(OthersCards(CardSuit.Diamond), c => Assert.True(c.IsOpened));

        _f.Effects.PlayerMoveCompleted.Invoke((int)PlayerSide.West);

        // The move turns down both suits peeked in this turn, not just the latest one.
        Assert.All(OthersCards(CardSuit.Heart).Concat(OthersCards(CardSuit.Diamond)), c => Assert.False(c.IsOpened, c.ToString()));
        Assert.False(button.HideShowedCardsButton.Node.ActiveSelf);
        Assert.Equal([false, false, false, false], _f.Board.PowerUpCardsPeek);
    }

    [Fact]
    public void Card_peek_hide_control_turns_the_suit_face_down_and_keeps_it_spent()
    {
        _f.Board.DealCards(null, true, null, _f.Game.Random);
        var button = _f.Effect((b, row) => b.PeekCards(row, _f.Game.PowerUps.Items[Kind.card_peek], b.BuildCatcher(row), [], null));
        _f.Tap(button);
        _f.Seconds(0.4);
        _f.Tap(button.SuitButtons[CardSuit.Spade].Button.Node);
        _f.Seconds(0.4);

        _f.Tap(button.HideShowedCardsButton.Node);

        Assert.All(OthersCards(CardSuit.Spade), c => Assert.False(c.IsOpened));
        Assert.False(button.HideShowedCardsButton.Node.ActiveSelf);
        // Hiding affects the cards but not the suit's flag, so the suit can't be peeked again
        // until a move resets the flags.
        Assert.True(_f.Board.PowerUpCardsPeek[(int)CardSuit.Spade]);
    }

    /// <summary>
    /// The first row is the plain case where the offer stands; each later row changes one
    /// condition, which is enough to withdraw it.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> ChangeHandOffers => new()
    {
        // case, blind nil table, South has bid, power hand qualifies, offered
        { "before South's bid", false, false, false, true },
        { "blind-nil table", true, false, false, false },
        { "after South's bid", false, true, false, false },
        { "power hand qualifies", false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(ChangeHandOffers))]
    public void Change_hand_is_offered_before_South_bids_unless_blind_nil_or_the_power_hand_stands(string @case, bool blindNil, bool bid,
        bool powerHand, bool offered)
    {
        _f.Board.CardsDealt = true;
        _f.Board.BlindNilActivate = blindNil;
        // A bid of -1 means that South hasn't bid yet; it replaces the 3 placed by the fixture.
        _f.Board.PlaceBid(PlayerSide.South, bid ? 3 : -1);
        // The few-ads rule asks for fewer ads than this number. No ads have been counted, so 5
        // makes it hold (0 < 5), while 0 can't be met by any count.
        _f.Game.Remote.PowerUps.PowerHand.Value.AdsWatched = powerHand ? 5 : 0;
        var button = _f.Effect((b, row) => b.Buttons.Build(row, Kind.hand_change,
            views => new UIButton_ChangeHand(_f.Effects, _f.Game.PowerUps.Items[Kind.hand_change], views)));
        var power = _f.Effect((b, row) => b.Buttons.Build(row, Kind.hand_change_power,
            views => new UIButton_PowerHand(_f.Effects, _f.Game.PowerUps.Items[Kind.hand_change_power], views)));

        Assert.True(offered == button.IsAvailable, @case);
        // The power hand takes the place of the plain change when it qualifies, so in the last row
        // one button is off and the other on. A blind-nil table or a bid by South rules out both.
        Assert.True((powerHand && !blindNil && !bid) == power.IsAvailable, @case);
    }

    [Theory]
    [InlineData(true, false, "few_ads")]
    [InlineData(false, true, "high_cpm")]
    [InlineData(true, true, "few_ads_high_cpm")]
    [InlineData(false, false, "")]
    public void Power_hand_names_its_condition_on_the_deal(bool fewAds, bool highCpm, string condition)
    {
        _f.Game.Remote.PowerUps.PowerHand.Value.AdsWatched = fewAds ? 5 : 0;
        _f.Ads.HighCpm = highCpm;
        var power = _f.Effect((b, row) => b.Buttons.Build(row, Kind.hand_change_power,
            views => new UIButton_PowerHand(_f.Effects, _f.Game.PowerUps.Items[Kind.hand_change_power], views)));

        // The condition is worked out when the deal completes, so the event is raised before the
        // name is read.
        _f.Effects.CardsDealCompleted.Invoke();

        Assert.Equal(condition, power.PowerCondition);
    }

    /// <summary>
    /// Compares the summed difference of the red, green and blue channels and ignores alpha; the
    /// tolerance absorbs the rounding of an animated colour.
    /// </summary>
    private static bool Near(Spades.Platform.Ui.Rendering.Rgba a, Spades.Platform.Ui.Rendering.Rgba b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.01f;

    /// <summary>
    /// The kind decides whose nil is watched, South's for save_nil and North's for
    /// save_nil_partner, while solo decides which table the button serves.
    /// </summary>
    private UIButton_SaveNil SaveNil(Kind kind, bool solo) =>
        _f.Effect((b, row) => b.SaveNil(row, kind, _f.Game.PowerUps.Items[kind], solo, null));

    /// <summary>
    /// The waits add up to checks at 1.45, 2.55, 4.85 and 5.15 s, just either side of the colour
    /// change and of the lapse.
    /// </summary>
    [Fact]
    public void Save_nil_with_timer_5_drifts_then_switches_to_red_from_1_5_s_to_2_5_s_and_lapses_at_5_s()
    {
        _f.Entry(Kind.save_nil).Timer = 5;
        var button = SaveNil(Kind.save_nil, solo: false);
        _f.Board.PlaceBid(PlayerSide.South, 0);
        // A trick taken on a nil bid breaks the nil, and that is what starts the countdown.
        _f.Board.AddTricks(PlayerSide.South, 1);
        Assert.True(button.TimerRunning);
        var green = button.TimerGreenColor;
        var red = button.TimerRedColor;

        _f.Seconds(1.45);
        Assert.True(button.TimerFillView.Color.R < green.R + 0.1f * (red.R - green.R), "still near green before the switch");
        _f.Seconds(1.1);
        Assert.True(Near(red, button.TimerFillView.Color), button.TimerFillView.Color.ToString());
        _f.Seconds(2.3);
        Assert.True(button.Views.ButtonObject.ActiveSelf);
        // About 0.15 s of the 5 s remain, roughly 0.03 of the fill, so the bar is nearly empty but
        // not yet gone.
        Assert.InRange(button.TimerFillView.FillAmount, 0.001f, 0.1f);
        _f.Seconds(0.3);
        Assert.False(button.Views.ButtonObject.ActiveSelf);
        Assert.False(button.TimerRunning);
        // Letting the timer run out changes nothing on the board: the broken nil stays.
        Assert.Equal(0, South.Bid);
    }

    [Fact]
    public void Save_nil_with_a_short_timer_switches_to_red_at_once()
    {
        Assert.Equal(0, UIButton_SaveNil.ColorSwitchDelay(2));
        Assert.Equal(1.5, UIButton_SaveNil.ColorSwitchDelay(5));
        _f.Entry(Kind.save_nil).Timer = 2;
        var button = SaveNil(Kind.save_nil, solo: false);
        _f.Board.PlaceBid(PlayerSide.South, 0);
        _f.Board.AddTricks(PlayerSide.South, 1);

        // With no delay the change starts at once and takes about a second, hence a check just
        // after 1 s.
        _f.Seconds(1.05);

        Assert.True(Near(button.TimerRedColor, button.TimerFillView.Color));
    }

    [Fact]
    public void Save_nil_partner_watches_North_and_its_use_makes_the_nil_a_bid_of_one()
    {
        var south = SaveNil(Kind.save_nil, solo: false);
        var partner = SaveNil(Kind.save_nil_partner, solo: false);
        _f.Board.GameSaveTimestamp = -1;
        // Only North's nil is broken; South still has the bid of 3, so the button watching South
        // stays away.
        _f.Board.PlaceBid(PlayerSide.North, 0);
        _f.Board.AddTricks(PlayerSide.North, 1);
        Assert.Equal((false, true), (south.IsAvailable, partner.IsAvailable));
        Assert.True(partner.Views.AdView.ActiveSelf);

        _f.Tap(partner);
        Assert.True(_f.GameplayLocked);
        _f.Seconds(2);

        // The trick stays counted and the bid rises to meet it, so the nil is no longer broken and
        // the offer ends.
        Assert.Equal((1, 1), (North.Bid, North.Tricks));
        Assert.NotEqual(-1, _f.Board.GameSaveTimestamp);
        Assert.False(_f.GameplayLocked);
        Assert.False(partner.IsAvailable);
    }

    /// <summary>
    /// South's nil is broken in the same way in both rows, so the game type alone decides which
    /// button appears.
    /// </summary>
    [Theory]
    [InlineData(GameType.Solo, false, true)]
    [InlineData(GameType.Casual, true, false)]
    public void Save_nil_team_and_solo_instances_each_serve_only_their_own_table(GameType gameType, bool teamOffered, bool soloOffered)
    {
        _f.Board.GameType = gameType;
        var team = SaveNil(Kind.save_nil, solo: false);
        var solo = SaveNil(Kind.save_nil, solo: true);
        _f.Board.PlaceBid(PlayerSide.South, 0);
        _f.Board.AddTricks(PlayerSide.South, 1);
        Assert.Equal((teamOffered, soloOffered), (team.IsAvailable, solo.IsAvailable));
    }

    [Fact]
    public void Hint_bid_in_the_first_bid_tutorial_clamps_the_hint_to_the_allowed_bids_and_is_bought_once()
    {
        // Replaces the computed hint. The allowed first bids are 2, 3 and 4, so 6 is clamped to 4.
        _f.Hint = 6;
        _f.Entry(Kind.hint_bidding).Cost = 10;
        _f.Spades = 100;
        var selected = _f.Game.Match.Screens.Screens.SelectedBid;
        var button = _f.Effect((b, row) => b.HintBid(row, _f.Game.PowerUps.Items[Kind.hint_bidding], selected));
        // Without a free first use the tap costs the 10 set above, taking 100 down to 90.
        _f.UsedBefore(Kind.hint_bidding);
        Assert.True(button.IsAvailable);

        _f.Tap(button);
        Assert.Equal((4, 90L), (selected.Value, _f.Spades));

        // Clearing the selection shows that the second tap fills in the hint again, while the
        // balance stays at 90.
        selected.Value = -1;
        _f.Tap(button);
        Assert.Equal((4, 90L), (selected.Value, _f.Spades));
    }

    [Fact]
    public void Hint_bid_is_offered_by_the_setting_once_the_first_bid_tutorial_is_done()
    {
        // Adding to the set directly raises no TutorialCompleted event, so it is done before the
        // button is built.
        _f.Tutorials.Completed.Add(UIButton_HintBid.FirstBidTutorial);
        var button = _f.Effect((b, row) => b.HintBid(row, _f.Game.PowerUps.Items[Kind.hint_bidding], _f.Game.Match.Screens.Screens.SelectedBid));
        _f.Effects.BidSuggestion.Value = false;
        Assert.False(button.IsAvailable);
        _f.Effects.BidSuggestion.Value = true;
        Assert.True(button.IsAvailable);
    }
}
