/*
 * Ties the bidding simulation's corrections to a remote config key, handing the base class a
 * default record to start from: North keeps 0 or 1 tricks, threshold 7.
 */
using Spades.Engine.Difficulty;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Engine.Simulation;

/// <summary>The remote-configurable record of the bidding simulation's corrections.</summary>
public sealed class BiddingSimulationDataVariable_Configurable : ConfigRecordVariable<BiddingSimulationData>
{
    public const string DefaultKey = "bidding_simulation_data";

    public BiddingSimulationDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key = DefaultKey)
        : base(dispatcher, feed, key, BiddingSimulationData.CreateDefault())
    {
    }
}
