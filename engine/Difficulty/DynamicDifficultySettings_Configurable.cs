using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Engine.Difficulty;

/// <summary>The remote-configurable record of when the player is dealt the special hand after a bad run.</summary>
public sealed class DynamicDifficultySettings_Configurable : ConfigRecordVariable<DynamicDifficultySettings>
{
    public const string DefaultKey = "dynamic_difficulty_settings";

    public DynamicDifficultySettings_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key = DefaultKey)
        : base(dispatcher, feed, key, DynamicDifficultySettings.CreateDefault())
    {
    }
}
