/*
 * Draws the time left as a shrinking ring with a number, and plays a sound near the end. Every
 * update ends in SetTime, which sets colour, fill, text, sound and visibility together. With a
 * countdown, activation subscribes to its events and UpdateView passes its values on; without one,
 * the owner calls SetTime directly. Hiding through SetVisible also resets the ring, so the next
 * showing starts full and silent.
 */
using System.Collections;
using System.Globalization;
using Spades.Framework.Audio;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Seats;

/// <summary>
/// A countdown ring: whole seconds left on a radial fill, green above 5 s, red from 5 s, with a
/// tick sound below 5 s. Seat rings are driven by the table; a ring bound to a countdown follows it.
/// </summary>
public sealed class UIView_MultiplayerTimer : UIBehaviour_Component
{
    public const float RedFromSeconds = 5f;

    private readonly TweenEngine _tweens;
    private readonly Scheduler _scheduler;
    private readonly Sprite? _greenRingSprite;
    private readonly Sprite? _redRingSprite;
    private readonly CanvasGroup _canvasGroup;
    private readonly Image _fillView;
    private readonly TextLabel _textView;
    private readonly ICountdown? _timer;
    private RoutineHandle? _showRoutine;

    public UIView_MultiplayerTimer(TweenEngine tweens, Scheduler scheduler, Sprite? greenRingSprite, Sprite? redRingSprite,
        CanvasGroup canvasGroup, Image fillView, TextLabel textView, ICountdown? timer = null)
    {
        _tweens = tweens;
        _scheduler = scheduler;
        _greenRingSprite = greenRingSprite;
        _redRingSprite = redRingSprite;
        _canvasGroup = canvasGroup;
        _fillView = fillView;
        _textView = textView;
        _timer = timer;
        // Comes last because hiding uses the fields set above.
        SetVisible(false);
    }

    public AudioData? TimerAudioData { get; init; }
    public bool IsAudioPlaying { get; private set; }
    public bool IsVisible => _canvasGroup.Alpha > 0f;
    public Image FillView => _fillView;
    public TextLabel TextView => _textView;

    protected override void Activated()
    {
        base.Activated();
        if (_timer is not { } timer) return;
        Subscriptions.Add(() => timer.Updated += OnTimerUpdated, () => timer.Updated -= OnTimerUpdated);
        Subscriptions.Add(() => timer.Stopped += OnTimerStopped, () => timer.Stopped -= OnTimerStopped);
        // An idle countdown leaves the ring hidden until its first Updated event, which shows it
        // through SetTime.
        if (!_timer.IsRunning)
        {
            SetVisible(false);
            return;
        }
        _showRoutine = _scheduler.Start(ShowNextFrame());
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // Stops a start that is still waiting for its frame, which would otherwise show the ring
        // again after it was hidden.
        _showRoutine?.Stop();
        SetVisible(false);
    }

    private IEnumerator ShowNextFrame()
    {
        yield return Wait.Frame;
        // The fill jumps to the current fraction, then starts its one-second slide.
        UpdateView(false);
        UpdateView(true);
    }

    public void UpdateView(bool animate)
    {
        if (_timer is not null) SetTime(_timer.Seconds, _timer.TotalSeconds, animate);
    }

    private void OnTimerUpdated() => UpdateView(true);

    /// <summary>
    /// Zero time left hides the ring, and SetTime handles a total of zero without dividing by it.
    /// </summary>
    private void OnTimerStopped() => SetTime(0, 0, true);

    public void SetVisible(bool visible)
    {
        _canvasGroup.Alpha = visible ? 1f : 0f;
        // Showing changes just the alpha; the steps below are for hiding.
        if (visible) return;
        _tweens.Kill(_fillView.Node);
        _fillView.FillAmount = 1f;
        StopAudio();
    }

    public void SetTime(float secondsLeft, float secondsTotal, bool animate)
    {
        _fillView.Sprite = secondsLeft > RedFromSeconds ? _greenRingSprite : _redRingSprite;
        // With the full time left, the fill jumps to full so that the slide does not start from an
        // older value.
        if (MathF.Abs(secondsTotal - secondsLeft) < float.Epsilon) _fillView.FillAmount = 1f;
        if (secondsLeft < RedFromSeconds) PlayAudio();
        // Ends the previous slide, so that two tweens do not write the same fill.
        _tweens.Kill(_fillView.Node);
        if (animate)
        {
            // The slide aims one second ahead, so it arrives as the next update is due: with 10 of
            // 20 seconds left it runs to 9 / 20 = 0.45.
            var to = secondsTotal == 0 ? 0f : (secondsLeft - 1f) / secondsTotal;
            _tweens.FillAmountTo(_fillView, to, 1f).SetEase(Ease.Linear);
        }
        else
        {
            _fillView.FillAmount = secondsTotal == 0 ? 0f : secondsLeft / secondsTotal;
        }
        // The cast cuts off the fraction, so 4.9 shows as 4.
        _textView.Text = ((int)secondsLeft).ToString(CultureInfo.InvariantCulture);
        // Must stay last: at zero it hides the ring and so undoes the fill, slide and sound set
        // above.
        SetVisible(secondsLeft > 0);
    }

    public void PlayAudio()
    {
        // SetTime calls this at every update below the limit; the flag lets the sound start once
        // until StopAudio clears it.
        if (IsAudioPlaying) return;
        TimerAudioData?.Play();
        IsAudioPlaying = true;
    }

    public void StopAudio()
    {
        if (TimerAudioData is { UseDifferentAudioSource: true }) TimerAudioData.Stop();
        IsAudioPlaying = false;
    }
}
