using System.Text.Json.Serialization;
using Spades.Engine.Model;
using Spades.Framework.Randomness;

namespace Spades.Engine.Difficulty;

/// <summary>Draws the AI level of each seat, by game mode.</summary>
public sealed class OpponentsDifficultyData : IConfigRecord
{
    [JsonRequired, JsonPropertyName("casual")] public DifficultyByMode Casual { get; set; } = new();
    [JsonRequired, JsonPropertyName("multiplayer")] public DifficultyByMode Multiplayer { get; set; } = new();
    [JsonRequired, JsonPropertyName("leagues")] public DifficultyByMode Leagues { get; set; } = new();
    [JsonRequired, JsonPropertyName("tournaments")] public DifficultyByMode Tournaments { get; set; } = new();

    /// <summary>The built-in tuning: the player's own level is the best (it drives hints and auto-play).</summary>
    public static OpponentsDifficultyData CreateDefault() => new()
    {
        Casual = new DifficultyByMode([3, 2, 1], [3, 2, 1], [1, 2, 3], [0, 0, 1]),
        Multiplayer = new DifficultyByMode([1, 2, 2], [1, 2, 2], [1, 2, 3], [0, 0, 1]),
        Leagues = new DifficultyByMode([1, 2, 3], [1, 2, 3], [1, 2, 3], [0, 0, 1]),
        Tournaments = new DifficultyByMode([1, 2, 4], [1, 2, 4], [1, 2, 3], [0, 0, 1]),
    };

    public DifficultyByMode? ModeFor(GameType gameType) => gameType switch
    {
        GameType.Multiplayer => Multiplayer,
        GameType.Leagues => Leagues,
        GameType.Tournaments => Tournaments,
        _ => Casual,
    };

    /// <summary>An AI level of 1 or more for the seat, drawn by the mode's weights.</summary>
    public int GetOpponentDifficulty(GameType gameType, PlayerSide side, IRandomSource random)
    {
        if (side is < PlayerSide.North or > PlayerSide.West)
            throw new ArgumentOutOfRangeException(nameof(side), side, "not a seat");
        var weights = ModeFor(gameType)?.WeightsFor(side);
        if (weights is null) return 1;

        // The draw starts at 0.1 so that a leading weight of 0 can never be chosen.
        var r = random.Range(0.1f, (float)weights.Sum());
        for (var i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r <= 0f) return i + 1;
        }
        return random.Range(1, Math.Max(1, weights.Count) + 1);
    }

    public string? FindProblem()
    {
        (string Name, DifficultyByMode? Mode)[] modes =
            [("casual", Casual), ("multiplayer", Multiplayer), ("leagues", Leagues), ("tournaments", Tournaments)];
        foreach (var (name, mode) in modes)
        {
            if (mode is null) return $"{name} is missing";
            var problem = mode.FindProblem(name);
            if (problem is not null) return problem;
        }
        return null;
    }
}
