using System.Text.Json.Serialization;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Events.EpicRaces.Game;

/// <summary>The divisors that turn the local team's final score into race nodes, for a won and a lost game.</summary>
public sealed class WinLoseData
{
    [JsonPropertyName("win")] public int Win { get; set; }

    [JsonPropertyName("lose")] public int Lose { get; set; }
}

public sealed class WinLoseDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, WinLoseData defaultValue,
    string key = WinLoseDataVariable_Configurable.DefaultKey)
    : JSONVariable_Configurable<WinLoseData>(dispatcher, feed, key, defaultValue)
{
    public const string DefaultKey = "epic_race_win_lose_data";
}
