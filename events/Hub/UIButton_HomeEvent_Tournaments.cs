/*
 * Extends the hub tile with tournament state, a countdown and news about the opponent's matches.
 * Tournament data changes, XP changes and activation all lead to ReloadView, while Update and
 * language changes refresh only the clock. Two stored flags work as a pair: one holds the last
 * known completion of the opponent's matches, the other whether the player has clicked the tile
 * since that changed.
 */
using Spades.Engine.Model;
using Spades.Events.Tournaments;
using Spades.Framework.Localization;
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Meta.Xp;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Hub;

/// <summary>
/// The tournaments tile: "soon" or play, the stage's clock (red on its last day), and a badge for
/// a stage with news. The first time the hub shows after the unlock level, a time-locked
/// tournament opens at once.
/// </summary>
public sealed class UIButton_HomeEvent_Tournaments(FeaturesHandler featuresHandler, XpHandler xpHandler, BoolVariable featureOpenedOnceVariable,
    TournamentsSystem tournamentsSystem, BoolVariable opponentCompletedVariable, BoolVariable opponentCompletedVisibleVariable,
    Func<TimeSpan, string> formatTime, LanguageVariable? language, Func<string, string> localize)
    : UIButton_HomeEvent(GameType.Tournaments, featuresHandler, xpHandler, featureOpenedOnceVariable, localize)
{
    public HubTimer? Timer { get; init; }
    public Node? SoonButtonView { get; init; }
    public Node? PlayButtonView { get; init; }

    private TournamentState State => tournamentsSystem.TournamentState;

    /// <summary>
    /// Unlocked, the tile still shows "soon" in Locked and Cooldown, when only the clock is
    /// running.
    /// </summary>
    public override bool IsInteractable => IsUnlocked && State is not (TournamentState.Locked or TournamentState.Cooldown);

    public override bool IsNotificationActive
    {
        get
        {
            if (!FeatureOpenedOnce.Value) return true;
            if (State is TournamentState.Unlocked or TournamentState.NotQualified or TournamentState.WonRound or TournamentState.LostRound) return true;
            // Tested before the Locked case, so unseen opponent news keeps the badge even then.
            if (opponentCompletedVariable.Value && !opponentCompletedVisibleVariable.Value) return true;
            if (State == TournamentState.Locked) return false;
            return !tournamentsSystem.TournamentScreenOpened;
        }
    }

    public override void OnButtonClicked()
    {
        // Marked as seen before the base call, which re-evaluates the badge from this flag.
        opponentCompletedVisibleVariable.Value = true;
        base.OnButtonClicked();
    }

    public override void ReloadView()
    {
        if (!IsFeatureActive) return;
        if (State == TournamentState.InRound)
        {
            var completed = tournamentsSystem.IsOpponentMatchesCompleted();
            // Only a change, in either direction, makes the news unseen again; repeated reloads
            // with the same result keep a badge the player has dismissed. This must precede the
            // base call, which reads both flags.
            if (completed != opponentCompletedVariable.Value)
            {
                opponentCompletedVariable.Value = completed;
                opponentCompletedVisibleVariable.Value = false;
            }
        }
        base.ReloadView();
        var interactable = IsInteractable;
        SoonButtonView?.SetActive(!interactable);
        PlayButtonView?.SetActive(interactable);
        if (Timer is not { } timer) return;
        timer.Node.SetActive(State != TournamentState.Unlocked);
        if (interactable) timer.Paint(IsUnlocked, tournamentsSystem.StateTimer.GetRemainingTime());
        // Comes after the node is switched on, because the update skips a clock that is inactive
        // in the hierarchy.
        UpdateTimerView();
    }

    public void UpdateTimerView()
    {
        if (Timer is not { } timer || !timer.Node.ActiveInHierarchy || !IsActivated) return;
        var remaining = tournamentsSystem.StateTimer.GetRemainingTime();
        timer.Show(remaining, formatTime);
        // The colour follows the clock, so the last day turns red without a refresh.
        if (IsInteractable) timer.Paint(IsUnlocked, remaining);
    }

    protected override void Activated()
    {
        base.Activated();
        if (!IsFeatureActive) return;
        if (language is { } lang) Subscriptions.Add(() => lang.Subscribe(UpdateTimerView), () => lang.Unsubscribe(UpdateTimerView));
        Subscriptions.Add(() => tournamentsSystem.OnTournamentDataChanged += ReloadView, () => tournamentsSystem.OnTournamentDataChanged -= ReloadView);
        // Checked on each activation. The round's end is moved to the present before the
        // controller is told that the timer expired, so the stored time agrees with the expiry.
        if (State == TournamentState.Locked && IsUnlocked)
        {
            var clock = tournamentsSystem.StateTimer;
            clock.Value.RoundEndDateTime = clock.NowTimestamp;
            tournamentsSystem.StatesController.TimerExpired();
        }
        // The base call drew the tile before the lock was ended, so it is drawn again with the
        // resulting state.
        ReloadView();
    }

    protected override void Update(GameClock clock) => UpdateTimerView();
}
