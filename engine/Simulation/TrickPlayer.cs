using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;
using Spades.Engine.Rules;
using Spades.Platform.Logging;

namespace Spades.Engine.Simulation;

/// <summary>
/// Plays one trick with the bots on every seat, keeping the board's books as the match flow does:
/// active seat, void and led flags, spades broken, card locations, the winner's trick and lead, the move count.
/// </summary>
public static class TrickPlayer
{
    public const string LogChannel = LogChannels.AI;

    /// <summary>
    /// The trick's cards in play order, or null when a seat had no card to play (nothing is changed then
    /// beyond the cards already played to the trick).
    /// </summary>
    public static List<Card>? PlayTrick(BoardData board, AILogic ai, AiData aiData, Action<Player, IReadOnlyList<Card>, Card>? onCardChosen = null)
    {
        var trick = new List<Card>(4);
        return PlayTrick(board, ai, aiData, trick, onCardChosen) ? trick : null;
    }

    /// <summary>Plays the trick into <paramref name="trick"/>, which is emptied first; false when a seat had no card.</summary>
    internal static bool PlayTrick(BoardData board, AILogic ai, AiData aiData, List<Card> trick,
        Action<Player, IReadOnlyList<Card>, Card>? onCardChosen)
    {
        trick.Clear();
        var players = board.GetPlayers();
        var leader = (int)board.Dealer;
        for (var i = 0; i < 4; i++)
        {
            var player = players[(leader + i) % 4];
            board.ActivePlayer = player.Side;
            var card = ai.GetCardForMove(board, player, trick, aiData);
            if (card is null)
            {
                Log.Error(LogChannel, $"{player.Side} has no card to play at trick {board.MoveId + 1}; the round stops");
                return false;
            }
            onCardChosen?.Invoke(player, trick, card);

            if (trick.Count > 0 && card.Suit != trick[0].Suit) board.GetOutOfSuit(player.Side)[(int)trick[0].Suit] = true;
            if (trick.Count == 0) board.GetLedWithSuit(player.Side)[(int)card.Suit] = true;
            trick.Add(card);
            if (card.Suit == CardSuit.Spade) board.SpadesBroken = true;
            card.SetLocation(CardLocation.Board);
        }

        var winner = TrickRules.GetWinnerCard(trick, skipLastCard: false)!;
        foreach (var card in trick)
        {
            card.SetLocation(CardLocation.Stock);
            board.GetPlayer(card.Owner)!.RemoveCard(card.ID);
        }
        board.AddTricks(winner.Owner, 1);
        board.Dealer = winner.Owner;
        board.MoveId += 1;
        return true;
    }
}
