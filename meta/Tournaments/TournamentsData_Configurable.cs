/*
 * Feeds the tournament code its configuration record, parsed by CustomSerializer_TournamentsData,
 * which throws on unusable terms before they can become the value.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Meta.Tournaments;

/// <summary>The remote tournaments record; its remote key is its storage key.</summary>
public sealed class TournamentsData_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, TournamentsConfig defaultValue, string key = TournamentsData_Configurable.DefaultKey)
    : Variable_Configurable<TournamentsConfig, CustomSerializer_TournamentsData>(dispatcher, feed, key, defaultValue, ConfigurableKind.Record)
{
    /// <summary>
    /// Used when the constructor gets no key; renaming it changes both the remote lookup and the
    /// storage slot.
    /// </summary>
    public const string DefaultKey = "tournaments_data";
    public const string DefaultFile = "tournaments_data.json";
}
