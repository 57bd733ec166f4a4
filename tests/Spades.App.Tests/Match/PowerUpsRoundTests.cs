using Spades.App.Composition;
using Spades.Debug.Game;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Platform.Storage;
using Spades.Platform.Ui.Ads;
using Spades.Table.PowerUp;
using Spades.Table.PowerUp.Effects;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.App.Tests.Match;

/// <summary>
/// Every power-up used once by pointer in rounds through the real root, each paid in one of the
/// four ways (free, spades, an owned item, the rewarded stand-in): its effect lands on the board,
/// the saved game holds it, and the match is never left held.
/// </summary>
[Collection(GameRootCollection.Name)]
public sealed class PowerUpsRoundTests : IDisposable
{
    private static readonly SimulatedAdNetworkOptions Filling = new() { MinLoadSeconds = 0.1, MaxLoadSeconds = 0.2, FillRate = 1 };
    private const double RewardedSeconds = 15.1;

    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>A returning player at level 20 with spades to spend; no interstitial, banner or special offer interrupts.</summary>
    private MatchTable Table(bool fresh = true)
    {
        if (fresh)
            File.WriteAllText(Path.Combine(_launch.DataFolder, "remote_config.json"), """
                { "ad_system_config": { "interstitial_start": 99, "banner_start": 99 },
                  "special_ad_offers_data": { "unlock_level": 999, "offers": [] } }
                """);
        var table = new MatchTable(_launch.DataFolder, platform: PlatformParts.Headless() with { AdSimulation = Filling });
        if (!fresh) return table;
        table.SkipAllTutorials();
        table.Game.Settings.Skill.DeclaredSkill.Value = 2;
        table.Game.Match.Variables.PlayerLevel.Value = 20;
        table.Game.Progression.Spades.Value = 10000;
        return table;
    }

    private static UIButton_PowerUp Offered(MatchTable t, Kind kind) =>
        t.Game.PowerUps.Panel.Buttons.Single(b => b.PowerUp == kind && b.Views.ButtonObject.ActiveInHierarchy);

    private static bool IsOffered(MatchTable t, Kind kind) =>
        t.Game.PowerUps.Panel.Buttons.Any(b => b.PowerUp == kind && b.Views.ButtonObject.ActiveInHierarchy);

    private static void TapDisc(MatchTable t, UIButton_PowerUp button) => t.Tap(button.Views.ButtonObject.Find("disc")!);

    /// <summary>The tutorial done and the kind used before: no first-use freebie.</summary>
    private static void UsedBefore(MatchTable t, Kind kind)
    {
        t.Game.Tutorials.Handler.MarkCompleted(kind.ToString());
        t.Game.PowerUps.UsedPowerUps.Add(kind.ToString());
    }

    private static void WatchRewarded(MatchTable t)
    {
        var standIn = t.Game.Ads.Network!.StandIn;
        Assert.True(t.Run(() => standIn.IsFullScreenUp, 2), "no rewarded video");
        t.Seconds(RewardedSeconds);
        t.Tap(standIn.CloseButton);
        t.Frames(2);
    }

    /// <summary>The game as the preference file holds it now.</summary>
    private static BoardData Saved(MatchTable t)
    {
        t.Frames();
        Assert.True(PreferenceFileFormat.TryDecode(File.ReadAllBytes(Path.Combine(t.DataFolder, "prefs.json")), out var values, out var error), error);
        return new BoardDataSerializer().Deserialize(values[BoardDataVariable.DefaultKey]);
    }

    private static bool Held(MatchTable t) => t.Game.Interface.Inputs.GameplayLocked;

    /// <summary>South's turn in the trick, the hand settled and nothing holding the input.</summary>
    private static bool SouthsTurn(MatchTable t) =>
        t.SouthToPlay && t.Board.ActivePlayer == PlayerSide.South && ReferenceEquals(t.Current, t.Game.Interface.GameState)
        && t.Game.Interface.GlobalInputBlock.IsEmpty;

    private static int Aces(IEnumerable<Card> cards) => cards.Count(c => c.Value == CardValue.Ace);

    [Fact]
    public void A_round_with_the_power_hand_by_video_the_hint_free_the_bid_change_by_item_across_a_resume_the_peek_by_spades_and_the_bid_raise_free()
    {
        var t = Table();
        try
        {
            t.TapPlay();

            // Power hand while the bots bid, paid by the video: South's hand comes back with the four aces.
            Assert.True(t.Run(() => IsOffered(t, Kind.hand_change_power) && ReferenceEquals(t.Current, t.Game.Interface.GameState), 20));
            var power = Offered(t, Kind.hand_change_power);
            Assert.Equal(PowerUpPaymentMark.Ad, power.PaymentMark);
            TapDisc(t, power);
            WatchRewarded(t);
            Assert.True(t.Run(() => t.Board.CardsDealt && t.South.Cards.Count == 13 && ReferenceEquals(t.Current, t.States.PlaceBid), 30));
            Assert.Equal(4, Aces(t.Board.GetPlayerCards(PlayerSide.South)));
            var saved = Saved(t);
            Assert.Equal(4, Aces(saved.GetPlayerCards(PlayerSide.South)));
            Assert.False(Held(t));

            // The hint on the bid popup, free on its first use; confirmed as South's bid.
            t.Seconds(MatchTable.ScreenOpenSeconds);
            var hint = t.Game.PowerUps.HintBid!;
            Assert.Equal(PowerUpPaymentMark.None, hint.PaymentMark);
            var spades = t.Game.Progression.Spades.Value;
            TapDisc(t, hint);
            Assert.InRange(hint.BidValue, 0, 13);
            Assert.Equal(hint.BidValue, t.Screens.PlaceBid.SelectedBid);
            t.Frames(3);
            t.Tap(t.Screens.PlaceBid.PlayButtonView);
            Assert.True(t.Run(() => t.South.BidPlaced, 2));
            var bid = hint.BidValue;
            Assert.Equal(bid, t.South.Bid);
            Assert.Equal(bid, Saved(t).GetPlayer(PlayerSide.South)!.Bid);
            Assert.Equal(spades, t.Game.Progression.Spades.Value);

            // Bid change paid by an owned item, on South's first turn.
            UsedBefore(t, Kind.bid_change);
            t.Game.PowerUps.Items[Kind.bid_change].Value = 1;
            Assert.True(t.PlayUntil(() => SouthsTurn(t)));
            var change = (UIButton_ChangeBid)Offered(t, Kind.bid_change);
            Assert.Equal(PowerUpPaymentMark.Counter, change.PaymentMark);
            TapDisc(t, change);
            t.Seconds(0.4);
            var step = bid < UIButton_ChangeBid.MaxBid ? change.ButtonIncrease : change.ButtonDecrease;
            var changed = bid < UIButton_ChangeBid.MaxBid ? bid + 1 : bid - 1;
            t.Tap(step.Node);
            t.Seconds(1.5);
            Assert.Equal(changed, t.South.Bid);
            Assert.Equal(0, t.Game.PowerUps.Items[Kind.bid_change].Value);
            Assert.Equal(changed, Saved(t).GetPlayer(PlayerSide.South)!.Bid);
            Assert.False(Held(t));
            Assert.False(change.Panel.Visible);

            // The panel opens again by a tap on its disc, and its catcher closes it.
            TapDisc(t, change);
            Assert.True(change.Panel.Visible, "a second tap on the disc did not reopen the panel");
            t.Seconds(0.4);
            t.TapAt(new System.Numerics.Vector2(t.Host.Width * 0.5f, t.Host.Height * 0.1f));
            Assert.False(change.Panel.Visible);

            // Killed right after the change: the resumed game keeps the new bid.
            t.Quit();
            t = Table(fresh: false);
            Assert.True(t.Flow.IsRoundRunning, "the saved game was not resumed");
            Assert.Equal(changed, t.South.Bid);
            Assert.Equal(0, t.Game.PowerUps.Items[Kind.bid_change].Value);

            // Card peek paid in spades: a suit the others hold shows face up in their hands.
            UsedBefore(t, Kind.card_peek);
            Assert.True(t.PlayUntil(() => SouthsTurn(t)));
            var peek = (UIButton_PeekCards)Offered(t, Kind.card_peek);
            Assert.Equal(PowerUpPaymentMark.Spades, peek.PaymentMark);
            spades = t.Game.Progression.Spades.Value;
            var suit = t.Board.Cards.First(c => c.IsInHand && c.Owner != PlayerSide.South).Suit;
            TapDisc(t, peek);
            t.Seconds(0.4);
            t.Tap(peek.SuitButtons[suit].Button.Node);
            var others = t.Board.Cards.Where(c => c.IsInHand && c.Owner != PlayerSide.South && c.Suit == suit).ToList();
            Assert.All(others, c => Assert.True(c.IsOpened, c.ToString()));
            Assert.Equal(spades - peek.Cost, t.Game.Progression.Spades.Value);
            Assert.True(peek.HideShowedCardsButton.Node.ActiveInHierarchy);
            Assert.False(Held(t));

            // The peek lasts until South's card is played.
            var move = t.Board.MoveId;
            Assert.True(t.PlayUntil(() => !t.SouthToPlay));
            Assert.True(t.Run(() => others.All(c => !c.IsOpened || !c.IsInHand), 3));

            // The last trick with the team one trick short (the debug menu's bid edit): the bid raise, free by its entry
            // and with no video asked of this level.
            t.Game.Remote.PowerUps.PowerUps.Value.Get(Kind.bid_raise)!.Cost = 0;
            t.Game.Remote.PowerUps.RewardedAd.Value.Level = 999;
            Assert.True(t.PlayUntil(() => t.Board.MoveId == UIButton_BidRaise.LastTrickMoveId));
            var north = t.Board.GetPlayer(PlayerSide.North)!;
            var bids = DebugBoardEdits.EmptyEntries();
            bids[PlayerSide.South] = (t.South.Tricks + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            bids[PlayerSide.North] = north.Tricks.ToString(System.Globalization.CultureInfo.InvariantCulture);
            DebugBoardEdits.SetTricksAndBids(t.Board, DebugBoardEdits.EmptyEntries(), bids);
            Assert.True(t.Run(() => IsOffered(t, Kind.bid_raise), 10));
            var raise = Offered(t, Kind.bid_raise);
            Assert.Equal(PowerUpPaymentMark.None, raise.PaymentMark);
            var raised = t.South.Bid;
            TapDisc(t, raise);
            Assert.True(Held(t));
            t.Seconds(2);
            Assert.Equal(raised - 1, t.South.Bid);
            Assert.Equal(raised - 1, Saved(t).GetPlayer(PlayerSide.South)!.Bid);
            Assert.False(Held(t));
            Assert.False(IsOffered(t, Kind.bid_raise));

            // The round ends as usual; the bid made after the raise pays.
            Assert.True(t.PlayRound());
            Assert.Equal(1, t.Board.GetPowerUpUsage(Kind.bid_raise));
        }
        finally
        {
            t.Dispose();
        }
    }

    private static string Whole(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_nil_round_with_the_change_hand_by_spades_both_save_nils_by_item_and_video_the_played_cards_free_and_the_restart_by_spades()
    {
        using var t = Table();
        // No power-hand offer and no video asked of this level, so the change hand is offered at its price; North bids nil too.
        t.Game.Remote.PowerUps.PowerHand.Value.UnlockLevel = 999;
        t.Game.Remote.PowerUps.RewardedAd.Value.Level = 999;
        t.Game.Match.Variables.DebugForcePartnerNil.Value = true;
        t.SouthBid = () => 0;
        UsedBefore(t, Kind.hand_change);
        UsedBefore(t, Kind.restart_round);
        t.TapPlay();

        // Change hand while the bots bid: a new deal, paid in spades.
        Assert.True(t.Run(() => IsOffered(t, Kind.hand_change) && ReferenceEquals(t.Current, t.Game.Interface.GameState), 20));
        var changeHand = Offered(t, Kind.hand_change);
        Assert.Equal(PowerUpPaymentMark.Spades, changeHand.PaymentMark);
        var dealt = t.South.Cards.ToList();
        var spades = t.Game.Progression.Spades.Value;
        TapDisc(t, changeHand);
        Assert.True(t.Run(() => t.Board.CardsDealt && t.South.Cards.Count == 13 && !t.South.Cards.SequenceEqual(dealt), 20));
        Assert.Equal(spades - changeHand.Cost, t.Game.Progression.Spades.Value);
        var hand = t.South.Cards.ToList();
        Assert.True(t.Run(() => Saved(t).GetPlayer(PlayerSide.South)!.Cards.SequenceEqual(hand), 5));
        Assert.False(Held(t));

        // Both nils; South's first trick (the debug menu's trick edit) brings its timed offer, paid by an owned item.
        Assert.True(t.PlayUntil(() => SouthsTurn(t)));
        Assert.Equal((0, 0), (t.South.Bid, t.Board.GetPlayer(PlayerSide.North)!.Bid));
        t.Game.PowerUps.Items[Kind.save_nil].Value = 1;
        var tricks = DebugBoardEdits.EmptyEntries();
        tricks[PlayerSide.South] = Whole(1);
        DebugBoardEdits.SetTricksAndBids(t.Board, tricks, DebugBoardEdits.EmptyEntries());
        t.Frames(2);
        var saveNil = (UIButton_SaveNil)Offered(t, Kind.save_nil);
        Assert.True(saveNil.TimerRunning);
        Assert.Equal(PowerUpPaymentMark.Counter, saveNil.PaymentMark);
        TapDisc(t, saveNil);
        Assert.True(Held(t));
        t.Seconds(2);
        Assert.Equal((1, 1), (t.South.Bid, t.South.Tricks));
        Assert.Equal(1, Saved(t).GetPlayer(PlayerSide.South)!.Bid);
        Assert.Equal(0, t.Game.PowerUps.Items[Kind.save_nil].Value);
        Assert.False(Held(t));

        // North's first trick: the partner's offer, paid by the video while the match waits.
        tricks = DebugBoardEdits.EmptyEntries();
        tricks[PlayerSide.North] = Whole(1);
        DebugBoardEdits.SetTricksAndBids(t.Board, tricks, DebugBoardEdits.EmptyEntries());
        t.Frames(2);
        var partner = (UIButton_SaveNil)Offered(t, Kind.save_nil_partner);
        Assert.Equal(PowerUpPaymentMark.Ad, partner.PaymentMark);
        TapDisc(t, partner);
        WatchRewarded(t);
        t.Seconds(2);
        var north = t.Board.GetPlayer(PlayerSide.North)!;
        Assert.Equal((1, 1), (north.Bid, north.Tricks));
        Assert.Equal(1, Saved(t).GetPlayer(PlayerSide.North)!.Bid);
        Assert.False(Held(t));

        // The played cards, free on the first use: its popup opens over the table.
        Assert.True(t.PlayUntil(() => SouthsTurn(t) && t.Board.MoveId >= 1));
        var played = Offered(t, Kind.cards_played);
        Assert.Equal(PowerUpPaymentMark.None, played.PaymentMark);
        TapDisc(t, played);
        t.Frames(2);
        Assert.Same(t.States.PlayedCards, t.Current);
        t.Ui.OnBack();
        Assert.True(t.Run(() => ReferenceEquals(t.Current, t.Game.Interface.GameState) && t.Game.Interface.GlobalInputBlock.IsEmpty, 2));
        t.Seconds(0.5);
        Assert.False(Held(t));

        // Restart round, paid in spades: the same deal again from its first trick.
        var restart = Offered(t, Kind.restart_round);
        Assert.Equal(PowerUpPaymentMark.Spades, restart.PaymentMark);
        spades = t.Game.Progression.Spades.Value;
        TapDisc(t, restart);
        Assert.True(t.Run(() => t.Board.CardsDealt && t.South.Cards.Count == 13 && t.Board.MoveId == 0, 20),
            "the restart did not deal the round again");
        Assert.Equal(hand.Order(), t.South.Cards.Order());
        Assert.Equal(spades - restart.Cost, t.Game.Progression.Spades.Value);
        Assert.True(t.Run(() => Saved(t) is { MoveId: 0 } board && board.GetPlayer(PlayerSide.South)!.Cards.Order().SequenceEqual(hand.Order()), 5));
        Assert.False(Held(t));
        Assert.True(t.PlayRound());
    }
}
