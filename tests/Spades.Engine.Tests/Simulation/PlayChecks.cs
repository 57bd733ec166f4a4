using Spades.Engine.AI;
using Spades.Engine.Difficulty;
using Spades.Engine.Model;

namespace Spades.Engine.Tests.Simulation;

/// <summary>What every bot card must satisfy, checked at the moment it is chosen.</summary>
internal static class PlayChecks
{
    public static readonly GameType[] AllTables =
    [
        GameType.Casual, GameType.Multiplayer, GameType.Leagues, GameType.Tournaments,
        GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo,
    ];

    /// <summary>Mistakes at every level, so the random plays are exercised too.</summary>
    public static AiData SomeMistakes => new()
    {
        LevelMistakes = [new AiMistakesData(1, 0.15f), new AiMistakesData(2, 0.05f)],
    };

    /// <summary>Null when the card is a legal play of the seat, else what is wrong.</summary>
    public static string? Illegal(BoardData board, Player player, IReadOnlyList<Card> trick, Card card)
    {
        if (!player.Cards.Contains(card.ID) || !card.IsInHand) return $"{card} is not in {player.Side}'s hand";
        var hand = board.GetPlayerCards(player.Side);
        if (trick.Count > 0)
        {
            var led = trick[0].Suit;
            if (card.Suit != led && hand.Any(c => c.Suit == led)) return $"{player.Side} did not follow {led} with {card}";
        }
        else if (card.Suit == CardSuit.Spade && !board.SpadesBroken && hand.Any(c => c.Suit != CardSuit.Spade))
        {
            return $"{player.Side} led {card} before spades were broken";
        }
        return null;
    }

    /// <summary>
    /// Asks for the same choice again and checks that it left the board as it was (a nil-mode dry run
    /// included), apart from the tag of the card it returned, which is then put back.
    /// </summary>
    public static string? ChoiceChangesBoard(BoardData board, Player player, IReadOnlyList<Card> trick, AILogic ai, AiData aiData)
    {
        var before = Snapshot(board);
        var tags = board.Cards.Select(c => c.MoveId).ToArray();
        var again = ai.GetCardForMove(board, player, trick, aiData)!;
        for (var i = 0; i < tags.Length; i++)
        {
            if (board.Cards[i] != again && board.Cards[i].MoveId != tags[i]) return $"the choice tagged {board.Cards[i]} too";
        }
        again.MoveId = tags[again.ID];
        return before == Snapshot(board) ? null : "the choice changed the board";
    }

    public static string Snapshot(BoardData board) =>
        string.Join("|", board.Cards.Select(c => $"{c.ID}:{c.Location}:{c.Owner}:{c.MoveId}")) + "#"
        + string.Join("|", board.GetPlayers().Select(p => $"{string.Join(",", p.Cards)}/{p.Bid}/{p.BidPlaced}/{p.Tricks}")) + "#"
        + string.Join("|", board.PlayersOutOfSuit.Select(p => $"{p.Side}:{string.Join(",", p.Value)}")) + "#"
        + string.Join("|", board.PlayersLedWithSuit.Select(p => $"{p.Side}:{string.Join(",", p.Value)}")) + "#"
        + string.Join("|", board.SimulatedBids.Select(p => $"{p.Side}:{p.Value}")) + "#"
        + string.Join("|", Player.AllTeams.Select(t => $"{board.GetTeamScore(t)}/{board.GetTeamBags(t, false)}/{board.GetTeamBags(t, true)}")) + "#"
        + $"{board.SpadesBroken}/{board.MoveId}/{board.Dealer}/{board.RoundDealer}/{board.ActivePlayer}/{board.Round}";
}
