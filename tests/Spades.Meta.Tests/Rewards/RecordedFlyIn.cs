using System.Numerics;
using Spades.Framework.Events;

namespace Spades.Meta.Tests.Rewards;

/// <summary>Stands in for a fly-in component: records each burst so the test calls progress and end itself.</summary>
internal sealed class RecordedFlyIn
{
    public RecordedFlyIn(Vector3ActionActionFloatEvent animation) => animation.Subscribe((p, end, progress) => Bursts.Add((p, end, progress)));

    public List<(Vector3 Position, Action End, Action<float> Progress)> Bursts { get; } = [];

    public (Vector3 Position, Action End, Action<float> Progress) Last => Bursts[^1];
}
