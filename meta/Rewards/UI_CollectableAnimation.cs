using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.Extensions;
using Spades.Framework.Variables;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Meta.Rewards;

/// <summary>
/// Plays the fly-in of one reward kind: on its animation event it takes the first free emitter,
/// blocks input, bursts particles at the given position towards the counter, passes their
/// progress on and calls the end callback after a fixed duration. Crediting is the caller's.
/// </summary>
public sealed class UI_CollectableAnimation : Component
{
    public const string BlockerPrefix = "collect_animation_";

    private readonly float _duration;
    private readonly Node _particlesForceField;
    private readonly IReadOnlyList<UI_CollectableParticles> _collectableParticles;
    private readonly Vector3ActionActionFloatEvent _onPlayAnimation;
    private readonly IntVariable _awardVariable;
    private readonly IInputBlockers _inputsHandler;
    private readonly Scheduler _scheduler;
    private readonly Action? _audioDataOnStart;

    /// <param name="id">Names the input blocker "collect_animation_" + id.</param>
    /// <param name="duration">Seconds from the burst to the end callback.</param>
    /// <param name="particlesForceField">The node at the counter that pulls the particles in; active while a burst runs.</param>
    /// <param name="awardVariable">The number of particles per burst.</param>
    /// <param name="audioDataOnStart">Plays the start sound; none when unset.</param>
    public UI_CollectableAnimation(string id, float duration, Node particlesForceField, IReadOnlyList<UI_CollectableParticles> collectableParticles,
        Vector3ActionActionFloatEvent onPlayAnimation, IntVariable awardVariable, IInputBlockers inputsHandler, Scheduler scheduler,
        Action? audioDataOnStart = null)
    {
        BlockerName = BlockerPrefix + id;
        _duration = duration;
        _particlesForceField = particlesForceField;
        _collectableParticles = collectableParticles;
        _onPlayAnimation = onPlayAnimation;
        _awardVariable = awardVariable;
        _inputsHandler = inputsHandler;
        _scheduler = scheduler;
        _audioDataOnStart = audioDataOnStart;
    }

    public string BlockerName { get; }

    /// <summary>The emitter pool, in the order free emitters are taken.</summary>
    public IReadOnlyList<UI_CollectableParticles> CollectableParticles => _collectableParticles;

    public bool IsProcessingAnimation => _collectableParticles.Any(p => p.IsBusy);

    protected override void Activated() => Subscriptions.On(_onPlayAnimation, PlayAnimation);

    /// <summary>With every emitter busy the burst ends at once, with no particles, blocker or progress.</summary>
    public void PlayAnimation(Vector3 position, Action? onComplete, Action<float>? onProgressChanged)
    {
        var emitter = _collectableParticles.FirstOrDefault(p => !p.IsBusy);
        if (emitter is null)
        {
            onComplete.Fire();
            return;
        }
        _inputsHandler.AddBlockerProcess(true, BlockerName, 1);
        _particlesForceField.SetActive(true);
        emitter.Show(position, _awardVariable.Value);
        emitter.SubscribeProgress(onProgressChanged);
        _audioDataOnStart?.Invoke();
        _scheduler.CallAfter(_duration, () => EndBurst(emitter, onComplete));
    }

    private void EndBurst(UI_CollectableParticles emitter, Action? onComplete)
    {
        emitter.Hide();
        try
        {
            onComplete.Fire();
        }
        finally
        {
            if (!IsProcessingAnimation) _particlesForceField.SetActive(false);
            // Whole: overlapping bursts of one kind release together.
            _inputsHandler.RemoveBlockerProcess(true, BlockerName, int.MaxValue);
        }
    }
}
