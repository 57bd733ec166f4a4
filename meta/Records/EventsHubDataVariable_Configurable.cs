using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Meta.Records;

/// <summary>The remote events hub record; its remote key is its storage key.</summary>
public sealed class EventsHubDataVariable_Configurable : JSONVariable_Configurable<EventsHubData>
{
    public const string DefaultKey = "events_hub_data";
    public const string DefaultFile = "events_hub_data.json";

    public EventsHubDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, EventsHubData defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}
