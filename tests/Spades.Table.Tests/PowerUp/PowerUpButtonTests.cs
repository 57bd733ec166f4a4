/*
 * Follows a power-up button from being offered to its effect: visibility, payment mark and price,
 * the ways a tap is paid, what a use reports, and the first-use hint. Tests prepare the kind's
 * table entry, past uses, owned items, spades or the next ad outcome, then tap the button or raise
 * WaitForUserMove. Results are read from the wallet, the item stock, the board's usage count, the
 * recorded tutorials, ads and milestones, and the button's Effects count. The enum member's name
 * ties a kind to its entry, ad placement, tutorial and past uses, so renaming a member breaks
 * those links.
 */
using Spades.Engine.Model;
using Spades.Table.PowerUp;
using Spades.TestSupport;
using static Spades.Table.Tests.PowerUp.PowerUpsFixture;

namespace Spades.Table.Tests.PowerUp;

/// <summary>The base power-up button through the real composition root: offer, price, payment, use and first-use hint.</summary>
public sealed class PowerUpButtonTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each case gets a fixture of its
    /// own.
    /// </summary>
    private readonly PowerUpsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Level 2 counts as round 3, so a start round of 3 is reached and 4 is not; level 0 already
    /// reaches 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(2, 4, false)]
    [InlineData(0, 1, true)]
    public void The_button_is_offered_once_the_level_variable_plus_one_reaches_the_start_round(int level, int startRound, bool offered)
    {
        _f.Entry(PowerUps.cards_played).StartRound = startRound;
        _f.Game.Match.Variables.PlayerLevel.Value = level;
        var button = _f.Button(PowerUps.cards_played).Button;

        Assert.Equal(offered, button.IsAvailable);
        Assert.Equal(offered, button.Views.ButtonObject.ActiveSelf);
    }

    [Theory]
    [InlineData(GameType.Casual, true)]
    [InlineData(GameType.Solo, false)]
    [InlineData(GameType.EpicRaces, false)]
    public void The_button_is_offered_only_at_the_tables_its_entry_switches_on(GameType type, bool offered)
    {
        // Only the solo switch is forced; the Casual and EpicRaces cases run against the entry as
        // the fixture supplies it.
        _f.Entry(PowerUps.save_nil_partner).ActiveSolo = false;
        _f.Board.GameType = type;
        Assert.Equal(offered, _f.Button(PowerUps.save_nil_partner).Button.IsAvailable);
    }

    [Fact]
    public void Without_a_table_entry_nothing_is_offered_and_no_hint_shows()
    {
        // Removed before the button is made, so the button never sees an entry for its kind.
        _f.Game.Remote.PowerUps.PowerUps.Value.PowerUps.RemoveAll(e => e.Name == nameof(PowerUps.card_peek));
        var button = _f.Button(PowerUps.card_peek).Button;
        // The trick at which this kind would hint, so the missing entry is what keeps the hint
        // away.
        _f.Board.MoveId = UIButton_PowerUp.CardPeekHintMove;

        _f.Game.Match.Events.WaitForUserMove.Invoke();

        Assert.False(button.Views.ButtonObject.ActiveSelf);
        Assert.Empty(_f.Tutorials.Helpers);
    }

    public static TheoryData<string, bool, bool, int, bool> Freebies => new()
    {
        // case, tutorial completed, used before, cost, free
        { "tutorial pending: free whatever the price", false, true, 30, true },
        { "tutorial done, never used: free", true, false, 30, true },
        { "tutorial done, used before: paid", true, true, 30, false },
        { "tutorial done, used before, cost 0: free", true, true, 0, true },
    };

    [Theory]
    [MemberData(nameof(Freebies))]
    public void A_use_is_free_while_the_tutorial_is_pending_then_only_at_cost_0_or_before_the_first_use(string @case, bool tutorial, bool used, int cost, bool free)
    {
        _f.Entry(PowerUps.cards_played).Cost = cost;
        if (tutorial) _f.Tutorials.Completed.Add(nameof(PowerUps.cards_played));
        if (used) _f.Game.PowerUps.UsedPowerUps.Add(nameof(PowerUps.cards_played));
        // Assert.True is used instead of Assert.Equal because it takes a message, so a failing row
        // names its rule.
        Assert.True(free == _f.Button(PowerUps.cards_played).Button.IsFree, @case);
    }

    /// <summary>
    /// The first tap leaves the 100 spades alone, but it completes the tutorial and records the
    /// use. The second tap meets neither exemption and takes 30, leaving 70. The board's usage
    /// count rises on both, paid or free.
    /// </summary>
    [Fact]
    public void The_first_use_is_free_and_makes_the_second_cost_its_price()
    {
        _f.Entry(PowerUps.cards_played).Cost = 30;
        _f.Spades = 100;
        var button = _f.Button(PowerUps.cards_played);

        _f.Tap(button);
        Assert.Equal((100, 1), (_f.Spades, button.Effects));
        _f.Frames(2);
        Assert.Contains(nameof(PowerUps.cards_played), _f.Tutorials.Completed);
        Assert.Contains(nameof(PowerUps.cards_played), _f.Game.PowerUps.UsedPowerUps.Value);
        Assert.Equal(PowerUpPaymentMark.Spades, button.Button.PaymentMark);

        _f.Tap(button);
        Assert.Equal((70, 2), (_f.Spades, button.Effects));
        Assert.Equal(2, _f.Board.GetPowerUpUsage(PowerUps.cards_played));
    }

    [Fact]
    public void In_a_league_room_with_multiplier_4_a_price_of_30_shows_and_spends_120()
    {
        var leagues = _f.Game.Remote.Leagues.Value;
        leagues.Active = true;
        // Set on all rooms of all leagues, so the result does not depend on which room the game
        // takes.
        foreach (var room in leagues.Leagues.SelectMany(l => l.Rooms)) room.SpadesMultiplierPowerup = 4;
        _f.Game.Progression.Xp.Level.Value = 10;
        _f.Entry(PowerUps.restart_round).Cost = 30;
        // Without a past use the tap would be free and the price would never be charged.
        _f.UsedBefore(PowerUps.restart_round);
        _f.Spades = 500;
        var button = _f.Button(PowerUps.restart_round);

        // The multiplier is part of Cost itself, 30 * 4 = 120, so the label and the payment agree:
        // 500 - 120 = 380.
        Assert.Equal(120, button.Button.Cost);
        Assert.StartsWith("120", button.Button.Views.CostValueView.Text);
        _f.Tap(button);

        Assert.Equal(380, _f.Spades);
        Assert.Equal(1, button.Effects);
    }

    /// <summary>
    /// The item is what pays for a forced-ad use: a reward adds one and a use that is not free
    /// takes one. With 1 owned there is no ad and 1 - 1 = 0 remain; with none, a paid use gives 0 +
    /// 1 - 1 = 0 and a free one 0 + 1 = 1.
    /// </summary>
    public static TheoryData<string, int, bool, int, bool> ForcedAds => new()
    {
        // case, owned items, free use, items after, ad shown
        { "an owned item pays: no ad, the item is spent", 1, false, 0, false },
        { "a free use still asks for the ad, and the awarded item stays", 0, true, 1, true },
        { "nothing owned: the ad's item is awarded and spent at once", 0, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(ForcedAds))]
    public void A_use_that_must_be_paid_by_an_ad_spends_an_owned_item_first(string @case, int owned, bool free, int itemsAfter, bool adShown)
    {
        var kind = PowerUps.hand_change;
        _f.Entry(kind).ForceWatchAd = true;
        _f.Entry(kind).Cost = 50;
        if (!free) _f.UsedBefore(kind);
        _f.SetItems(kind, owned);
        // Far more than the price of 50, so an unchanged balance shows that a forced ad replaces
        // payment in spades altogether.
        _f.Spades = 1000;
        var button = _f.Button(kind);

        _f.Tap(button);

        Assert.True(adShown == _f.Ads.Placements.Contains(nameof(PowerUps.hand_change)), @case);
        Assert.True(itemsAfter == _f.Items(kind), @case);
        Assert.Equal(1, button.Effects);
        Assert.Equal(1000, _f.Spades);
    }

    /// <summary>
    /// Declined and missing ads are treated alike: the placement is requested, but no item, effect
    /// or usage follows. The lock must go as well, since no effect will run that could release it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_that_ends_without_a_reward_frees_the_lock_and_pays_for_nothing(bool declined)
    {
        var kind = PowerUps.save_nil;
        _f.Entry(kind).ForceWatchAd = true;
        _f.Ads.Next = declined ? ScriptedAds.Outcome.Declined : ScriptedAds.Outcome.Missing;
        var button = _f.Button(kind, lockGameplay: true, alwaysInteractable: true);

        _f.Tap(button);

        Assert.Equal([nameof(PowerUps.save_nil)], _f.Ads.Placements);
        Assert.False(_f.GameplayLocked);
        Assert.Equal((0, 0, 0), (_f.Items(kind), button.Effects, _f.Board.GetPowerUpUsage(kind)));
    }

    /// <summary>
    /// After a reward the purchase leaves the lock in place, because releasing it is up to the
    /// effect. The effect has run here without doing so, which is why the lock is still seen.
    /// </summary>
    [Fact]
    public void A_rewarded_ad_keeps_the_lock_of_a_locking_button_while_its_effect_runs()
    {
        var kind = PowerUps.save_nil;
        _f.Entry(kind).ForceWatchAd = true;
        var button = _f.Button(kind, lockGameplay: true, alwaysInteractable: true);

        _f.Tap(button);

        Assert.True(_f.GameplayLocked);
        Assert.Equal(1, button.Effects);
    }

    /// <summary>
    /// The shortage is found before anything is locked or spent. A lock taken here would outlast
    /// the tap, as no effect follows to release it.
    /// </summary>
    [Fact]
    public void Short_of_spades_with_nothing_owned_the_shop_opens_and_no_lock_is_set()
    {
        _f.UsedBefore(PowerUps.restart_round);
        _f.Spades = 10;
        var button = _f.Button(PowerUps.restart_round, lockGameplay: true);

        _f.Tap(button);

        Assert.Same(_f.Shop, _f.Game.Interface.UiSystem.CurrentState);
        Assert.False(_f.GameplayLocked);
        Assert.Equal((10, 0), (_f.Spades, button.Effects));
    }

    [Fact]
    public void A_purchase_without_the_means_to_pay_does_nothing_logs_and_frees_its_lock()
    {
        var log = new ThreadLogSink();
        Spades.Platform.Logging.Log.AddSink(log);
        _f.UsedBefore(PowerUps.restart_round);
        var button = _f.Button(PowerUps.restart_round, lockGameplay: true);
        // Set by hand so that the refused purchase has a lock to release; otherwise the check
        // below would hold whatever Purchase did.
        _f.Game.Interface.Inputs.GameplayLocked = true;

        // Called directly instead of through a tap, which would open the shop first, so Purchase
        // has to refuse on its own.
        Assert.False(button.Button.Purchase());

        Assert.Equal((0, 0), (button.Effects, _f.Board.GetPowerUpUsage(PowerUps.restart_round)));
        Assert.False(_f.GameplayLocked);
        Assert.Empty(_f.Analytics.Named("restart_round_used"));
        // Only entries that match both channel and text are counted, so other log output does not
        // disturb the check.
        Assert.Single(log.Entries, e => e.Channel == "PowerUps" && e.Message.Contains("not made"));
    }

    [Fact]
    public void A_paid_use_is_counted_reported_announced_and_flared()
    {
        var kind = PowerUps.hand_change;
        _f.UsedBefore(kind);
        _f.Spades = 200;
        var used = 0;
        _f.Game.PowerUps.PowerUpUsed.Subscribe(() => used++);
        var button = _f.Button(kind);

        _f.Tap(button);
        // The flare grows over time, so it is measured a moment after the tap, when it must have
        // passed half its size.
        _f.Host.AdvanceSeconds(0.4);

        Assert.Equal(200 - _f.Entry(kind).Cost, _f.Spades);
        Assert.Equal((1, 1, 1), (button.Effects, used, _f.Board.GetPowerUpUsage(kind)));
        // The analytics name follows the enum member, hand_change, while the milestone says
        // change_hand, so neither id can be derived from the other.
        Assert.Single(_f.Analytics.Named("hand_change_used"));
        Assert.Equal(["change_hand_powerup"], _f.Milestones.Ids);
        Assert.True(button.Button.Views.FlareView!.Node.LocalScale.X > 0.5f);
    }

    /// <summary>
    /// The third kind with a milestone is hand_change, checked by the paid-use test. The null row
    /// stands for a kind without one, whose use must leave the list empty.
    /// </summary>
    [Theory]
    [InlineData(PowerUps.bid_raise, "bid_raise_powerup")]
    [InlineData(PowerUps.save_nil, "save_nil_powerup")]
    [InlineData(PowerUps.restart_round, null)]
    public void Three_kinds_send_their_companion_milestone_on_a_use(PowerUps kind, string? milestone)
    {
        _f.Entry(kind).ForceWatchAd = false;
        var button = _f.Button(kind, alwaysInteractable: true);
        _f.Tap(button);
        Assert.Equal(milestone is null ? [] : [milestone], _f.Milestones.Ids);
    }

    /// <summary>
    /// The rows fix an order of precedence. A free use shows no mark, even with items owned; then
    /// owned items show their counter, even when an ad is forced; only with nothing owned does the
    /// ad badge or the price appear.
    /// </summary>
    public static TheoryData<string, int, bool, bool, PowerUpPaymentMark> Marks => new()
    {
        // case, owned items, forced ad, used before, mark
        { "forced ad, nothing owned: the ad badge", 0, true, true, PowerUpPaymentMark.Ad },
        { "paid, nothing owned: the price", 0, false, true, PowerUpPaymentMark.Spades },
        { "paid, items owned: the counter", 2, false, true, PowerUpPaymentMark.Counter },
        { "forced ad, items owned: the counter", 2, true, true, PowerUpPaymentMark.Counter },
        { "free, items owned: no mark", 2, false, false, PowerUpPaymentMark.None },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void One_payment_mark_at_most_shows_for_the_way_the_next_use_is_paid(string @case, int owned, bool forcedAd, bool usedBefore,
        PowerUpPaymentMark mark)
    {
        _f.Entry(PowerUps.card_peek).ForceWatchAd = forcedAd;
        if (usedBefore) _f.UsedBefore(PowerUps.card_peek);
        _f.SetItems(PowerUps.card_peek, owned);
        var views = _f.Button(PowerUps.card_peek).Button.Views;

        // The three views are compared together, so a second mark showing beside the right one
        // also fails.
        var shown = (views.AdView.ActiveSelf, views.CostView.ActiveSelf, views.CounterView.ActiveSelf);
        Assert.True(shown == (mark == PowerUpPaymentMark.Ad, mark == PowerUpPaymentMark.Spades, mark == PowerUpPaymentMark.Counter), @case);
        // Both counter rows own 2 items, hence the fixed text; a row with another number would
        // need its own expectation.
        if (mark == PowerUpPaymentMark.Counter) Assert.Equal("2", views.CounterValueView.Text);
    }

    [Fact]
    public void The_button_fades_and_lets_taps_through_until_south_has_bid_and_it_is_south_s_turn()
    {
        _f.UsedBefore(PowerUps.cards_played);
        _f.Spades = 100;
        var button = _f.Button(PowerUps.cards_played);
        var group = button.Button.Views.CanvasGroup;
        Assert.Equal((1f, true), (group.Alpha, group.BlocksPointer));

        // No event is raised and no frame advanced: the group has to follow the board as soon as
        // the active player changes.
        _f.Board.ActivePlayer = PlayerSide.West;
        Assert.Equal((0.5f, false), (group.Alpha, group.BlocksPointer));
        _f.Tap(button);
        Assert.Equal(0, button.Effects);

        // With a bid of -1 South counts as not having bid, so getting the turn back is not enough
        // to restore the button.
        _f.Board.PlaceBid(PlayerSide.South, -1);
        _f.Board.ActivePlayer = PlayerSide.South;
        Assert.Equal(0.5f, group.Alpha);
    }

    [Theory]
    [InlineData(PowerUps.card_peek, UIButton_PowerUp.CardPeekHintMove)]
    [InlineData(PowerUps.cards_played, UIButton_PowerUp.CardsPlayedHintMove)]
    public void The_first_use_hint_shows_once_at_its_trick_and_points_the_hand_at_the_button(PowerUps kind, int trick)
    {
        var button = _f.Button(kind).Button;
        var wait = _f.Game.Match.Events.WaitForUserMove;
        // One trick early, the same event must leave the hint unshown.
        _f.Board.MoveId = trick - 1;
        wait.Invoke();
        Assert.Empty(_f.Tutorials.Helpers);

        _f.Board.MoveId = trick;
        wait.Invoke();
        // Repeats the event within the same trick; the lists below hold a single entry only if the
        // hint is not shown again.
        wait.Invoke();

        Assert.Equal([_f.Game.Localization.Localize(kind + "_tutorial")], _f.Tutorials.Helpers);
        Assert.Equal([button.Views.ButtonObject], _f.Tutorials.Hands);
        Assert.Equal([button.Views.ButtonObject], _f.Tutorials.Highlights.Single());
        Assert.Contains(kind.ToString(), _f.Tutorials.Completed);

        _f.Tutorials.FaderClick!();
        Assert.Equal((1, 1), (_f.Tutorials.HighlightHides, _f.Tutorials.HelperHides));
    }

    /// <summary>
    /// South holds 3 tricks and North 3 - missing, so the team has 5 or 4. For that to be one or
    /// two short, the fixture's team bid has to come to 6. When South holds the ace the team can
    /// still win the trick, so no hint is due.
    /// </summary>
    [Theory]
    [InlineData(1, PlayerSide.West, true)]
    [InlineData(1, PlayerSide.South, false)]
    [InlineData(2, PlayerSide.West, false)]
    public void The_bid_change_hint_shows_in_the_last_trick_only_when_the_team_is_one_short_and_cannot_win_it(int missing, PlayerSide aceOfSpades, bool hint)
    {
        _f.Button(PowerUps.bid_change);
        var board = _f.Board;
        board.MoveId = UIButton_PowerUp.BidChangeHintMove;
        board.AddTricks(PlayerSide.South, 3);
        board.AddTricks(PlayerSide.North, 3 - missing);
        // The last trick: one card each, the ace of spades taking it.
        board.Cards = BoardData.AllCards(board.GameType);
        // Low hearts for the three sides without the ace; none can beat the ace of spades, so its
        // holder takes the trick.
        var low = new Queue<Card>(board.Cards.Where(c => c.Suit == CardSuit.Heart && c.Value < CardValue.Six));
        foreach (var side in Player.AllSides)
        {
            var card = side == aceOfSpades ? board.Cards.First(c => c.Suit == CardSuit.Spade && c.Value == CardValue.Ace) : low.Dequeue();
            card.SetOwner(board.GetPlayer(side)!);
            board.GetPlayer(side)!.AddCard(card);
        }

        _f.Game.Match.Events.WaitForUserMove.Invoke();

        Assert.Equal(hint, _f.Tutorials.Helpers.Count == 1);
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Only_a_bid_raise_or_save_nil_use_holds_the_match_until_its_effect_releases_it(PowerUps kind)
    {
        // Opens each kind to a tap whatever its own entry says: on at casual tables, from the
        // first round, with no ad in between.
        var entry = _f.Entry(kind);
        (entry.ActiveCasual, entry.StartRound, entry.ForceWatchAd) = (true, 0, false);
        var button = _f.Button(kind, alwaysInteractable: true);

        _f.Tap(button);

        Assert.Equal(1, button.Effects);
        // Three members lock, not two, because both save_nil kinds are included. The lock is still
        // held after the effect because this effect does not release it.
        Assert.Equal(kind is PowerUps.bid_raise or PowerUps.save_nil or PowerUps.save_nil_partner, _f.GameplayLocked);
    }

    /// <summary>
    /// Built from the enum, so a new member is tested without a change here; one that holds the
    /// match must also join the expected list above.
    /// </summary>
    public static TheoryData<PowerUps> EveryKind => [.. Enum.GetValues<PowerUps>()];

    [Fact]
    public void A_power_up_whose_entry_turns_its_tutorial_off_never_hints()
    {
        // Trick and event below are the ones that bring up the hint, so this switch is what
        // suppresses it.
        _f.Entry(PowerUps.card_peek).ShowTutorial = false;
        _f.Button(PowerUps.card_peek);
        _f.Board.MoveId = UIButton_PowerUp.CardPeekHintMove;
        _f.Game.Match.Events.WaitForUserMove.Invoke();
        Assert.Empty(_f.Tutorials.Helpers);
    }

    [Fact]
    public void A_button_listens_only_while_its_screen_is_live()
    {
        var button = _f.Button(PowerUps.card_peek).Button;
        // Hiding the parent panel must make the button drop its subscriptions, so the event finds
        // no listener and the button no longer holds on to the board.
        _f.Game.Table.Board.PowerUpsView.SetActive(false);
        _f.Board.MoveId = UIButton_PowerUp.CardPeekHintMove;
        _f.Game.Match.Events.WaitForUserMove.Invoke();
        Assert.Empty(_f.Tutorials.Helpers);
        Assert.Null(button.SubscribedBoard);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(10)]
    public void The_row_keeps_its_buttons_side_by_side_within_its_width_however_many_are_shown(int count)
    {
        var row = _f.Game.PowerUps.Panel;
        var shown = row.Buttons.Take(count).ToList();
        // All nodes stay active and only ButtonObject is switched, so Layout has to tell the shown
        // buttons by ButtonObject, not by their node.
        foreach (var button in row.Buttons)
        {
            button.Node.SetActive(true);
            button.Views.ButtonObject.SetActive(shown.Contains(button));
        }

        row.Layout();

        // An edge is the centre plus or minus half the scaled width, so buttons shrunk to fit are
        // measured as drawn: centre 0, width 200 and scale 0.5 give -50 and 50.
        var edges = shown.Select(b => (Left: b.Node.AnchoredPosition.X - b.Node.SizeDelta.X * b.Node.LocalScale.X / 2,
            Right: b.Node.AnchoredPosition.X + b.Node.SizeDelta.X * b.Node.LocalScale.X / 2)).ToList();
        Assert.True(edges[0].Left >= -row.MaxWidth / 2 - 0.01f && edges[^1].Right <= row.MaxWidth / 2 + 0.01f, $"{edges[0]} .. {edges[^1]}");
        for (var i = 1; i < edges.Count; i++) Assert.True(edges[i].Left >= edges[i - 1].Right, $"button {i} overlaps the one before");
        // The outer edges cancel out only when the row is centred on 0, as with -300 and 300.
        Assert.Equal(0f, edges[0].Left + edges[^1].Right, 2);
    }
}
