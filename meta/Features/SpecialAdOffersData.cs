using System.Text.Json.Serialization;

namespace Spades.Meta.Features;

/// <summary>The remote record of the special ad offers.</summary>
public sealed class SpecialAdOffersData
{
    /// <summary>The XP level from which offers may show.</summary>
    [JsonPropertyName("unlock_level")] public int UnlockLevel { get; set; }

    /// <summary>Offers show on levels divisible by this; -1 on every level, 0 on none.</summary>
    [JsonPropertyName("frequency")] public int Frequency { get; set; }

    [JsonPropertyName("offers")] public List<SpecialAdOffer> Offers { get; set; } = [];
}
