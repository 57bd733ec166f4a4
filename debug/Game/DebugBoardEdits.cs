using System.Globalization;
using Spades.Engine.Model;

namespace Spades.Debug.Game;

/// <summary>The seed line and the score, trick and bid edits the menu's drawers and the in-game panel share.</summary>
public static class DebugBoardEdits
{
    /// <summary>The order every per-seat entry is filled and walked in.</summary>
    public static readonly IReadOnlyList<PlayerSide> SeatOrder = [PlayerSide.South, PlayerSide.North, PlayerSide.West, PlayerSide.East];

    public static string GetSeed(BoardData board)
    {
        var seed = board.SpecialHand ? "special_hand" : string.IsNullOrEmpty(board.Seed) ? "random" : board.Seed;
        var text = "Seed: " + seed + ";";
        foreach (var entry in board.PlayersAiLevel)
            text += string.Format(CultureInfo.InvariantCulture, "\t{0}: {1};", entry.Side, entry.Value);
        return text;
    }

    public static Dictionary<PlayerSide, string> EmptyEntries() => SeatOrder.ToDictionary(side => side, _ => "");

    /// <summary>Each seat's team total becomes its number; of two partners the later seat wins.</summary>
    public static void SetTeamTotals(BoardData board, IReadOnlyDictionary<PlayerSide, string> entries, Func<PlayerSide, bool>? counts = null)
    {
        foreach (var side in SeatOrder)
        {
            if ((counts?.Invoke(side) ?? true) && Whole(entries, side) is { } score) board.SetScoreForTeam(board.GetTeamBySide(side), score);
        }
    }

    /// <summary>Each team's total rises by the first of its seats' numbers; the map says by how much, for the round's record.</summary>
    public static Dictionary<PlayerTeam, int> AddRoundPoints(BoardData board, IReadOnlyDictionary<PlayerSide, string> entries,
        Func<PlayerSide, bool>? counts = null)
    {
        var added = new Dictionary<PlayerTeam, int>();
        foreach (var side in SeatOrder)
        {
            if (!(counts?.Invoke(side) ?? true) || Whole(entries, side) is not { } points) continue;
            var team = board.GetTeamBySide(side);
            if (!added.TryAdd(team, points)) continue;
            board.SetScoreForTeam(team, board.GetTeamScore(team) + points);
        }
        return added;
    }

    /// <summary>Tricks first, then bids; an empty, unreadable or negative entry leaves its seat as it is.</summary>
    public static void SetTricksAndBids(BoardData board, IReadOnlyDictionary<PlayerSide, string> tricks, IReadOnlyDictionary<PlayerSide, string> bids)
    {
        foreach (var side in SeatOrder)
        {
            if (Whole(tricks, side) is int count and >= 0 && board.GetPlayer(side) is { } player)
                board.AddTricks(side, count - player.Tricks);
        }
        foreach (var side in SeatOrder)
        {
            if (Whole(bids, side) is int bid and >= 0) board.PlaceBid(side, bid);
        }
    }

    /// <summary>"(id)" for each part of a comma list that is not blank.</summary>
    public static string[] MoveIds(string? text) =>
        [.. (text ?? "").Split(',').Select(part => part.Trim()).Where(part => part.Length > 0).Select(part => "(" + part + ")")];

    private static int? Whole(IReadOnlyDictionary<PlayerSide, string> entries, PlayerSide side) =>
        entries.TryGetValue(side, out var text) && int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
}
