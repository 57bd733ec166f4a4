using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Match;
using Spades.Table.PowerUp;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The table's power-up row in a casual match at three window shapes: one button with each payment
/// mark (the ad badge, the spades price, the owned count) and one greyed while it is a bot's turn;
/// then, on South's turn, the first-use hint of the card peek with the helper and the pointing hand.
/// </summary>
[Collection(WindowCollection.Name)]
public class PowerUpsScreenshotTests
{
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_row_shows_each_payment_mark_and_a_greyed_button_and_the_hint_points_at_its_button(string shape, int width, int height)
    {
        using var w = new WindowGame("power-ups", shape, width, height, seed: 21, homeFirst: false);
        var (host, game) = (w.Host, w.Game);

        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp);
        var flow = game.Match.Gameplay;
        var screens = game.Match.Screens.Screens;
        var ui = game.Interface.UiSystem;
        var powerUps = game.PowerUps;
        SkipTableTutorials(game);
        flow.StartGame(GameType.Casual);
        host.Clock.TimeScale = 6f;

        // Every kind on offer, and three more buttons beside the row's own, usable on any turn.
        game.Match.Variables.PlayerLevel.Value = 20;
        foreach (var entry in game.Remote.PowerUps.PowerUps.Value.PowerUps) entry.ForceWatchAd = entry.Name == nameof(PowerUps.card_peek);
        UIButton_PowerUp Extra(PowerUps kind)
        {
            var button = powerUps.Builder.Build<UIButton_PowerUp>(powerUps.Panel.Node, kind,
                views => new UIButton_PowerUp(powerUps.Services, kind, powerUps.Items[kind], views) { AlwaysInteractable = true });
            return powerUps.Panel.Add(button);
        }
        var peek = Extra(PowerUps.card_peek);
        var played = Extra(PowerUps.cards_played);
        var change = Extra(PowerUps.bid_change);
        var restart = powerUps.Panel.Find(PowerUps.restart_round)!;
        foreach (var kind in new[] { PowerUps.cards_played, PowerUps.bid_change, PowerUps.restart_round })
        {
            game.Tutorials.Handler.MarkCompleted(kind.ToString());
            powerUps.UsedPowerUps.Add(kind.ToString());
        }
        powerUps.Items[PowerUps.bid_change].Value = 3;

        var board = game.Board.Value;
        for (var frames = 0; frames < 20000 && !(board.GetPlayers().All(p => p.BidPlaced) && board.ActivePlayer != PlayerSide.South
            && board.Cards.Any(c => c.IsOnBoard)); frames++)
        {
            if (ReferenceEquals(ui.CurrentState, states(game).PlaceBid) && screens.PlaceBid.IsOpen)
            {
                var bid = screens.PlaceBid.BidButtons.First(b => b.IsInteractable);
                bid.Node.GetComponent<UIButton_SelectBid>()!.OnButtonClick();
                screens.PlaceBid.PlaceBid();
            }
            host.RunFrames(1);
        }
        host.Clock.TimeScale = 0f;
        foreach (var button in powerUps.Panel.Buttons) button.ReloadView();
        host.RunFrames(3);
        w.Shot("row");
        Assert.Equal(PowerUpPaymentMark.Ad, peek.PaymentMark);
        Assert.Equal(PowerUpPaymentMark.Spades, played.PaymentMark);
        Assert.Equal(PowerUpPaymentMark.Counter, change.PaymentMark);
        Assert.False(restart.Interactable);
        w.Probes.Add(new Probe("row", "the card peek's button", w.BoxOf(peek.Views.ButtonObject.Find("disc")!), Violet, 0.25f));
        w.Probes.Add(new Probe("row", "the price's gold digits", w.BoxOf(played.Views.CostView), Goldish, 0.03f));
        w.Probes.Add(new Probe("row", "the owned count's green badge", w.BoxOf(change.Views.CounterView), Greenish, 0.25f));
        // Faded over the felt: a dim blue where the live buttons are a bright violet.
        var greyed = w.BoxOf(restart.Views.ButtonObject.Find("disc")!);
        w.Probes.Add(new Probe("row", "the greyed restart button's dim disc", greyed, c => c.B > c.G && c.B > c.R && c.B < 0.6f, 0.3f));
        w.Probes.Add(new Probe("row", "no bright violet on the greyed restart button", greyed, c => !(Violet(c) && c.B > 0.7f), 0.97f));

        // The hint: South's turn, the peek's tutorial pending.
        host.Clock.TimeScale = 6f;
        w.RunUntil(() => board.ActivePlayer == PlayerSide.South && game.Table.SelectedCardId.Value < 0, 6000);
        host.Clock.TimeScale = 1f;
        game.Tutorials.Handler.MarkUncompleted(nameof(PowerUps.card_peek));
        peek.ShowTutorial();
        w.RunSeconds(1.2);
        w.Shot("hint");
        w.Probes.Add(new Probe("hint", "the helper's panel", w.BoxOf(game.Tutorials.Helper.Node.Find("helper_view") ?? game.Tutorials.Helper.Node), Bright, 0.2f));
        // The table dims around the button, South's cards too; the button stays bright.
        var lastCard = board.GetPlayerCards(PlayerSide.South).Last();
        w.Probes.Add(new Probe("hint", "South's last card under the fader", w.BoxOf(game.Table.Board.GetCardView(lastCard.ID)!.Node),
            c => Math.Max(c.R, Math.Max(c.G, c.B)) < 0.35f, 0.9f));
        w.Probes.Add(new Probe("hint", "the card peek's button above the fader", w.BoxOf(peek.Views.ButtonObject.Find("disc")!), Violet, 0.25f));
        w.AssertProbes();
    }

    private static MatchStates states(GameRoot game) => game.Match.States;

    private static bool Violet(Rgba c) => c.B > 0.35f && c.B > c.G * 1.3f && c.R > c.G;
}
