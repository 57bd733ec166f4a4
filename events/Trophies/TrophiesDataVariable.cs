/*
 * Holds the trophy collection under a storage key, starting from an empty list, and hands its
 * serializer the trophies config.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Events.Trophies;

/// <summary>The stored trophy collection.</summary>
public sealed class TrophiesDataVariable : _ReactiveVariable_CustomSerialized<TrophiesData, CustomSerializer_TrophiesData>
{
    public const string DefaultKey = "PlayerData_Trophies";

    public TrophiesDataVariable(Dispatcher dispatcher, GameConfig_Trophies config, string key = DefaultKey)
        : base(dispatcher, key, new TrophiesData())
    {
        // Set only after the base constructor has run, so nothing done there can rely on this
        // config.
        Serializer.Config = config;
    }
}
