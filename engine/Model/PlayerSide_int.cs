using System.Text.Json.Serialization;

namespace Spades.Engine.Model;

/// <summary>A seat keyed integer; saved lists of these stand in for maps (first match wins).</summary>
public sealed class PlayerSide_int
{
    public PlayerSide_int()
    {
    }

    public PlayerSide_int(PlayerSide side, int value)
    {
        Side = side;
        Value = value;
    }

    [JsonPropertyName("Side")] public PlayerSide Side { get; set; }
    [JsonPropertyName("Value")] public int Value { get; set; }
}
