/*
 * Supplies the key for the remotely set final rewards and hands the caller's default to the base;
 * a running race holds its own copy in EpicRaceConfiguration.FinalRewards.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Events.EpicRaces;

public sealed class EpicRaceFinalRewardsConfigurable : JSONVariable_Configurable<EpicRaceFinalRewards>
{
    public const string DefaultKey = "epic_race_final_rewards";

    public EpicRaceFinalRewardsConfigurable(Dispatcher dispatcher, RemoteConfigFeed feed, EpicRaceFinalRewards defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue) { }
}
