using System.Collections;
using System.Numerics;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Rewards;

/// <summary>
/// The free gift on home: a chest to open once per cooldown for the remote spades (times the
/// current room's shop multiplier while leagues are on), else the countdown to the next one, which
/// makes the gift available by itself when it ends. Opening reveals the spades, then pays them; the
/// claim time is written as they are paid, so quitting during the reveal loses nothing.
/// </summary>
public sealed class UIView_FreeGift(FreeRewardsServices services) : UIBehaviour_Component
{
    public const string Blocker = "animate_free_gift";
    public const string Source = "free_gift";
    public const float FadeSeconds = 0.3f;
    public const double RevealDelay = 0.15;
    public const float SpadesFadeSeconds = 0.2f;
    public const float SpadesScaleSeconds = 0.4f;
    public const double PayDelay = 0.6;

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private RoutineHandle? _claim;

    /// <summary>Also reload on every change of the UI state.</summary>
    public bool SubscribeToStateChanged { get; init; }

    /// <summary>The widget as a whole, shown only while the gift is switched on.</summary>
    public required Node Widget { get; init; }

    public required Image ChestView { get; init; }
    public required TextLabel TitleView { get; init; }
    public required TextLabel SpadesView { get; init; }
    public required TextLabel TimerView { get; init; }

    /// <summary>What shows with the countdown (its box); the countdown's text alone when not given.</summary>
    public Node? TimerArea { get; init; }
    public required Node GetGiftButton { get; init; }

    public bool IsAvailable { get; private set; }

    public bool IsClaiming => _claim is { IsRunning: true };

    public long RewardValue =>
        Math.Max(0, services.FreeGift.Value.SpadesReward) * services.Leagues.CurrentRoomMultiplier(r => r.SpadesMultiplierShop);

    protected override void Activated()
    {
        base.Activated();
        var timer = services.FreeGiftTimer;
        Subscriptions.Add(() => timer.OnDisplayValueChanged += ReloadTimerView, () => timer.OnDisplayValueChanged -= ReloadTimerView);
        if (SubscribeToStateChanged)
            Subscriptions.Add(() => services.UiSystem.OnStateChanged += OnStateChanged, () => services.UiSystem.OnStateChanged -= OnStateChanged);
        if (GetGiftButton.GetComponent<Button>() is { } button) Subscriptions.Add(() => button.Clicked += GetFreeGift, () => button.Clicked -= GetFreeGift);
        ChestView.Alpha = 1f;
        TitleView.Alpha = 1f;
        SpadesView.Alpha = 0f;
        ReloadView(false);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        services.FreeGiftTimer.Stop();
    }

    public void ReloadView(bool forceGift)
    {
        var gift = services.FreeGift.Value;
        Widget.SetActive(gift.Enabled);
        if (!gift.Enabled) return;

        var claimed = services.FreeGiftClaimed.Value;
        var now = services.Clock.UtcNow;
        // A claim time after now (a clock set back) waits one cooldown at most.
        var ready = (claimed > now ? now : claimed) + TimeSpan.FromHours(Math.Max(0, gift.CooldownHours));
        IsAvailable = forceGift || claimed < Epoch || ready <= now;
        SpadesView.Text = ExtensionsSpades.ConvertSpadesToString(RewardValue) + FontAssets.Spade;
        GetGiftButton.SetActive(IsAvailable);
        (TimerArea ?? TimerView.Node).SetActive(!IsAvailable);
        if (IsAvailable)
        {
            services.FreeGiftTimer.Stop();
            ChestView.Alpha = 1f;
            TitleView.Alpha = 1f;
            SpadesView.Alpha = 0f;
            return;
        }
        services.FreeGiftTimer.StartWithInitialTime((long)Math.Truncate((ready - now).TotalSeconds), () => ReloadView(true));
    }

    public void ReloadTimerView() => TimerView.Text = services.FreeGiftTimer.DisplayValue;

    /// <summary>The claim button: the reveal, then the payment; a second tap meanwhile does nothing.</summary>
    public void GetFreeGift()
    {
        if (!IsAvailable || IsClaiming) return;
        _claim = services.Scheduler.Start(AnimateGift());
    }

    public IEnumerator AnimateGift()
    {
        var tweens = services.Tweens;
        services.Inputs.AddBlockerProcess(true, Blocker, 1);
        try
        {
            tweens.AlphaTo(ChestView, 0f, FadeSeconds);
            tweens.AlphaTo(TitleView, 0f, FadeSeconds);
            yield return Wait.Seconds(RevealDelay);

            SpadesView.Node.LocalScale = Vector3.Zero;
            tweens.AlphaTo(SpadesView, 1f, SpadesFadeSeconds);
            tweens.LocalScaleTo(SpadesView.Node, 1f, SpadesScaleSeconds).SetEase(Ease.OutBack);
            yield return Wait.Seconds(PayDelay);

            var paid = false;
            services.FreeGiftClaimed.Value = services.Clock.UtcNow;
            services.Rewards.AwardSpades(SpadesView.Node.Position, RewardValue, Source, () =>
            {
                paid = true;
                ReloadView(false);
            });
            yield return Wait.Until(() => paid);
        }
        finally
        {
            services.Inputs.RemoveBlockerProcess(true, Blocker, 1);
        }
    }

    private void OnStateChanged(UIStateBase state, bool previousWasPopup)
    {
        if (!IsClaiming) ReloadView(false);
    }
}
