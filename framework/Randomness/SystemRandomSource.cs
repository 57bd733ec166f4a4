namespace Spades.Framework.Randomness;

/// <summary>The game's unseeded source; a seed is only for tests and the developer seed switch.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random _random;

    public SystemRandomSource() => _random = new Random();

    public SystemRandomSource(int seed) => _random = new Random(seed);

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    // NextDouble excludes 1; scaling by the next representable step makes 1 reachable.
    public float Value => (float)Math.Min(1.0, _random.NextDouble() * (1.0 + 1.0 / int.MaxValue));
}
