/*
 * Keeps the race's state, racers and scores under a default key separate from that of the race's
 * rules.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Events.EpicRaces;

public sealed class EpicRaceDataVariable : JsonRecordVariable<EpicRaceData>
{
    public const string DefaultKey = "PlayerData_EpicRaceData";

    public EpicRaceDataVariable(Dispatcher dispatcher, string key = DefaultKey) : base(dispatcher, key) { }
}
