using Spades.Framework.Runtime;
using Spades.Framework.Timers;
using Spades.Framework.Variables;

namespace Spades.Events.EpicRaces;

/// <summary>The race's persisted state.</summary>
public sealed class EpicRaceVariables
{
    public EpicRaceVariables(Dispatcher dispatcher, TimeUpdater timeUpdater, IWallClock clock)
    {
        Data = new EpicRaceDataVariable(dispatcher);
        Configuration = new EpicRaceConfigurationVariable(dispatcher);
        OpponentsPlayTimes = new EpicRaceOpponentsPlayTimesVariable(dispatcher);
        Timer = new TimerWithOffsetVariable(dispatcher, "PlayerData_EpicRaceTimer", timeUpdater, clock);
        EpicRacesPlayed = new IntVariable(dispatcher, "PlayerData_EpicRacesPlayed");
        LastBoosterTimestamp = new LongVariable(dispatcher, "PlayerData_EpicRaceLastBoosterTimestamp");
    }

    public EpicRaceDataVariable Data { get; }
    public EpicRaceConfigurationVariable Configuration { get; }
    public EpicRaceOpponentsPlayTimesVariable OpponentsPlayTimes { get; }

    /// <summary>The race's window, or the cooldown's, against UTC plus a developer offset.</summary>
    public TimerWithOffsetVariable Timer { get; }

    /// <summary>Races finished.</summary>
    public IntVariable EpicRacesPlayed { get; }

    /// <summary>Unix seconds of the last booster use; 64-bit, so it does not run out in 2038.</summary>
    public LongVariable LastBoosterTimestamp { get; }

    public IEnumerable<ISerialized> All => [Data, Configuration, OpponentsPlayTimes, Timer, EpicRacesPlayed, LastBoosterTimestamp];
}
