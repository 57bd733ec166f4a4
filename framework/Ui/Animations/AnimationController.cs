using Spades.Platform.Tweens;

namespace Spades.Framework.UI.Animations;

/// <summary>
/// A small state machine of named clips. A clip is a list of steps that <see cref="Play"/> builds
/// into one new tween sequence, looped <see cref="Loops"/> times: Idle or Completed or Stopped, then
/// Playing, then Completed when the last loop ends (never, with endless loops), or Stopped by
/// <see cref="Stop"/>, which also puts every animated value back where that play started. Playing
/// another clip replaces the running one without completing it. A controller is itself an
/// animation, so a clip can hold another controller.
/// </summary>
public sealed class AnimationController : Anim_Base
{
    public const string DefaultClip = "default";

    private readonly TweenEngine _tweens;
    private readonly Dictionary<string, List<AnimationStepBase>> _clips = new(StringComparer.Ordinal);
    private Sequence? _sequence;
    private List<AnimationStepBase>? _playedSteps;

    public AnimationController(TweenEngine tweens, IEnumerable<AnimationStepBase>? animation = null)
    {
        _tweens = tweens;
        _clips[DefaultClip] = [.. animation ?? []];
    }

    /// <summary>Plays in all; -1 loops without end.</summary>
    public int Loops { get; init; } = 1;

    public LoopType LoopType { get; init; } = LoopType.Restart;

    public AnimationState State { get; private set; } = AnimationState.Idle;

    /// <summary>The clip playing, or the one played last.</summary>
    public string? CurrentClip { get; private set; }

    /// <summary>The steps of the default clip.</summary>
    public List<AnimationStepBase> Animation => _clips[DefaultClip];

    public IReadOnlyCollection<string> ClipNames => _clips.Keys;

    /// <summary>The sequence of the current play while it runs.</summary>
    public Sequence? Sequence => _sequence is { IsActive: true } ? _sequence : null;

    public event Action? OnStart;
    public event Action? OnComplete;
    public event Action<AnimationState>? StateChanged;

    public AnimationController AddClip(string name, IEnumerable<AnimationStepBase> steps)
    {
        _clips[name] = [.. steps];
        return this;
    }

    /// <summary>Builds a new sequence of the clip and starts it; an unknown clip plays nothing and returns null.</summary>
    public Sequence? Play(string clip = DefaultClip)
    {
        if (!_clips.TryGetValue(clip, out var steps)) return null;
        Discard();
        CurrentClip = clip;
        _playedSteps = steps;
        var sequence = BuildSequence(steps);
        sequence.SetLoops(Loops, LoopType)
            .OnStart(() => OnStart?.Invoke())
            .OnComplete(() =>
            {
                if (!ReferenceEquals(_sequence, sequence)) return;
                SetState(AnimationState.Completed);
                OnComplete?.Invoke();
            });
        _sequence = sequence;
        SetState(AnimationState.Playing);
        return sequence;
    }

    /// <summary>Restarts the clip from its start while it plays; otherwise plays the current clip (the default one at first).</summary>
    public Sequence? PlayButton()
    {
        if (State == AnimationState.Playing) RewindPlayed();
        return Play(CurrentClip ?? DefaultClip);
    }

    /// <summary>Puts the played clip back at its start and ends it; the completion callbacks do not run.</summary>
    public void Stop()
    {
        if (_sequence is null) return;
        Discard();
        SetState(AnimationState.Stopped);
    }

    /// <summary>The default clip as one tween, for a controller placed inside another; its steps keep their own settings.</summary>
    public override Tween Build(TweenEngine tweens, Param_Base? parameters)
    {
        _playedSteps = Animation;
        return BuildSequence(Animation);
    }

    public override void Rewind() => RewindPlayed();

    private Sequence BuildSequence(List<AnimationStepBase> steps)
    {
        var sequence = _tweens.Sequence().SetTarget(this);
        foreach (var step in steps) step.AddTo(sequence, _tweens);
        return sequence;
    }

    private void Discard()
    {
        if (_sequence is { IsActive: true } running)
        {
            running.Kill();
            RewindPlayed();
        }
        _sequence = null;
    }

    private void RewindPlayed()
    {
        // Later steps first, so a value moved twice ends at the first step's start.
        if (_playedSteps is null) return;
        for (var i = _playedSteps.Count - 1; i >= 0; i--) _playedSteps[i].Animation?.Rewind();
    }

    private void SetState(AnimationState state)
    {
        State = state;
        StateChanged?.Invoke(state);
    }
}
