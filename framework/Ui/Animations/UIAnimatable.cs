using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

/// <summary>An element of a screen that animates in when its screen opens and out when it closes.</summary>
public sealed class UIAnimatable(TweenEngine tweens, Scheduler scheduler) : Component
{
    private RoutineHandle? _openCoroutine;
    private Tween? _currentTween;

    public UIAnimationBase? OpenAnimation { get; set; }
    public UIAnimationBase? CloseAnimation { get; set; }

    /// <summary>Holds the open animation until the screen's transition is over.</summary>
    public bool AddOpenTimeDelay { get; init; }

    /// <summary>Closes by playing the open animation backwards instead of the close animation.</summary>
    public bool ClosePlayBackwards { get; init; } = true;

    public Tween? CurrentTween => _currentTween;

    public void Open(float delay, int index)
    {
        StopRunning();
        var animation = OpenAnimation ??= new UIAnimation_Scale(tweens, Node);
        var tween = animation.Play(index, backwards: false);
        animation.SetStartValue(backwards: false);
        _currentTween = tween;
        if (!AddOpenTimeDelay || delay <= 0) return;
        tween.Pause();
        _openCoroutine = scheduler.CallAfter(delay, tween.Play);
    }

    public void Close(int index)
    {
        StopRunning();
        if (ClosePlayBackwards)
        {
            var open = OpenAnimation ??= new UIAnimation_Scale(tweens, Node);
            _currentTween = open.Play(index, backwards: true);
            open.SetStartValue(backwards: true);
        }
        else if (CloseAnimation is { } close)
        {
            _currentTween = close.Play(index, backwards: false);
            close.SetStartValue(backwards: false);
        }
    }

    private void StopRunning()
    {
        _openCoroutine?.Stop();
        _openCoroutine = null;
        _currentTween?.Kill();
        _currentTween = null;
    }
}
