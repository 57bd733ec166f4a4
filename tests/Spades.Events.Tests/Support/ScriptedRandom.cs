using Spades.Framework.Randomness;

namespace Spades.Events.Tests.Support;

/// <summary>Integer draws come from the script while it lasts, then from a seeded source.</summary>
internal sealed class ScriptedRandom(int seed = 7) : IRandomSource
{
    private readonly SystemRandomSource _fallback = new(seed);

    public Queue<int> Ints { get; } = new();

    /// <summary>Every integer draw's bounds, in order.</summary>
    public List<(int Min, int Max)> Calls { get; } = [];

    public void Script(params int[] values)
    {
        foreach (var value in values) Ints.Enqueue(value);
    }

    public int Range(int min, int max)
    {
        Calls.Add((min, max));
        return Ints.Count > 0 ? Ints.Dequeue() : _fallback.Range(min, max);
    }

    public float Range(float min, float max) => _fallback.Range(min, max);

    public float Value => _fallback.Value;
}
