using Spades.Events.Trophies;
using Spades.Framework.Extensions;
using Spades.Framework.Timers;

namespace Spades.Events.EpicRaces;

/// <summary>
/// Awards the trophy of the player's place when a race ends, and provides the running race's and
/// the next race's trophies (their timestamps are seconds left, not dates).
/// </summary>
public sealed class EpicRaceTrophiesHandler
{
    /// <summary>What the next race's trophy counts down from while the race is locked: 30 days.</summary>
    public const long LockedUpcomingSeconds = 2592000;

    private readonly EpicRacesSystem _system;
    private readonly TrophiesSystem _trophies;
    private readonly EpicRaceTrophies _definitions;
    private readonly IWallClock _clock;
    private bool _initialized;

    public EpicRaceTrophiesHandler(EpicRacesSystem system, TrophiesSystem trophies, EpicRaceTrophies definitions, IWallClock clock)
    {
        _system = system;
        _trophies = trophies;
        _definitions = definitions;
        _clock = clock;
    }

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        _definitions.Current.CurrentRank = () => _system.GetPlayerRank(0);
        _definitions.Upcoming.TrackIcon = () => _system.TracksHandler.GetNextTrack()?.Icon ?? "";
        _trophies.ManagedTrophiesFuncs += CurrentRaceTrophy;
        _trophies.ManagedTrophiesFuncs += UpcomingRaceTrophy;
    }

    /// <summary>The trophy of the player's place, stamped with the device's local time.</summary>
    public void AwardTrophy()
    {
        var places = _definitions.PlaceTrophies;
        var rank = Math.Clamp(_system.GetPlayerRank(0), 0, places.Count - 1);
        _trophies.AddTrophy(new TrophyData(places[rank], new TrophyEpicRaceData(_clock.LocalNow.ToTimestamp(), _system.PlayerLaps)));
    }

    public TrophyData? CurrentRaceTrophy() => _system.EpicRaceState is EpicRaceState.Cooldown or EpicRaceState.Locked
        ? null
        : new TrophyData(_definitions.Current, new TrophyEpicRaceData(_system.SecondsLeft, _system.PlayerLaps));

    public TrophyData? UpcomingRaceTrophy()
    {
        var seconds = _system.EpicRaceState switch
        {
            EpicRaceState.Locked => LockedUpcomingSeconds,
            EpicRaceState.Cooldown => _system.SecondsLeft,
            _ => _system.SecondsLeft + (long)_system.Config.Records.EpicRaceCooldown.Value * EpicRaceOpponentsController.DaySeconds,
        };
        return new TrophyData(_definitions.Upcoming, new TrophyEpicRaceData(seconds, 0));
    }
}
