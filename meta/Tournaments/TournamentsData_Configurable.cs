using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Meta.Tournaments;

/// <summary>The remote tournaments record; its remote key is its storage key.</summary>
public sealed class TournamentsData_Configurable : JSONVariable_Configurable<TournamentsConfig>
{
    public const string DefaultKey = "tournaments_data";
    public const string DefaultFile = "tournaments_data.json";

    public TournamentsData_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, TournamentsConfig defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}
