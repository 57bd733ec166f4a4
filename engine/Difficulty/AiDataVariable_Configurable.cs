using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Engine.Difficulty;

/// <summary>The remote-configurable record of the bots' mistake chances per AI level.</summary>
public sealed class AiDataVariable_Configurable : ConfigRecordVariable<AiData>
{
    public const string DefaultKey = "ai_data";

    public AiDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key = DefaultKey)
        : base(dispatcher, feed, key, AiData.CreateDefault())
    {
    }
}
