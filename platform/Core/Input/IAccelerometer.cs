using System.Numerics;

namespace Spades.Platform.Input;

/// <summary>The device's acceleration (gravity included), in units of g; a desktop has none to report.</summary>
public interface IAccelerometer
{
    Vector3 Acceleration { get; }
}
