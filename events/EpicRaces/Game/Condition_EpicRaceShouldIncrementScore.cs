using Spades.Events.Common;
using Spades.Framework.Conditions;
using Spades.Platform.Logging;

namespace Spades.Events.EpicRaces.Game;

/// <summary>A game may score for the race while the stored race is in progress; an unreadable record does not block scoring.</summary>
public sealed class Condition_EpicRaceShouldIncrementScore(Func<EpicRaceData> data) : Condition
{
    public override bool IsValid
    {
        get
        {
            try
            {
                return data().EpicRaceState == EpicRaceState.InProgress;
            }
            catch (Exception e)
            {
                Log.Error(EventsLog.EpicRaces, $"The race data could not be read for scoring: {e.Message}");
                return true;
            }
        }
    }
}
