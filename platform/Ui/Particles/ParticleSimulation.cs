using System.Numerics;

namespace Spades.Platform.Ui.Particles;

/// <summary>
/// Particles in world space: bursts, a steady emission that can be switched on and off, gravity
/// and drag, and an optional attractor with a callback for each particle that arrives. The pool
/// is fixed at <see cref="ParticleSettings.MaxParticles"/>; nothing is allocated per burst.
/// </summary>
public sealed class ParticleSimulation
{
    private readonly Func<float> _random;
    private Particle[] _particles;
    private float _emissionDebt;
    private ParticleSettings _settings;

    /// <param name="random">A draw in [0, 1]; the composition root passes the game's random source.</param>
    public ParticleSimulation(ParticleSettings settings, Func<float> random)
    {
        _settings = settings;
        _random = random;
        _particles = new Particle[Math.Max(1, settings.MaxParticles)];
    }

    public ParticleSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            if (value.MaxParticles > _particles.Length) Array.Resize(ref _particles, value.MaxParticles);
        }
    }

    /// <summary>Where new particles are born.</summary>
    public Vector2 Origin { get; set; }

    public bool Emitting { get; set; }

    public ParticleAttractor? Attractor { get; set; }

    public int LiveCount { get; private set; }

    /// <summary>Raised for each particle that reaches the attractor; it is already gone from <see cref="LiveCount"/>.</summary>
    public event Action<Particle>? ParticleArrived;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, LiveCount);

    public void Emit(int count)
    {
        var capacity = Math.Min(_particles.Length, Math.Max(1, _settings.MaxParticles));
        for (var i = 0; i < count && LiveCount < capacity; i++) _particles[LiveCount++] = Spawn();
    }

    public void Clear()
    {
        LiveCount = 0;
        _emissionDebt = 0;
    }

    public void Update(float deltaSeconds)
    {
        if (deltaSeconds <= 0) return;
        if (Emitting)
        {
            _emissionDebt += _settings.EmissionRate * deltaSeconds;
            var whole = (int)_emissionDebt;
            _emissionDebt -= whole;
            Emit(whole);
        }
        var attractor = Attractor;
        for (var i = 0; i < LiveCount;)
        {
            ref var p = ref _particles[i];
            var from = p.Position;
            Move(ref p, deltaSeconds, attractor);
            var arrived = attractor is not null && p.Age >= attractor.Delay && Reaches(from, p.Position, attractor);
            var expired = p.Age >= p.Lifetime && !(attractor is { KeepAlive: true });
            if (!arrived && !expired)
            {
                i++;
                continue;
            }
            var gone = p;
            // Swap-remove keeps the live particles packed at the front.
            _particles[i] = _particles[--LiveCount];
            if (arrived) ParticleArrived?.Invoke(gone);
        }
    }

    private void Move(ref Particle p, float dt, ParticleAttractor? attractor)
    {
        p.Age += dt;
        p.Rotation += p.AngularVelocity * dt;
        if (attractor is not null && p.Age >= attractor.Delay)
        {
            var toTarget = attractor.Target - p.Position;
            var distance = toTarget.Length();
            if (distance > 1e-3f)
            {
                var wanted = toTarget / distance * attractor.Speed;
                var turn = 1f - MathF.Exp(-attractor.Steering * dt);
                p.Velocity += (wanted - p.Velocity) * turn;
            }
        }
        else
        {
            p.Velocity += _settings.Gravity * dt;
            if (_settings.Drag > 0) p.Velocity *= MathF.Max(0f, 1f - _settings.Drag * dt);
        }
        p.Position += p.Velocity * dt;
    }

    /// <summary>Whether the step from <paramref name="from"/> to <paramref name="to"/> passes within the arrival radius.</summary>
    private static bool Reaches(Vector2 from, Vector2 to, ParticleAttractor attractor)
    {
        var step = to - from;
        var lengthSquared = step.LengthSquared();
        var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(attractor.Target - from, step) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(from + step * t, attractor.Target) <= attractor.ArrivalRadius;
    }

    private Particle Spawn()
    {
        var s = _settings;
        var angle = (s.Direction + (Draw() - 0.5f) * s.Spread) * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var spawnAngle = Draw() * MathF.Tau;
        var spawnDistance = s.SpawnRadius * MathF.Sqrt(Draw());
        return new Particle
        {
            Position = Origin + new Vector2(MathF.Cos(spawnAngle), MathF.Sin(spawnAngle)) * spawnDistance,
            Velocity = direction * Between(s.MinSpeed, s.MaxSpeed),
            Lifetime = Between(s.MinLifetime, s.MaxLifetime),
            StartSize = Between(s.MinSize, s.MaxSize),
            Rotation = Draw() * 360f,
            AngularVelocity = Between(s.MinAngularSpeed, s.MaxAngularSpeed),
        };
    }

    private float Between(float min, float max) => min + (max - min) * Draw();

    private float Draw() => Math.Clamp(_random(), 0f, 1f);
}
