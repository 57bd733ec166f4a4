/*
 * Binds the opponents' pace record to one remote key; the caller supplies the default, which the
 * race falls back on when the remote list is too short.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Events.EpicRaces;

public sealed class EpicRaceOpponentsPaceConfigurable : JSONVariable_Configurable<EpicRaceOpponentsPace>
{
    public const string DefaultKey = "epic_race_opponents_pace";

    public EpicRaceOpponentsPaceConfigurable(Dispatcher dispatcher, RemoteConfigFeed feed, EpicRaceOpponentsPace defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue) { }
}
