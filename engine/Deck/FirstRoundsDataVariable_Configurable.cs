using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Engine.Deck;

/// <summary>The remote-configured arranged early rounds; its remote key is its storage key.</summary>
public sealed class FirstRoundsDataVariable_Configurable : JSONVariable_Configurable<FirstRounds>
{
    public const string DefaultKey = "first_rounds";

    /// <param name="defaultValue">The built-in record, read from the first-rounds configuration asset.</param>
    public FirstRoundsDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, FirstRounds defaultValue,
        string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}
