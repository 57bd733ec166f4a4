/*
 * Adds t times the difference to the start value, through one shared delegate per value type.
 */
using System.Numerics;

namespace Spades.Platform.Tweens;

/// <summary>Unclamped interpolations, so back eases overshoot.</summary>
public static class Lerps
{
    /// <summary>
    /// From 0 to 10, t = 1.1 gives 11.
    /// </summary>
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;
}
