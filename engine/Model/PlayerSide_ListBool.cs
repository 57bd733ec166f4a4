using System.Text.Json.Serialization;

namespace Spades.Engine.Model;

/// <summary>A seat keyed list of four flags indexed by <see cref="CardSuit"/>.</summary>
public sealed class PlayerSide_ListBool
{
    public PlayerSide_ListBool()
    {
    }

    public PlayerSide_ListBool(PlayerSide side, List<bool> value)
    {
        Side = side;
        Value = [.. value];
    }

    [JsonPropertyName("Side")] public PlayerSide Side { get; set; }
    [JsonPropertyName("Value")] public List<bool> Value { get; set; } = [];
}
