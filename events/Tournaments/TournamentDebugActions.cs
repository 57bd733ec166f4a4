/*
 * Moves the tournament along by hand, choosing the step from the current state and round.
 * FinishStage ends the window and lets the states controller decide the outcome as for a real
 * expiry, while NextStage pushes the player onward whatever the score. Both pull the stored
 * deadline to the present through EndNow before they call on.
 */
namespace Spades.Events.Tournaments;

/// <summary>What the developer buttons do to the tournament: finish games and stages, and shift its clock.</summary>
public sealed class TournamentDebugActions
{
    private readonly TournamentsSystem _system;

    public TournamentDebugActions(TournamentsSystem system) => _system = system;

    private TournamentState State => _system.TournamentState;

    public void FinishGame(int points)
    {
        if (State is TournamentState.InQualifications or TournamentState.InRound or TournamentState.FirstRoundUnlock)
            _system.SetMatchCompletedData(points);
    }

    public void FinishStage()
    {
        // Unlocked has no case in TimerExpired, so the stage is left by starting the qualification
        // instead.
        if (State == TournamentState.Unlocked)
        {
            _system.QualifyButtonPressed();
            return;
        }
        EndNow();
        _system.StatesController.TimerExpired();
    }

    public void OpponentFinishesGame(int score)
    {
        // The int argument picks the overload that adds this score, not the bool one that plays
        // the next drawn score.
        if (State == TournamentState.InRound) _system.OpponentsHandler.OpponentCompleteMatch(score);
    }

    public void NextStage()
    {
        if (State is TournamentState.Locked or TournamentState.Cooldown)
        {
            EndNow();
            _system.StatesController.TimerExpired();
        }
        else if (State == TournamentState.Unlocked)
        {
            _system.QualifyButtonPressed();
        }
        else if (_system.CurrentRound is 1 or 2)
        {
            EndNow();
            _system.StartNewRound();
        }
        else if (_system.CurrentRound == 3)
        {
            EndNow();
            _system.StartNewTournament();
        }
        else
        {
            EndNow();
            // A player already qualified goes straight on; from any other state left here
            // SetQualified has to come before the quarter finals.
            if (State != TournamentState.Qualified) _system.SetQualified();
            _system.StartQuarterFinals();
        }
    }

    public void NextTournament() => _system.StartNewTournament();

    /// <summary>Adds to one unit of the clock's offset; saved, then applied.</summary>
    public void AddTimeOffset(TournamentTimeUnit unit, int amount)
    {
        var offset = _system.StateTimer.TimeOffset;
        switch (unit)
        {
            case TournamentTimeUnit.Days: offset.D += amount; break;
            case TournamentTimeUnit.Hours: offset.H += amount; break;
            case TournamentTimeUnit.Minutes: offset.M += amount; break;
            default: offset.S += amount; break;
        }
        // Changing the fields alone would not move the clock: the setter is what saves the offset
        // and reads it into the running time.
        _system.StateTimer.TimeOffset = offset;
    }

    public int TimeOffsetValue(TournamentTimeUnit unit)
    {
        var offset = _system.StateTimer.TimeOffset;
        return unit switch
        {
            TournamentTimeUnit.Days => offset.D,
            TournamentTimeUnit.Hours => offset.H,
            TournamentTimeUnit.Minutes => offset.M,
            _ => offset.S,
        };
    }

    private void EndNow()
    {
        // RoundWindow takes the stored end as the next round's start, so this must be written
        // before a next round's window is worked out.
        _system.StateTimer.Value.RoundEndDateTime = _system.StateTimer.NowTimestamp;
        _system.StateTimer.ForceSerialize();
    }
}
