using Spades.Framework.Events;

namespace Spades.Meta.Rewards;

/// <summary>The fly-in events, one per kind: a start position, an end callback and a progress callback.</summary>
public sealed class RewardAnimationEvents
{
    public Vector3ActionActionFloatEvent Spades { get; } = new();
    public Vector3ActionActionFloatEvent Xp { get; } = new();
    public Vector3ActionActionFloatEvent Tickets { get; } = new();
}
