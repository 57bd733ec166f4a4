using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Meta.Leagues;

/// <summary>The remote leagues record; its remote key is its storage key.</summary>
public sealed class LeaguesDataVariable_Configurable : JSONVariable_Configurable<LeaguesData>
{
    public const string DefaultKey = "leagues_data";
    public const string DefaultFile = "leagues_data.json";

    public LeaguesDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, LeaguesData defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}
