using System.Text.Json.Serialization;
using Spades.Engine.Model;
using Spades.Platform.Logging;

namespace Spades.Table.PowerUp;

/// <summary>The remote table of the power-ups: one entry per kind, found by its exact name.</summary>
public sealed class PowerUpsData
{
    [JsonPropertyName("power_ups")] public List<PowerUp> PowerUps { get; set; } = [];

    /// <summary>The first entry named exactly as the kind, or none.</summary>
    public PowerUp? Get(Spades.Engine.Model.PowerUps powerUp)
    {
        var name = powerUp.ToString();
        foreach (var entry in PowerUps)
            if (entry is not null && string.Equals(entry.Name, name, StringComparison.Ordinal)) return entry;
        return null;
    }

    /// <summary>
    /// A copy without the entries that cannot be offered: one naming no kind (names are compared
    /// exactly, so it would never be found) or one with a negative price, start round or timer,
    /// which would price a use below zero or never lapse. Each is logged once; the rest stands.
    /// </summary>
    public PowerUpsData WithoutRefusedEntries(string recordName)
    {
        var kept = new List<PowerUp>();
        foreach (var entry in PowerUps ?? [])
        {
            if (entry is null) continue;
            if (entry.FindProblem() is { } problem)
            {
                Log.Warning(LogChannels.PowerUps, $"{recordName}: the entry '{entry.Name}' is refused ({problem}); it is not offered");
                continue;
            }
            kept.Add(entry);
        }
        return new PowerUpsData { PowerUps = kept };
    }

    /// <summary>One power-up's rules.</summary>
    public sealed class PowerUp
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("active_casual")] public bool ActiveCasual { get; set; }
        [JsonPropertyName("active_multiplayer")] public bool ActiveMultiplayer { get; set; }
        [JsonPropertyName("active_leagues")] public bool ActiveLeagues { get; set; }
        [JsonPropertyName("active_tournaments")] public bool ActiveTournaments { get; set; }
        [JsonPropertyName("active_jokers")] public bool ActiveJokers { get; set; }
        [JsonPropertyName("active_joker_joker_deuce")] public bool ActiveJokerJokerDeuce { get; set; }
        [JsonPropertyName("active_joker_joker_deuce_deuce")] public bool ActiveJokerJokerDeuceDeuce { get; set; }
        [JsonPropertyName("active_solo")] public bool ActiveSolo { get; set; }

        /// <summary>Spades before the league room's multiplier; 0 is free.</summary>
        [JsonPropertyName("cost")] public int Cost { get; set; }

        [JsonPropertyName("show_tutorial")] public bool ShowTutorial { get; set; }

        /// <summary>Offered once the level variable + 1 reaches it.</summary>
        [JsonPropertyName("start_round")] public int StartRound { get; set; }

        /// <summary>Seconds of the save-nil offer.</summary>
        [JsonPropertyName("timer")] public int Timer { get; set; }

        /// <summary>Without an owned item a use is paid by a rewarded ad.</summary>
        [JsonPropertyName("force_watch_ad")] public bool ForceWatchAd { get; set; }

        [JsonIgnore] public bool IsFree => Cost == 0;

        [JsonIgnore] public bool HasTimer => Name is "save_nil" or "save_nil_partner";

        public bool IsActive(GameType gameType) => gameType switch
        {
            GameType.Casual => ActiveCasual,
            GameType.Multiplayer => ActiveMultiplayer,
            GameType.Leagues => ActiveLeagues,
            GameType.Tournaments => ActiveTournaments,
            GameType.Jokers => ActiveJokers,
            GameType.JokerJokerDeuce => ActiveJokerJokerDeuce,
            GameType.JokerJokerDeuceDeuce => ActiveJokerJokerDeuceDeuce,
            GameType.Solo => ActiveSolo,
            _ => false,
        };

        /// <summary>Active at the table and reached by the level variable (the rounds already begun).</summary>
        public bool IsOffered(GameType gameType, int level) => IsActive(gameType) && (long)level + 1 >= StartRound;

        /// <summary>Why the entry cannot be offered, or null.</summary>
        public string? FindProblem()
        {
            if (!Enum.TryParse<Spades.Engine.Model.PowerUps>(Name, ignoreCase: false, out var kind) || kind.ToString() != Name)
                return "it names no power-up";
            if (Cost < 0) return $"cost {Cost} is below 0";
            if (StartRound < 0) return $"start_round {StartRound} is below 0";
            if (Timer < 0) return $"timer {Timer} is below 0";
            return null;
        }
    }
}
