/*
 * Binds the tournament's interstitial switches to a remote config key through the JSON variable
 * base, passing it a fresh instance with both flags false.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Events.Tournaments;

public sealed class InterstitialsPlacementTournament_Configurable : JSONVariable_Configurable<InterstitialsPlacementTournament>
{
    public const string DefaultKey = "interstitials_placement_tournament";

    public InterstitialsPlacementTournament_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key = DefaultKey)
        : base(dispatcher, feed, key, new InterstitialsPlacementTournament()) { }
}
