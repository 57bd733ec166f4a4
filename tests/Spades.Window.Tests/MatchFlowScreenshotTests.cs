using Spades.TestSupport;
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Match;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The game as it starts in a window: home, then a casual match run by the match flow with South
/// answering through the screens' own controls, photographed mid-match at three window shapes.
/// </summary>
[Collection(WindowCollection.Name)]
public class MatchFlowScreenshotTests
{
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Home_then_a_trick_in_play_with_the_players_greyed_out_cards(string shape, int width, int height)
    {
        using var w = new WindowGame("flow", shape, width, height, seed: 22);
        var (host, game) = (w.Host, w.Game);

        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp);
        w.RunSeconds(0.5);
        w.Shot("home");
        var playButton = game.Home.Screen.CasualButton.Node;
        w.Probes.Add(new Probe("home", "the play button", w.BoxOf(playButton), Greenish, 0.4f));

        var flow = game.Match.Gameplay;
        var screens = game.Match.Screens.Screens;
        var states = game.Match.States;
        var view = game.Table.Board;
        var ui = game.Interface.UiSystem;
        SkipTableTutorials(game);
        flow.StartGame(GameType.Casual);
        // The match runs in game time: faster to the trick, at normal speed for the picture.
        host.Clock.TimeScale = 6f;

        // South bids the first allowed value and plays the first legal card, through the screens' controls.
        var board = game.Board.Value;
        var southToPlay = false;
        var waited = 0;
        flow.Events.WaitForUserMove.Subscribe(() => southToPlay = true);
        for (var frames = 0; frames < 20000 && !(board.MoveId >= 2 && southToPlay && SouthTurnWithTrick()); frames++)
        {
            if (ReferenceEquals(ui.CurrentState, states.PlaceBid) && screens.PlaceBid.IsOpen)
            {
                var bid = screens.PlaceBid.BidButtons.First(b => b.IsInteractable);
                bid.Node.GetComponent<UIButton_SelectBid>()!.OnButtonClick();
                screens.PlaceBid.PlaceBid();
            }
            else if (southToPlay && !game.Interface.Inputs.CardInteractionsBlocked && ++waited > 20)
            {
                var card = board.GetPlayerCards(PlayerSide.South).First(c => c.IsInteractable);
                view.GetCardView(card.ID)!.CardInteraction();
                if (card.IsSelected) view.GetCardView(card.ID)!.CardInteraction();
                southToPlay = false;
                waited = 0;
            }
            host.RunFrames(1);
        }
        Assert.True(board.MoveId >= 2 && SouthTurnWithTrick());
        host.Clock.TimeScale = 1f;
        w.RunSeconds(0.8);
        w.Shot("trick");
        foreach (var played in Trick())
            w.Probes.Add(new Probe("trick", $"{played.Owner}'s played card", w.BoxOf(view.GetCardView(played.ID)!.Node), c => !FeltLike(c), 0.6f));
        var hand = board.GetPlayerCards(PlayerSide.South);
        // A playable card shows white, a greyed-out one nowhere white.
        w.Probes.Add(new Probe("trick", "South's playable card", w.BoxOf(view.GetCardView(hand.First(c => c.IsInteractable).ID)!.Node), CardWhite, 0.2f));
        w.Probes.Add(new Probe("trick", "South's greyed-out card", w.BoxOf(view.GetCardView(hand.Last(c => !c.IsInteractable).ID)!.Node), c => !CardWhite(c), 0.97f));

        bool SouthTurnWithTrick() => Trick().Count > 0 && board.GetPlayerCards(PlayerSide.South).Any(c => !c.IsInteractable);

        List<Card> Trick() => board.PlayersOrder(board.Dealer)
            .Select(p => board.GetPlayerCards(p.Side).FirstOrDefault(c => c.IsOnBoard)).TakeWhile(c => c is not null).ToList()!;
        w.AssertProbes();
    }
}
