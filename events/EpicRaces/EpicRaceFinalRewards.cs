using System.Text.Json.Serialization;
using Spades.Framework.Inventory;

namespace Spades.Events.EpicRaces;

/// <summary>What the three best places pay.</summary>
public sealed class EpicRaceFinalRewards
{
    [JsonPropertyName("firstPlaceRewards")] public ItemEntryArray FirstPlaceRewards { get; set; } = [];
    [JsonPropertyName("secondPlaceRewards")] public ItemEntryArray SecondPlaceRewards { get; set; } = [];
    [JsonPropertyName("thirdPlaceRewards")] public ItemEntryArray ThirdPlaceRewards { get; set; } = [];

    /// <summary>By 0-based rank: the first list for 0, the second for 1, the third for any other.</summary>
    public ItemEntryArray this[int rank] => rank switch
    {
        0 => FirstPlaceRewards,
        1 => SecondPlaceRewards,
        _ => ThirdPlaceRewards,
    };
}
