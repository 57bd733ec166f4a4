using System.Numerics;

namespace Spades.Platform.Ui.Particles;

/// <summary>
/// Pulls particles to a target (the currency counter a reward flies to). After
/// <see cref="Delay"/> seconds of free flight a particle steers towards the target, speeding up,
/// and arrives when it comes within <see cref="ArrivalRadius"/>.
/// </summary>
public sealed record ParticleAttractor
{
    public Vector2 Target { get; init; }
    public float Delay { get; init; } = 0.3f;

    /// <summary>Flight speed towards the target once steering has fully taken over.</summary>
    public float Speed { get; init; } = 1500f;

    /// <summary>How fast the velocity turns towards the target (per second).</summary>
    public float Steering { get; init; } = 8f;
    public float ArrivalRadius { get; init; } = 20f;

    /// <summary>Attracted particles live until they arrive instead of dying of age.</summary>
    public bool KeepAlive { get; init; } = true;
}
