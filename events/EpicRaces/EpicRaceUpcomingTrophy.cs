using Spades.Events.Trophies;

namespace Spades.Events.EpicRaces;

/// <summary>The next race's trophy; its icon is that race's track icon.</summary>
public sealed class EpicRaceUpcomingTrophy : Trophy<TrophyEpicRaceData>, ITrophyIcon
{
    public EpicRaceUpcomingTrophy(string trophyName) : base(trophyName) { }

    /// <summary>The track icon to show; bound by the race's trophies handler.</summary>
    public Func<string>? TrackIcon { get; set; }

    public string Icon => TrackIcon?.Invoke() ?? "";
}
