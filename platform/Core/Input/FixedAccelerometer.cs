using System.Numerics;

namespace Spades.Platform.Input;

/// <summary>A device lying still: the acceleration never changes (gravity straight down by default).</summary>
public sealed class FixedAccelerometer : IAccelerometer
{
    public static readonly Vector3 Still = new(0f, -1f, 0f);

    public Vector3 Acceleration { get; set; } = Still;
}
