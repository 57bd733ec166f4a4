using System.Text.Json;
using Spades.Engine.Model;
using Spades.Platform.Logging;

namespace Spades.Engine.Persistence;

/// <summary>The saved-game text form of a board: one compact JSON object, keys as the fields are named.</summary>
public static class BoardDataJson
{
    // Fields are opted in one by one on the model; the notification fields must stay out.
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = false };

    public static string Serialize(BoardData board) => JsonSerializer.Serialize(board, Options);

    /// <summary>
    /// Reads a saved board that holds the model's invariants; otherwise gives null and why. Never throws.
    /// </summary>
    public static BoardData? TryRead(string json, out string? problem)
    {
        BoardData? board;
        try
        {
            board = JsonSerializer.Deserialize<BoardData>(json, Options);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
        problem = board is null ? "the saved game is empty" : SavedBoardCheck.FindProblem(board);
        return problem is null ? board : null;
    }

    /// <summary>Reads a saved board; an unreadable or inconsistent one is logged and gives null (set aside, never resumed).</summary>
    public static BoardData? Deserialize(string json)
    {
        var board = TryRead(json, out var problem);
        if (board is null) Log.Error(LogChannels.Storage, $"Saved game is set aside: {problem}");
        return board;
    }
}
