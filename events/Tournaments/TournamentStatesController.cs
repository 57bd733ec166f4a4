using Spades.Framework.Extensions;

namespace Spades.Events.Tournaments;

/// <summary>
/// The tournament's clock-driven stages. Every deadline falls at 09:00 local time. Each stage is
/// written whole (state, round, opponent) before its clock is set, and a clock whose end already
/// passed expires at its next tick.
/// </summary>
public sealed class TournamentStatesController
{
    public const int DeadlineHour = 9;

    private readonly TournamentsSystem _system;
    private readonly TournamentStateTimerVariable _clock;

    public TournamentStatesController(TournamentsSystem system, TournamentStateTimerVariable clock)
    {
        _system = system;
        _clock = clock;
    }

    private TournamentData Data => _system.Data;

    /// <summary>09:00 on the day <paramref name="days"/> after <paramref name="from"/>; with 0 days the next 09:00 still ahead.</summary>
    public static long GetTimestampFromNowAt9(DateTime from, int days)
    {
        var at9 = from.AddDays(days).Date.AddHours(DeadlineHour);
        if (at9 < from) at9 = at9.AddDays(1);
        return at9.ToTimestamp();
    }

    /// <summary>Resumes the stored clock, or locks the event for the first time.</summary>
    public void Initialize()
    {
        if (_clock.Value.RoundStartDateTime != 0)
        {
            _clock.Start();
        }
        else
        {
            var now = _clock.Now;
            _system.SetTournamentState(TournamentState.Locked);
            _clock.SetStartAndEndTime(now.ToTimestamp(), GetTimestampFromNowAt9(now, _system.Records.TournamentUnlockTime.Value));
        }
        // The result was seen before the app closed: the tournament is over for the player.
        if (Data.TournamentState is TournamentState.LostRound or TournamentState.NotQualified && Data.ResultPopupShown)
            _system.StartNewTournament();
    }

    /// <summary>The stage's window is over (also forced by the events hub and the developer buttons).</summary>
    public void TimerExpired()
    {
        // Forced expiries leave the clock running; stop it so that it does not expire the next stage too.
        _clock.Stop();
        switch (Data.TournamentState)
        {
            case TournamentState.Locked or TournamentState.Cooldown:
                _system.SetTournamentState(TournamentState.Unlocked);
                break;
            case TournamentState.InQualifications:
                _system.SetTournamentState(TournamentState.NotQualified);
                break;
            case TournamentState.Qualified:
                _system.StartQuarterFinals();
                break;
            case TournamentState.FirstRoundUnlock or TournamentState.InRound:
                // The opponent's games up to the deadline count, whichever timer ticked first.
                _system.OpponentsHandler.CheckOpponentPlayTime(true);
                if (Data.TournamentState is TournamentState.FirstRoundUnlock or TournamentState.InRound) _system.DecideRound();
                break;
            case TournamentState.WonRound when Data.ResultPopupShown:
                _system.RoundCompleted();
                break;
        }
    }

    public void QualifyButtonPressed()
    {
        if (Data.TournamentState != TournamentState.Unlocked) return;
        Data.Round = 0;
        Data.MatchesPlayed = 0;
        Data.Score = 0;
        var now = _clock.Now;
        _system.SetTournamentState(TournamentState.InQualifications);
        _clock.SetStartAndEndTime(now.ToTimestamp(), GetTimestampFromNowAt9(now, _system.MatchesDuration(0)));
    }

    public void StartCooldown()
    {
        var now = _clock.Now;
        _system.SetTournamentState(TournamentState.Cooldown);
        _clock.SetStartAndEndTime(now.ToTimestamp(), GetTimestampFromNowAt9(now, _system.TournamentConfig.Cooldown));
    }

    /// <summary>A knockout round's window: from the old deadline to 09:00 its duration in days later.</summary>
    public (long Start, long End) RoundWindow(int round)
    {
        var start = _clock.Value.RoundEndDateTime;
        return (start, GetTimestampFromNowAt9(start.ToDateTime(), _system.MatchesDuration(round)));
    }

    public void FirstRoundUnlock(long start, long end)
    {
        _system.SetTournamentState(TournamentState.FirstRoundUnlock);
        _clock.SetStartAndEndTime(start, end);
    }

    public void StartNewRound(int round, long start, long end)
    {
        _system.SetTournamentState(TournamentState.InRound);
        _clock.SetStartAndEndTime(start, end);
    }
}
