using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Meta.Rewards;

/// <summary>The remote free gift record; its remote key is its storage key.</summary>
public sealed class FreeGiftDataVariable_Configurable : JSONVariable_Configurable<FreeGiftData>
{
    public const string DefaultKey = "free_gift_data";
    public const string DefaultFile = "rewards/free_gift_data.json";

    public FreeGiftDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, FreeGiftData defaultValue, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}
