/*
 * Builds boards for tests from fixed seeds, so each call with the same arguments gives the same
 * board. NewGame only resets a board, Dealt goes on to deal the cards, and SetRound fills in bids
 * and tricks without any play.
 */
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.Tests;

/// <summary>Small builders for boards in known states.</summary>
internal static class TestBoards
{
    public static BoardData NewGame(GameType gameType = GameType.Casual, int winningScore = 250, bool blindNil = true,
        bool mercyRule = true, bool sandbagPenalty = true, int seed = 7)
    {
        var board = new BoardData { GameType = gameType };
        board.Reset(["Ann", "Bob", "Cid"], blindNil, mercyRule, sandbagPenalty, winningScore, new SystemRandomSource(seed), 12.5f);
        return board;
    }

    public static BoardData Dealt(GameType gameType = GameType.Casual, int seed = 7)
    {
        var board = NewGame(gameType, seed: seed);
        board.Cards = BoardData.AllCards(gameType);
        // The deck for the table must be set before dealing. A fresh source with the same seed
        // keeps the deal independent of how many numbers Reset drew.
        board.DealCards(null, lowToHigh: true, null, new SystemRandomSource(seed));
        return board;
    }

    /// <summary>Places bids and tricks per seat, North, East, South, West.</summary>
    public static void SetRound(BoardData board, int[] bids, int[] tricks)
    {
        // The arrays are indexed by the seat's numeric value, so both need four entries.
        foreach (var side in Player.AllSides)
        {
            board.PlaceBid(side, bids[(int)side]);
            board.AddTricks(side, tricks[(int)side]);
        }
    }
}
