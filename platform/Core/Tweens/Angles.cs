using System.Numerics;

namespace Spades.Platform.Tweens;

/// <summary>Angle helpers in degrees for rotation tweens that take the shortest way.</summary>
public static class Angles
{
    /// <summary>The signed turn from one angle to another, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>The target to tween to from <paramref name="from"/> so that the turn is the shortest one.</summary>
    public static float ShortestEnd(float from, float to) => from + Delta(from, to);

    /// <summary>Per axis, like <see cref="ShortestEnd(float, float)"/>.</summary>
    public static Vector3 ShortestEnd(Vector3 from, Vector3 to) =>
        new(ShortestEnd(from.X, to.X), ShortestEnd(from.Y, to.Y), ShortestEnd(from.Z, to.Z));
}
