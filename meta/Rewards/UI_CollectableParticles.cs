using System.Collections;
using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;

namespace Spades.Meta.Rewards;

/// <summary>
/// One pooled emitter of a reward fly-in, on the emitter's node. Busy from <see cref="Show"/> to
/// <see cref="Hide"/>; reports progress as its particles reach the counter.
/// </summary>
public sealed class UI_CollectableParticles : Component
{
    /// <summary>Minimum time between two hit sounds.</summary>
    public const double HitSoundInterval = 0.05;

    /// <summary>Frames after the last hit on which the progress is reported again.</summary>
    public const int ProgressReReports = 5;

    private readonly ParticleEmitter _particleSystem;
    private readonly int _totalParticles;
    private readonly Scheduler _scheduler;
    private readonly Action? _hitSFX;
    private double _lastPlay = double.NegativeInfinity;
    private Action<float>? _onProgressChanged;
    private RoutineHandle? _forceUpdateProgress;

    /// <param name="totalParticles">The particle count that stands for full progress.</param>
    /// <param name="hitSFX">Plays the hit sound; none when unset.</param>
    public UI_CollectableParticles(ParticleEmitter particleSystem, int totalParticles, Scheduler scheduler, Action? hitSFX = null)
    {
        _particleSystem = particleSystem;
        _totalParticles = Math.Max(1, totalParticles);
        _scheduler = scheduler;
        _hitSFX = hitSFX;
        _particleSystem.ParticleArrived += OnParticleHit;
    }

    public bool IsBusy { get; private set; }

    public ParticleEmitter ParticleSystem => _particleSystem;

    /// <summary>Particles fly to <paramref name="target"/> (the counter's force field).</summary>
    public void AttractTo(Node target, ParticleAttractor attractor)
    {
        _particleSystem.AttractorNode = target;
        _particleSystem.Attractor = attractor;
    }

    /// <summary>A burst of particles from a world position.</summary>
    public void Show(Vector3 position, int numberOfParticles)
    {
        IsBusy = true;
        var node = _particleSystem.Node;
        node.Position = position;
        node.SetActive(true);
        _particleSystem.Emit(numberOfParticles);
    }

    /// <summary>Ends the burst; particles still in flight vanish with the emitter.</summary>
    public void Hide()
    {
        IsBusy = false;
        _forceUpdateProgress?.Stop();
        _forceUpdateProgress = null;
        _onProgressChanged = null;
        _particleSystem.Node.SetActive(false);
    }

    public void SubscribeProgress(Action<float>? callback) => _onProgressChanged = callback;

    /// <summary>Reports the progress once a frame for <paramref name="tries"/> frames, so the count catches up.</summary>
    public IEnumerator ForceUpdateProgress(int tries)
    {
        for (var i = 0; i < tries; i++)
        {
            yield return null;
            ReportProgress();
        }
    }

    private void OnParticleHit(Particle particle)
    {
        ReportProgress();
        _forceUpdateProgress?.Stop();
        _forceUpdateProgress = _scheduler.Start(ForceUpdateProgress(ProgressReReports));
        if (_hitSFX is null) return;
        var now = _scheduler.Clock.GameTime;
        if (now - _lastPlay <= HitSoundInterval) return;
        _lastPlay = now;
        _hitSFX();
    }

    private void ReportProgress() =>
        _onProgressChanged?.Invoke((float)(_totalParticles - _particleSystem.LiveCount) / _totalParticles);
}
