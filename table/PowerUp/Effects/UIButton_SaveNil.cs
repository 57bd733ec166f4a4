/*
 * Runs a timed offer to turn a nil into a bid of one after its first trick. Activation and trick
 * changes on the watched seat lead through UpdateViewState, which swaps the nil view for the offer
 * and starts the timer. If the time runs out, the offer closes and the nil view is reloaded; if
 * the player pays, RewardEvent starts a routine that stops the timer, locks play, places and saves
 * the new bid, and restores the views. The timer is a fill tween, a colour tween and a delayed
 * colour switch, which StopTimer ends together.
 */
using System.Collections;
using Spades.Engine.Model;
using Spades.Framework.Inventory;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Tweening;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp.Effects;

/// <summary>
/// A timed offer when a nil takes its first trick: paid, the nil becomes a bid of one. One
/// instance watches South, another the partner; team and solo tables each have their own.
/// </summary>
public sealed class UIButton_SaveNil : UIButton_PowerUp
{
    public static readonly Rgba DefaultGreen = new(0.25f, 0.85f, 0.35f);
    public static readonly Rgba DefaultRed = new(0.92f, 0.2f, 0.18f);

    private readonly PowerUpEffectServices _effects;
    private bool _timerRunning;
    /// <summary>
    /// Handle of the delayed switch to red, kept so that StopTimer can cancel it before it fires.
    /// </summary>
    private RoutineHandle? _colorSwitch;

    public UIButton_SaveNil(PowerUpEffectServices effects, Kind kind, Resource resource, PowerUpButtonViews views, bool availableInSoloMode,
        Image timerFillView)
        : base(effects.Base, kind, resource, views)
    {
        // WatchedSide treats any kind but save_nil as the partner's, so another kind would
        // silently watch North.
        if (kind is not (Kind.save_nil or Kind.save_nil_partner)) throw new ArgumentException("not a save-nil kind: " + kind, nameof(kind));
        _effects = effects;
        AvailableInSoloMode = availableInSoloMode;
        TimerFillView = timerFillView;
        RewardEvent += AnimateRewards;
    }

    public bool AvailableInSoloMode { get; }

    public Image TimerFillView { get; }

    /// <summary>The offer panel; by default the button itself.</summary>
    public Node? Content { get; init; }

    public CanvasGroup? AdViewCanvasGroup { get; init; }

    public Rgba TimerGreenColor { get; init; } = DefaultGreen;
    public Rgba TimerRedColor { get; init; } = DefaultRed;

    /// <summary>The seat watched: South, or South's partner.</summary>
    public PlayerSide WatchedSide => PowerUp == Kind.save_nil ? PlayerSide.South : PlayerSide.North;

    public bool TimerRunning => _timerRunning;

    private Node OfferPanel => Content ?? Views.ButtonObject;

    private bool TeamTable => !BoardData.IsSoloMode;

    // Both instances stand in the one row, so each serves only its own kind of table: a solo
    // instance offered at a team table would show a second save-nil button.
    public override bool IsAvailable =>
        BoardData.IsSoloMode == AvailableInSoloMode && base.IsAvailable
        && BoardData.GetPlayer(WatchedSide) is { Bid: 0, Tricks: 1, NilWasBroken: false };

    public override bool IsFree => false;

    public override bool ShouldWatchAd => !HasResource;

    /// <summary>When the fill's colour leaves its slow drift for a one-second switch to red.</summary>
    public static double ColorSwitchDelay(double seconds) => Math.Max(0, 0.5 * seconds - 1);

    protected override void Activated()
    {
        base.Activated();
        var board = BoardData;
        Subscriptions.Add(() => board.OnPlayerTricksChanged += OnTricksChanged, () => board.OnPlayerTricksChanged -= OnTricksChanged);
        // The first trick may already be taken at activation, with no trick change left to
        // announce it, so the offer is checked here too. Its timer then starts from full.
        ReloadView();
        UpdateViewState();
    }

    protected override void Deactivated()
    {
        // The tweens and the delayed switch run outside this button's subscriptions, so they are
        // stopped explicitly.
        StopTimer();
        base.Deactivated();
    }

    private void OnTricksChanged(PlayerSide side)
    {
        // Other seats' tricks are ignored, so they cannot restart a running timer.
        if (side != WatchedSide || !IsAvailable) return;
        ReloadView();
        UpdateViewState();
    }

    public override void ReloadView()
    {
        base.ReloadView();
        // Runs after the base reload to override whatever state it gave the ad mark; the reward
        // routine hides the mark through its group's alpha instead.
        Views.AdView.SetActive(true);
    }

    public void UpdateViewState()
    {
        var available = IsAvailable;
        OfferPanel.SetActive(available);
        var nil = _effects.PlayerNil(WatchedSide);
        if (!available)
        {
            nil?.ReloadView();
            return;
        }
        // The nil view stays hidden while the offer is up; the timer's end and the reward routine
        // both reload it.
        nil?.SetVisible(false);
        AnimateTimer();
    }

    public void AnimateTimer()
    {
        // Missing data or a negative time counts as 0 seconds.
        var seconds = Math.Max(0, Data?.Timer ?? 0);
        var tweens = Services.Tweens;
        if (AdViewCanvasGroup is { } ad) ad.Alpha = 1f;
        // A restart must first drop the old tweens and the pending switch, or two timers would
        // write to the same image.
        StopTimer();
        _timerRunning = true;
        var fill = TimerFillView;
        fill.Color = TimerGreenColor;
        fill.FillAmount = 1f;
        // The drift is four times longer than the timer, so it never reaches red by itself. With
        // 10 seconds it would take 40, and the switch comes after 0.5 * 10 - 1 = 4, when the
        // colour is a tenth of the way. The switch then takes one second, so the fill is red at 5,
        // half the time. Timers of 2 seconds or less switch with no delay.
        tweens.To(() => fill.Color, c => fill.Color = c, TimerRedColor, 4f * seconds, Lerp).SetEase(Ease.Linear).SetTarget(fill);
        _colorSwitch = Services.Scheduler.CallAfter(ColorSwitchDelay(seconds), () =>
        {
            // Ends the slow drift so that two tweens do not write the colour at once; the new one
            // starts from the colour reached.
            tweens.Kill(fill);
            tweens.To(() => fill.Color, c => fill.Color = c, TimerRedColor, 1f, Lerp).SetEase(Ease.Linear).SetTarget(fill);
        });
        RunFill(fill, seconds);
    }

    // The fill runs on the node, apart from the colour tweens on the image, so a colour switch leaves it going.
    private void RunFill(Image fill, float seconds)
    {
        var tweens = Services.Tweens;
        tweens.Kill(fill.Node);
        tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, 0f, Math.Max(0f, seconds)).SetEase(Ease.Linear).SetTarget(fill.Node).OnComplete(() =>
        {
            _timerRunning = false;
            OfferPanel.SetActive(false);
            _effects.PlayerNil(WatchedSide)?.ReloadView();
        });
    }

    private void StopTimer()
    {
        // Left pending, the switch would start a new colour tween on a timer already stopped.
        _colorSwitch?.Stop();
        _colorSwitch = null;
        Services.Tweens.Kill(TimerFillView);
        // The fill tween is targeted at the node and the colour tweens at the image, so both
        // targets must be killed.
        Services.Tweens.Kill(TimerFillView.Node);
        _timerRunning = false;
    }

    /// <summary>
    /// Blends the four channels separately: halfway from the default green to the default red, R is
    /// 0.25 + 0.67 * 0.5 = 0.585.
    /// </summary>
    private static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public void AnimateRewards() => Services.Scheduler.Start(AnimateRewardsRoutine());

    private IEnumerator AnimateRewardsRoutine()
    {
        var side = WatchedSide;
        var team = TeamTable ? _effects.TeamBid(BoardData.GetTeamBySide(side)) : null;
        // Stopped first, so the timer cannot run out and hide the panel in the middle of the
        // animation.
        StopTimer();
        // The timer may have closed the panel before the reward arrived, so it is opened again for
        // the flight.
        OfferPanel.SetActive(true);
        if (AdViewCanvasGroup is { } ad) ad.Alpha = 0f;
        _effects.Blockers.AddBlockerProcess(true, PowerUpEffectSteps.SaveNilBlocker, 1);
        // Holds the round while the bid changes; the release at the end of the routine must be
        // reached for play to go on.
        Services.Lock.GameplayLocked = true;
        team?.SetReloadViewLockedState(true);
        PowerUpEffectSteps.Fly(_effects, Views.ButtonObject, side);
        yield return Wait.Seconds(PowerUpEffectSteps.FlightSeconds);

        PowerUpEffectSteps.PlayTarget(_effects, side);
        // A bid of 1 also ends the offer, since IsAvailable needs a bid of 0.
        BoardData.PlaceBid(side, 1);
        Services.Board.Save();
        _effects.BidChangedAudioData?.Play();
        yield return Wait.Seconds(0.6);

        team?.AnimateScale(false);
        yield return Wait.Seconds(0.1);

        team?.PlayExplosionParticles();
        // The view must be unlocked before its reload, which shows the new bid 0.7 seconds after
        // it was placed.
        team?.SetReloadViewLockedState(false);
        team?.ReloadView(false, 0f);
        OfferPanel.SetActive(false);
        yield return Wait.Seconds(0.3);

        _effects.PlayerNil(side)?.ReloadView();
        Services.Lock.GameplayLocked = false;
        _effects.Blockers.RemoveBlockerProcess(true, PowerUpEffectSteps.SaveNilBlocker, 1);
    }
}
