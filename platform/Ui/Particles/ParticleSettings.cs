using System.Numerics;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Particles;

/// <summary>How an emitter's particles are born and move. Angles in degrees, 0 pointing right, y up.</summary>
public sealed record ParticleSettings
{
    public float MinLifetime { get; init; } = 1f;
    public float MaxLifetime { get; init; } = 1f;
    public float MinSpeed { get; init; } = 100f;
    public float MaxSpeed { get; init; } = 200f;
    public float Direction { get; init; } = 90f;

    /// <summary>Full width of the cone the particles leave in; 360 sends them every way.</summary>
    public float Spread { get; init; } = 360f;

    /// <summary>Particles are born anywhere within this distance of the emitter.</summary>
    public float SpawnRadius { get; init; }
    public float MinSize { get; init; } = 20f;
    public float MaxSize { get; init; } = 20f;

    /// <summary>Size at death as a share of the size at birth.</summary>
    public float EndSizeFactor { get; init; } = 1f;
    public float MinAngularSpeed { get; init; }
    public float MaxAngularSpeed { get; init; }
    public Vector2 Gravity { get; init; }

    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag { get; init; }
    public Rgba StartColor { get; init; } = Rgba.White;
    public Rgba EndColor { get; init; } = Rgba.White;

    /// <summary>Particles per second while emission is on.</summary>
    public float EmissionRate { get; init; } = 10f;
    public int MaxParticles { get; init; } = 200;
}
