/*
 * Holds one weight list per seat, where index i stands for AI level i + 1: [1, 2, 3] makes level 3
 * roughly three times as likely as level 1. WeightsFor picks a seat's list, and FindProblem checks
 * the lists through it.
 */
using System.Text.Json.Serialization;
using Spades.Engine.Model;

namespace Spades.Engine.Difficulty;

/// <summary>Relative weights of the AI levels 1, 2, 3... for each seat in one game mode.</summary>
public sealed class DifficultyByMode
{
    /// <summary>
    /// System.Text.Json builds the object through this constructor, then sets the properties.
    /// </summary>
    public DifficultyByMode()
    {
    }

    public DifficultyByMode(List<int> opponent1, List<int> opponent2, List<int> partner, List<int> player)
    {
        Opponent1 = opponent1;
        Opponent2 = opponent2;
        Partner = partner;
        Player = player;
    }

    /// <summary>West.</summary>
    [JsonRequired, JsonPropertyName("opponent1")] public List<int> Opponent1 { get; set; } = [];

    /// <summary>East.</summary>
    [JsonRequired, JsonPropertyName("opponent2")] public List<int> Opponent2 { get; set; } = [];

    /// <summary>North.</summary>
    [JsonRequired, JsonPropertyName("partner")] public List<int> Partner { get; set; } = [];

    /// <summary>South.</summary>
    [JsonRequired, JsonPropertyName("player")] public List<int> Player { get; set; } = [];

    public List<int> WeightsFor(PlayerSide side) => side switch
    {
        PlayerSide.North => Partner,
        PlayerSide.East => Opponent2,
        PlayerSide.South => Player,
        PlayerSide.West => Opponent1,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, "not a seat"),
    };

    internal string? FindProblem(string mode)
    {
        // Qualified because plain Player here means the property.
        foreach (var side in Model.Player.AllSides)
        {
            var weights = WeightsFor(side);
            // JsonRequired demands only that the key be present, so an explicit null can still
            // arrive; Any would throw on it.
            if (weights is null) return $"{mode} has no weights for {side}";
            // A negative weight would raise the remainder that the draw counts down.
            if (weights.Any(w => w < 0)) return $"{mode} has a negative weight for {side}";
        }
        return null;
    }
}
