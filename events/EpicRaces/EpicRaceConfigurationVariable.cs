/*
 * Ties the running race's rules to one record key; the base class does the work, and callers may
 * override the key.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Events.EpicRaces;

public sealed class EpicRaceConfigurationVariable : JsonRecordVariable<EpicRaceConfiguration>
{
    public const string DefaultKey = "PlayerData_EpicRaceConfiguration";

    public EpicRaceConfigurationVariable(Dispatcher dispatcher, string key = DefaultKey) : base(dispatcher, key) { }
}
