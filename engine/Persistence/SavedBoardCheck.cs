/*
 * Checks a deserialized board and reports the first broken rule as text, or null when none is
 * broken. The checks run from the outside in: missing lists, then seats, then the deck, then the
 * card ids in each hand. Each stage relies on the ones before it, so their order matters.
 */
using Spades.Engine.Deck;
using Spades.Engine.Model;

namespace Spades.Engine.Persistence;

/// <summary>The invariants a board read back from storage must hold before a game may be resumed on it.</summary>
public static class SavedBoardCheck
{
    /// <summary>Why the board cannot be resumed, or null when it can.</summary>
    public static string? FindProblem(BoardData board)
    {
        if (HasMissingParts(board)) return "a list or array is missing";

        var players = board.GetPlayers();
        // A game not yet started may have no seats; its deck is then not examined.
        if (!board.GameStarted && players.Length == 0) return null;
        if (players.Length != 4) return $"{players.Length} players instead of 4";
        for (var i = 0; i < players.Length; i++)
        {
            if (players[i] is null) return $"seat {i} is empty";
            // Seat position must equal the side's number, since code elsewhere indexes by side.
            if ((int)players[i].Side != i) return $"seat {i} holds side {players[i].Side}";
            if (players[i].Cards is null) return $"seat {i} has no hand list";
        }

        var cards = board.Cards;
        if (cards.Count != 0 && cards.Count != DeckLayout.DeckSize) return $"{cards.Count} cards instead of {DeckLayout.DeckSize}";
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i] is null) return $"card {i} is missing";
            // A card's id is its position in the deck, so the range check on hands below is enough
            // to make every held id resolve.
            if (cards[i].ID != i) return $"card {i} has id {cards[i].ID}";
        }
        if (board.CardsDealt && cards.Count == 0) return "cards are dealt but the deck is empty";

        foreach (var player in players)
        {
            foreach (var id in player.Cards)
            {
                // With an empty deck even id 0 fails here, so hands must be empty too.
                if (id < 0 || id >= cards.Count) return $"{player.Side} holds card id {id}, outside the deck";
            }
        }
        return null;
    }

    /// <summary>
    /// For pairs holding lists, the null-conditional test catches both a null pair and a null list;
    /// integer pairs can only be null themselves.
    /// </summary>
    private static bool HasMissingParts(BoardData board) =>
        board.Seed is null || board.PlayersAiLevel is null || board.SimulatedBids is null || board.PlayersOutOfSuit is null
        || board.PlayersLedWithSuit is null || board.RoundDetails is null || board.SuitsPriority is null || board.Cards is null
        || !board.TeamArraysPresent || board.PowerUpUsage is null || board.PowerUpCardsPeek is null || board.GetPlayers() is null
        || board.RoundDetails.Any(pair => pair?.Value is null)
        || board.PlayersOutOfSuit.Any(pair => pair?.Value is null) || board.PlayersLedWithSuit.Any(pair => pair?.Value is null)
        || board.PlayersAiLevel.Any(pair => pair is null) || board.SimulatedBids.Any(pair => pair is null);
}
