/*
 * Links the tournament to the trophies system. Initialize registers two providers, one for the
 * running tournament's trophy and one for the next one's, and lets the current trophy's icon
 * follow the round reached. AwardTrophy adds a lasting trophy with an absolute local time stamp,
 * whereas the two providers give seconds relative to the tournament clock, developer offset
 * included.
 */
using Spades.Events.Trophies;
using Spades.Framework.Extensions;
using Spades.Framework.Timers;

namespace Spades.Events.Tournaments;

/// <summary>
/// Awards tournament trophies and provides the running tournament's and the next one's. Trophy
/// indices: 0 the winner, 1 the final lost, 2 the semi final, 3 the quarter final, 4 not qualified.
/// </summary>
public sealed class TournamentTrophiesHandler
{
    private const long Day = 86400;

    private readonly TournamentsSystem _system;
    private readonly TrophiesSystem _trophies;
    private readonly TournamentTrophies _definitions;
    private readonly IWallClock _clock;
    private bool _initialized;

    public TournamentTrophiesHandler(TournamentsSystem system, TrophiesSystem trophies, TournamentTrophies definitions, IWallClock clock)
    {
        _system = system;
        _trophies = trophies;
        _definitions = definitions;
        _clock = clock;
    }

    public void Initialize()
    {
        // A second run would add both providers again and list their trophies twice.
        if (_initialized) return;
        _initialized = true;
        _definitions.Current.CurrentTrophyIndex = GetCurrentTrophyIndex;
        _trophies.ManagedTrophiesFuncs += CurrentTournamentTrophy;
        _trophies.ManagedTrophiesFuncs += UpcomingTournamentTrophy;
    }

    /// <summary>Stamped with the device's local time, without the developer offset.</summary>
    public void AwardTrophy(int index)
    {
        var trophies = _definitions.Trophies;
        // An index out of range takes the nearest trophy: -1 gives 0 and 7 gives 4.
        var trophy = trophies[Math.Clamp(index, 0, trophies.Count - 1)];
        _trophies.AddTrophy(new TrophyData(trophy, new TournamentTrophyData(_clock.LocalNow.ToTimestamp(), _system.CurrentTournamentName)));
    }

    /// <summary>The trophy of the round reached, if the player lost it now.</summary>
    public int GetCurrentTrophyIndex() => _system.CurrentRound switch
    {
        3 => 1,
        2 => 2,
        1 => 3,
        _ => 4,
    };

    public TrophyData? CurrentTournamentTrophy()
    {
        // In Cooldown and Locked no tournament is running, so there is no current trophy to show.
        if (IsBetweenTournaments) return null;
        var round = _system.CurrentRound;
        var earlierStages = DaysOf(0, round - 2);
        var seconds = _system.StateTimer.Value.RoundStartDateTime - Day * earlierStages - _system.StateTimer.NowTimestamp;
        return new TrophyData(_definitions.Current, new TournamentTrophyData(seconds, _system.CurrentTournamentName));
    }

    public TrophyData? UpcomingTournamentTrophy()
    {
        var round = _system.CurrentRound;
        var end = _system.StateTimer.Value.RoundEndDateTime;
        // Days of the rounds still to come after the present window. In round 1, with rounds 2 and
        // 3 lasting one day each, two days are added to the end; in the final or between
        // tournaments none are.
        var later = IsBetweenTournaments || round >= 3 ? 0 : DaysOf(round + 1, 3);
        // Between tournaments the current name already stands for the coming one; during a
        // tournament the next name is needed.
        var name = IsBetweenTournaments ? _system.CurrentTournamentName : _system.GetNextTournamentName();
        return new TrophyData(_definitions.Upcoming, new TournamentTrophyData(end + Day * later - _system.StateTimer.NowTimestamp, name));
    }

    private bool IsBetweenTournaments => _system.TournamentState is TournamentState.Cooldown or TournamentState.Locked;

    private long DaysOf(int firstRound, int lastRound)
    {
        long days = 0;
        // Both ends count. A first round of -1 starts at 0, and a last round below the first gives
        // 0 days.
        for (var r = Math.Max(firstRound, 0); r <= lastRound; r++) days += _system.MatchesDuration(r);
        return days;
    }
}
