/*
 * Plays one seeded casual match in a game window and halts at chosen moments to save a picture of
 * each power-up effect. The test first sets level, currency and tutorial marks, then moves from
 * bidding to play by waiting on match events and UI state. After a picture it queues probes whose
 * boxes are measured while that layout is still on screen; the closing AssertProbes call judges
 * them, while direct asserts check game state along the way. Order matters: the last two effects
 * write bids, tricks or the move number straight into the board, and the save-nil step does not
 * restore them.
 */
using Spades.App;
using Spades.Engine.Model;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Match;
using Spades.Table.PowerUp;
using Spades.Table.PowerUp.Effects;
using Kind = Spades.Engine.Model.PowerUps;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The power-up effects in a casual match at three window shapes: the power hand and the change
/// hand before South bids, the hint on the bid popup, then on South's turn the bid-change panel,
/// a peeked suit with its hide control, the played-cards popup, the bid-raise offer with its
/// pulsing badge, and save nil halfway through its timer.
/// </summary>
[Collection(WindowCollection.Name)]
public class PowerUpEffectsScreenshotTests
{
    /// <summary>
    /// Each shape plays the whole sequence again from the same seed, so a failure in one shape
    /// points to layout more than to the cards dealt.
    /// </summary>
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Each_effect_shows_its_offer_panel_or_result_legibly(string shape, int width, int height)
    {
        // No special offer stands in front of the deal.
        using var w = new WindowGame("power-up-effects", shape, width, height, seed: 21, homeFirst: false, prepare: folder =>
            File.WriteAllText(Path.Combine(folder, "remote_config.json"), """{ "special_ad_offers_data": { "unlock_level": 999, "offers": [] } }"""));
        var (host, game) = (w.Host, w.Game);
        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp);
        var states = game.Match.States;
        var screens = game.Match.Screens.Screens;
        var ui = game.Interface.UiSystem;
        var powerUps = game.PowerUps;
        var row = powerUps.Panel;
        SkipTableTutorials(game);
        // Level 20 stays below the 999 used as an unlock level in the config above and for the
        // power hand later, which is how those offers are kept away.
        game.Match.Variables.PlayerLevel.Value = 20;
        game.Progression.Spades.Value = 5000;
        // Marks each kind as already taught and used, so that first-use hints do not cover the
        // pictures.
        foreach (var kind in Enum.GetValues<Kind>())
        {
            game.Tutorials.Handler.MarkCompleted(kind.ToString());
            powerUps.UsedPowerUps.Add(kind.ToString());
        }
        // The bidding waits behind the gameplay lock until the pre-bid pictures are taken, whoever bids first.
        var inputs = game.Interface.Inputs;
        // Serves both as the signal the wait below polls and as a guard: later deals return early
        // and do not lock the game again.
        var dealt = false;
        game.Match.Events.CardsDealCompleted.Subscribe(() =>
        {
            if (dealt) return;
            dealt = true;
            inputs.GameplayLocked = true;
        });
        // Subscribed before StartGame so that no early turn is missed. It stays true once set, so
        // the later wait also checks which UI state is on top.
        var southToPlay = false;
        game.Match.Events.WaitForUserMove.Subscribe(() => southToPlay = true);
        game.Match.Gameplay.StartGame(GameType.Casual);
        var board = game.Board.Value;
        // A kind can have more than one button in the row, such as a solo-mode variant, so the
        // visible one is picked. Single throws if none or several are showing, which makes this
        // lookup a check as well.
        T Shown<T>(Kind kind) where T : UIButton_PowerUp => (T)row.Buttons.Single(b => b.PowerUp == kind && b.Views.ButtonObject.ActiveInHierarchy);

        // Before South bids: the power hand, then (with its offer off) the change hand.
        host.Clock.TimeScale = 4f;
        w.RunUntil(() => dealt, 6000);
        host.Clock.TimeScale = 1f;
        // The power hand is offered only with a rewarded video loaded.
        w.RunUntil(() => game.Ads.Display.IsRewardedAdReady(), 3000);
        // The ad became ready after the buttons were set up, so they are reloaded to decide again
        // what to offer.
        foreach (var button in row.Buttons) button.ReloadView();
        w.RunSeconds(1);
        game.Table.Board.HideContextualTutorial();
        w.RunSeconds(0.5);
        w.Shot("power-hand");
        var power = Shown<UIButton_PowerHand>(Kind.hand_change_power);
        w.Probes.Add(new Probe("power-hand", "the power hand's disc", w.BoxOf(power.Views.ButtonObject.Find("disc")!), Violet, 0.25f));
        w.Probes.Add(new Probe("power-hand", "the power hand's ad badge", w.BoxOf(power.Views.AdView), Bright, 0.3f));
        // Raising the unlock level above the player's 20 withdraws the power hand; the reload that
        // follows lets the change hand show, and Shown would throw if it did not.
        game.Remote.PowerUps.PowerHand.Value.UnlockLevel = 999;
        foreach (var button in row.Buttons) button.ReloadView();
        host.RunFrames(3);
        w.Shot("change-hand");
        var changeHand = Shown<UIButton_ChangeHand>(Kind.hand_change);
        w.Probes.Add(new Probe("change-hand", "the change hand's price", w.BoxOf(changeHand.Views.CostView), Goldish, 0.03f));
        // Lets the bidding go on now that both pre-bid pictures are taken.
        inputs.GameplayLocked = false;

        // The bid popup with the hint bought: its number chosen.
        host.Clock.TimeScale = 4f;
        w.RunUntil(() => ReferenceEquals(ui.CurrentState, states.PlaceBid) && screens.PlaceBid.IsOpen, 6000);
        w.RunSeconds(1.5);
        var hint = powerUps.HintBid!;
        hint.OnButtonClick();
        host.Clock.TimeScale = 1f;
        w.RunSeconds(0.5);
        w.Shot("hint");
        // A hand has 13 cards, so 0 to 13 covers the possible bids.
        Assert.InRange(screens.PlaceBid.SelectedBid, 0, 13);
        w.Probes.Add(new Probe("hint", "the hint's disc", w.BoxOf(hint.Views.ButtonObject.Find("disc")!), Violet, 0.25f));
        Whole("hint", w, hint.Views.ButtonObject);
        var price = w.BoxOf(hint.Views.CostView);
        foreach (var number in screens.PlaceBid.BidButtons)
            Assert.False(Overlap(w.BoxOf(number.Node), price), $"the hint's price covers {number.Node.Name}");
        // Submits the number the hint selected, which the match needs before it can reach South's
        // first turn.
        screens.PlaceBid.PlaceBid();

        // South's first turn.
        host.Clock.TimeScale = 4f;
        w.RunUntil(() => southToPlay && ReferenceEquals(ui.CurrentState, game.Interface.GameState), 6000);
        host.Clock.TimeScale = 1f;
        w.RunSeconds(1);
        game.Table.Board.HideContextualTutorial();
        w.RunSeconds(0.5);

        var change = Shown<UIButton_ChangeBid>(Kind.bid_change);
        change.OnButtonClick();
        w.RunSeconds(0.5);
        w.Shot("bid-change");
        w.Probes.Add(new Probe("bid-change", "the +1 step", w.BoxOf(change.ButtonIncrease.Node), Bright, 0.3f));
        Whole("bid-change", w, change.Panel.Container);
        // Closed before the next effect so that its panel is not in the following pictures.
        change.HideContent();
        w.RunSeconds(0.5);

        var peek = Shown<UIButton_PeekCards>(Kind.card_peek);
        // Taken from a card North holds, so that peeking at this suit has at least one card to
        // turn up.
        var suit = board.Cards.First(c => c.IsInHand && c.Owner == PlayerSide.North).Suit;
        peek.OnButtonClick();
        w.RunSeconds(0.5);
        w.Shot("peek-panel");
        Whole("peek-panel", w, peek.Panel.Container);
        peek.OnPeekCardsClicked((int)suit);
        w.RunSeconds(0.6);
        w.Shot("peeked");
        // Looked up again by the same suit, after the peek, to check both the card's state and its
        // picture.
        var northCard = board.Cards.First(c => c.IsInHand && c.Owner == PlayerSide.North && c.Suit == suit);
        Assert.True(northCard.IsOpened);
        w.Probes.Add(new Probe("peeked", "a peeked card of North's face up", w.BoxOf(game.Table.Board.GetCardView(northCard.ID)!.Node), CardWhite, 0.3f));
        w.Probes.Add(new Probe("peeked", "the red hide control", w.BoxOf(peek.HideShowedCardsButton.Node), c => c.R > 0.6f && c.G < 0.4f, 0.2f));
        peek.HideShownCards();
        w.RunSeconds(0.3);

        Shown<UIButton_PowerUp>(Kind.cards_played).OnButtonClick();
        w.RunSeconds(0.8);
        w.Shot("played-cards");
        Assert.Same(states.PlayedCards, ui.CurrentState);
        ui.OnBack();
        w.RunSeconds(0.8);

        // The bid raise, as in the last trick with the team one short.
        var (moveId, southBid, northBid) = (board.MoveId, board.GetPlayer(PlayerSide.South)!.Bid, board.GetPlayer(PlayerSide.North)!.Bid);
        // Sets up the last trick by hand. With no tricks taken yet, South's bid becomes 0 + 1 = 1
        // and North's 0, leaving the team one short.
        board.MoveId = UIButton_BidRaise.LastTrickMoveId;
        board.PlaceBid(PlayerSide.South, board.GetPlayer(PlayerSide.South)!.Tricks + 1);
        board.PlaceBid(PlayerSide.North, board.GetPlayer(PlayerSide.North)!.Tricks);
        // Found by type and not through Shown, because its button need not be visible until the
        // call below.
        var raise = row.Buttons.OfType<UIButton_BidRaise>().Single(b => !b.AvailableInSoloMode);
        // The turn has not really changed, so the button is told by hand to look at the altered
        // board.
        raise.OnActivePlayerChanged(PlayerSide.South);
        w.RunSeconds(0.35);
        w.Shot("bid-raise");
        Assert.True(raise.Views.ButtonObject.ActiveInHierarchy);
        Whole("bid-raise", w, raise.DescriptionText!.Node);
        w.Probes.Add(new Probe("bid-raise", "the offer's caption", w.BoxOf(raise.DescriptionText!.Node), LightText, 0.04f));
        board.MoveId = moveId;
        board.PlaceBid(PlayerSide.South, southBid);
        board.PlaceBid(PlayerSide.North, northBid);
        // The same call after the old values are back makes the button judge the real position
        // again before the next picture.
        raise.OnActivePlayerChanged(PlayerSide.South);
        w.RunSeconds(0.5);

        // Save nil halfway through its timer.
        board.PlaceBid(PlayerSide.South, 0);
        // One trick taken against a bid of zero breaks the nil, which is the case save nil is
        // offered for.
        board.AddTricks(PlayerSide.South, 1);
        var saveNil = row.Buttons.OfType<UIButton_SaveNil>().Single(b => b.PowerUp == Kind.save_nil && !b.AvailableInSoloMode);
        w.RunSeconds(2.5);
        w.Shot("save-nil");
        // Still running after the capture, so the picture was taken before the timer ran out.
        Assert.True(saveNil.TimerRunning);
        w.Probes.Add(new Probe("save-nil", "the timer ring turning red", w.BoxOf(saveNil.TimerFillView.Node), c => c.R > 0.6f && c.G < 0.45f, 0.05f));
        // Judged last, so one failing region does not keep the later pictures from being taken.
        w.AssertProbes();
    }

    private static void Whole(string scene, WindowGame w, Spades.Platform.Ui.Nodes.Node node) => w.Whole(scene, node.Name, node);

    /// <summary>
    /// Box ends are excluded, so the comparisons are strict: a box ending at X1 = 10 and one
    /// starting at X0 = 10 touch without overlapping.
    /// </summary>
    private static bool Overlap(Box a, Box b) => a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    /// <summary>
    /// Blue must lead green clearly and red must beat green: (0.5, 0.3, 0.8) passes since 0.8 &gt;
    /// 0.39, while a plain blue such as (0.1, 0.2, 0.5) fails on red.
    /// </summary>
    private static bool Violet(Rgba c) => c.B > 0.35f && c.B > c.G * 1.3f && c.R > c.G;
}
