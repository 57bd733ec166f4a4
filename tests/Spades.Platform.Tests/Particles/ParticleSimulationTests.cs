/*
 * Tests the particle simulation and MotionTrail without a host or renderer, by passing time steps
 * to Update directly. Simulation builds an instance with a constant random source, and Run splits
 * a span of time into steps. Lifetimes, rates and delays are chosen so that each check falls
 * clearly before or after the moment at which something changes.
 */
using System.Numerics;
using Spades.Platform.Ui.Particles;

namespace Spades.Platform.Tests.Particles;

public class ParticleSimulationTests
{
    /// <summary>
    /// Settings passed in replace this default set as a whole; they are not merged with it.
    /// </summary>
    private static ParticleSimulation Simulation(ParticleSettings? settings = null) =>
        new(settings ?? new ParticleSettings { MinSpeed = 100, MaxSpeed = 100, MinLifetime = 1, MaxLifetime = 1 }, () => 0.5f);

    /// <summary>
    /// Only whole steps are taken, so the simulated time can overshoot seconds by up to one step.
    /// </summary>
    private static void Run(ParticleSimulation simulation, float seconds, float step = 1f / 60)
    {
        for (var t = 0f; t < seconds; t += step) simulation.Update(step);
    }

    [Fact]
    public void A_burst_lives_out_its_lifetime_and_the_pool_caps_it()
    {
        var simulation = Simulation(new ParticleSettings { MaxParticles = 5, MinLifetime = 1, MaxLifetime = 1 });

        simulation.Emit(8);
        Assert.Equal(5, simulation.LiveCount);
        Run(simulation, 0.9f);
        Assert.Equal(5, simulation.LiveCount);
        // The runs total about 1.1 seconds, past the 1 second lifetime, while the first check at
        // 0.9 comes before it.
        Run(simulation, 0.2f);
        Assert.Equal(0, simulation.LiveCount);
    }

    [Fact]
    public void Emission_follows_its_rate_while_on_and_stops_when_off()
    {
        // At 30 per second, ten steps of 0.1 seconds emit 3 each, about 30 in all. A lifetime of
        // 10 seconds outlasts both runs, so no particle dies and the count shows emission alone.
        var simulation = Simulation(new ParticleSettings { EmissionRate = 30, MinLifetime = 10, MaxLifetime = 10 });

        simulation.Emitting = true;
        Run(simulation, 1f, 0.1f);
        Assert.InRange(simulation.LiveCount, 29, 31);
        simulation.Emitting = false;
        Run(simulation, 1f, 0.1f);
        Assert.InRange(simulation.LiveCount, 29, 31);
    }

    [Fact]
    public void Attracted_particles_all_arrive_and_report_each_arrival()
    {
        var simulation = Simulation();
        simulation.Origin = new Vector2(0, 0);
        simulation.Attractor = new ParticleAttractor { Target = new Vector2(600, 900), Delay = 0.2f, ArrivalRadius = 10 };
        var liveAtArrival = new List<int>();
        // Reading LiveCount inside the handler shows whether the arriving particle has already
        // been removed.
        simulation.ParticleArrived += _ => liveAtArrival.Add(simulation.LiveCount);

        simulation.Emit(10);
        // 0.15 seconds is still within the 0.2 second delay, so nothing may have arrived.
        Run(simulation, 0.15f);
        Assert.Empty(liveAtArrival);
        Run(simulation, 5f);

        Assert.Equal(0, simulation.LiveCount);
        // The first arrival already sees 9 live particles and the last sees 0, so each is removed
        // before its event is raised, even when several arrive in one step.
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 0], liveAtArrival.OrderDescending());
    }

    [Fact]
    public void A_fast_particle_cannot_skip_past_the_target_in_one_step()
    {
        var simulation = Simulation(new ParticleSettings { MinSpeed = 0, MaxSpeed = 0 });
        // At full speed one 0.1 second step covers 10,000 units, while the target is 100 away with
        // a radius of 1. Testing only the position at the end of the step would miss it.
        simulation.Attractor = new ParticleAttractor { Target = new Vector2(100, 0), Delay = 0, Speed = 100_000, Steering = 1000, ArrivalRadius = 1 };
        var arrived = 0;
        simulation.ParticleArrived += _ => arrived++;

        simulation.Emit(1);
        simulation.Update(0.1f);

        Assert.Equal(1, arrived);
    }

    [Fact]
    public void Without_keep_alive_attracted_particles_may_die_on_the_way()
    {
        var simulation = Simulation(new ParticleSettings { MinLifetime = 0.1f, MaxLifetime = 0.1f });
        // Covering 5000 units within the 0.1 second lifetime would take 50,000 units per second,
        // so the particles expire first.
        simulation.Attractor = new ParticleAttractor { Target = new Vector2(5000, 0), KeepAlive = false };
        var arrived = 0;
        simulation.ParticleArrived += _ => arrived++;

        simulation.Emit(3);
        Run(simulation, 1f);

        Assert.Equal((0, 0), (simulation.LiveCount, arrived));
    }

    [Fact]
    public void A_trail_keeps_only_its_recent_points_and_fades_to_the_tail()
    {
        var trail = new MotionTrail { Duration = 0.2f, MinDistance = 1 };
        // Points lie 10 units apart, above MinDistance, so each update can add one. With a step of
        // 0.02, a duration of 0.2 holds ten of them, or eleven with the one on the boundary.
        for (var i = 0; i < 30; i++) trail.Update(new Vector2(i * 10, 0), 0.02f);

        Assert.InRange(trail.Points.Count, 10, 11);
        var segments = trail.Segments().ToList();
        // Segments run from the oldest to the newest, and the newest end is fully fresh at 1.
        Assert.True(segments[0].FreshA < segments[^1].FreshB);
        Assert.Equal(1f, segments[^1].FreshB);
    }
}
