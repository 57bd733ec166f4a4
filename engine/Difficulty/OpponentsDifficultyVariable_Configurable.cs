using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Engine.Difficulty;

/// <summary>The remote-configurable record of the AI level weights per game mode and seat.</summary>
public sealed class OpponentsDifficultyVariable_Configurable : ConfigRecordVariable<OpponentsDifficultyData>
{
    public const string DefaultKey = "opponents_difficulty";

    public OpponentsDifficultyVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key = DefaultKey)
        : base(dispatcher, feed, key, OpponentsDifficultyData.CreateDefault())
    {
    }
}
