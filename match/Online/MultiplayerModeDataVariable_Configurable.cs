using Spades.Engine.Difficulty;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Match.Online;

/// <summary>The remote-configurable record of the online-looking tables' turn lengths and pause rule.</summary>
public sealed class MultiplayerModeDataVariable_Configurable : ConfigRecordVariable<MultiplayerModeData>
{
    public const string DefaultKey = "multiplayer_mode_data";

    public MultiplayerModeDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, MultiplayerModeData defaultValue,
        string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}
