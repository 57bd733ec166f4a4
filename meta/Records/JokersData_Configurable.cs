using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Meta.Records;

/// <summary>The remote record of one special table; its remote key is its storage key.</summary>
public sealed class JokersData_Configurable : JSONVariable_Configurable<JokersData>
{
    public const string JokersKey = "jokers_data";
    public const string JokerJokerDeuceKey = "joker_joker_deuce_data";
    public const string JokerJokerDeuceDeuceKey = "joker_joker_deuce_deuce_data";
    public const string SoloKey = "solo_data";

    public JokersData_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, JokersData defaultValue)
        : base(dispatcher, feed, key, defaultValue)
    {
    }

    /// <summary>The built-in record's data file for a key: the key with ".json".</summary>
    public static string DefaultFile(string key) => key + ".json";
}
