namespace Spades.Framework.Randomness;

/// <summary>
/// Every random draw of the game goes through this, so tests can fix the draws. Float draws
/// include both ends of their range; integer draws include the minimum and exclude the maximum.
/// </summary>
public interface IRandomSource
{
    /// <summary>An integer in [min, max).</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value { get; }
}
