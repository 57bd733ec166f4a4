/*
 * Persists the opponents' play times as one record under a fixed key; the opponents controller
 * changes the record in place, then calls ForceSerialize to store it.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Events.EpicRaces;

public sealed class EpicRaceOpponentsPlayTimesVariable : JsonRecordVariable<EpicRaceOpponentsPlayTimes>
{
    public const string DefaultKey = "PlayerData_EpicRaceOpponentsPlayTimes";

    public EpicRaceOpponentsPlayTimesVariable(Dispatcher dispatcher, string key = DefaultKey) : base(dispatcher, key) { }
}
