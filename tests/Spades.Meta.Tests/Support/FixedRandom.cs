using Spades.Framework.Randomness;

namespace Spades.Meta.Tests.Support;

/// <summary>Every float draw lands at <see cref="Fraction"/> of its range.</summary>
internal sealed class FixedRandom : IRandomSource
{
    public float Fraction { get; set; }

    public int Range(int min, int max) => min;
    public float Range(float min, float max) => min + (max - min) * Fraction;
    public float Value => Fraction;
}
