using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Tutorials;
using Spades.Meta.Features;
using Spades.Meta.Xp;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Hub;

/// <summary>
/// The races tile: "soon" or play, the race's place and clock once its screen was opened, a badge
/// for a race not yet looked at or ended, and, shortly after each refresh, home's popup of a race
/// that started (once per race) or ended (once per ended race).
/// </summary>
public sealed class UIButton_HomeEvent_EpicRaces(FeaturesHandler featuresHandler, XpHandler xpHandler, BoolVariable featureOpenedOnceVariable,
    EpicRacesSystem epicRacesSystem, TutorialsHandler tutorialsHandler, UISystem uiSystem, UIStateBase mainState, BoolEvent onShowEpicRaceHomePopup,
    BoolVariable epicRaceStartedPopupShownVariable, Scheduler scheduler, Func<TimeSpan, string> formatTime, LanguageVariable? language,
    Func<string, string> localize)
    : UIButton_HomeEvent(GameType.EpicRaces, featuresHandler, xpHandler, featureOpenedOnceVariable, localize)
{
    public const float PopupDelay = 0.3f;

    private RoutineHandle? _popupCall;

    public HubTimer? Timer { get; init; }
    public Node? SoonButtonView { get; init; }
    public Node? PlayButtonView { get; init; }

    /// <summary>The ended race's popup was shown in this run (cleared by the next race).</summary>
    public bool EpicRaceEndedPopupDisplayed { get; private set; }

    private EpicRaceState State => epicRacesSystem.EpicRaceState;
    private bool ScreenOpened => epicRacesSystem.Data.EpicRaceScreenOpened;
    private TimeSpan Remaining => TimeSpan.FromSeconds(epicRacesSystem.SecondsLeft);

    public override bool IsInteractable => IsUnlocked && State is EpicRaceState.InProgress or EpicRaceState.Ended;

    public override bool IsNotificationActive =>
        !FeatureOpenedOnce.Value || State == EpicRaceState.Ended || (State == EpicRaceState.InProgress && !ScreenOpened);

    public override void ReloadView()
    {
        if (!IsFeatureActive) return;
        base.ReloadView();
        var interactable = IsInteractable;
        SoonButtonView?.SetActive(!interactable);
        PlayButtonView?.SetActive(interactable);
        EventInfo?.Node.SetActive(interactable && ScreenOpened);
        if (EventInfo is { IsActivated: true } info) info.UpdateView();
        if (Timer is { } timer)
        {
            timer.Node.SetActive(State != EpicRaceState.Locked && ScreenOpened);
            if (interactable) timer.Paint(IsUnlocked, Remaining);
        }
        UpdateTimerView();
        if (IsActivated)
        {
            _popupCall?.Stop();
            _popupCall = scheduler.CallAfter(PopupDelay, TryToShowStatePopup);
        }
    }

    public void UpdateTimerView()
    {
        if (Timer is not { } timer || !timer.Node.ActiveInHierarchy || !IsActivated) return;
        var remaining = Remaining;
        timer.Show(remaining, formatTime);
        // The colour follows the clock, so the last day turns red without a refresh.
        if (IsInteractable) timer.Paint(IsUnlocked, remaining);
    }

    /// <summary>Home's popup of a race that started or ended, while home is current and the races were introduced.</summary>
    public void TryToShowStatePopup()
    {
        _popupCall = null;
        if (!IsActivated || !IsFeatureActive || !IsUnlocked) return;
        if (!tutorialsHandler.IsCompleted(TutorialType.unlocked_epicraces) || !ReferenceEquals(uiSystem.CurrentState, mainState)) return;
        if (State == EpicRaceState.InProgress)
        {
            // A running race is a new one: its end may show the ended popup again.
            EpicRaceEndedPopupDisplayed = false;
            if (ScreenOpened || epicRaceStartedPopupShownVariable.Value) return;
            epicRaceStartedPopupShownVariable.Value = true;
            onShowEpicRaceHomePopup.Invoke(true);
        }
        else if (State == EpicRaceState.Ended && !EpicRaceEndedPopupDisplayed)
        {
            epicRaceStartedPopupShownVariable.Value = false;
            EpicRaceEndedPopupDisplayed = true;
            onShowEpicRaceHomePopup.Invoke(false);
        }
    }

    protected override void Activated()
    {
        base.Activated();
        if (!IsFeatureActive) return;
        if (language is { } lang) Subscriptions.Add(() => lang.Subscribe(UpdateTimerView), () => lang.Unsubscribe(UpdateTimerView));
        Subscriptions.Add(() => epicRacesSystem.OnStateChanged += ReloadView, () => epicRacesSystem.OnStateChanged -= ReloadView);
        ReloadView();
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _popupCall?.Stop();
        _popupCall = null;
    }

    protected override void Update(GameClock clock) => UpdateTimerView();
}
