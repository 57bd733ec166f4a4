using System.Collections;
using Spades.Events.Common;
using Spades.Framework.Bus;
using Spades.Framework.Inventory;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Events.EpicRaces.Game;

/// <summary>
/// Pays the race: a popup's claim (a lap's rewards, or the place's final rewards), the claim of every
/// pending lap at once, and the home popup's accept and decline of an ended race. Each animated
/// claim slides the top bar away, grants one entry after another, slides it back and closes the popup.
/// </summary>
public sealed class EpicRaceClaims(EpicRacesSystem race, IEpicRaceRewards rewards, UISystem uiSystem, Scheduler scheduler,
    TweenEngine tweens, Facade facade)
{
    public const string LapMilestone = "lap_epic_race";
    public const string BackgroundSource = "epic_race_rewards";
    public const string LapScoreKey = "lap_score";
    public const float TopBarHiddenY = -153f;
    public const float TopBarShownY = 200f;
    public const float TopBarSeconds = 0.5f;
    public const double CountUpStepSeconds = 0.05;

    /// <summary>The bar that slides away while rewards fly; none keeps the grants where they are.</summary>
    public Node? TopBar { get; set; }

    /// <summary>Set on accepting an ended race at home; the trophies screen's celebration consumes it.</summary>
    public BoolVariable? ShowTrophyAnimation { get; init; }

    /// <summary>The trophies screen's page; the race's page is the race's game type.</summary>
    public IntVariable? SelectedTrophiesPage { get; init; }

    public const int EpicRacesPage = -3;

    public ItemEntryArray RewardsFor(EpicRacePopupData popup) =>
        popup.State == EpicRacePopupState.LapRewards ? race.Configuration.LapRewards : race.Configuration.FinalRewards[race.GetPlayerRank(0)];

    /// <summary>The popup's claim button.</summary>
    public RoutineHandle Claim(EpicRacePopupData popup, UIStateBase popupState, string placement, Action? completed = null)
    {
        if (popup.State == EpicRacePopupState.LapRewards) facade.SendLumeloMilestone(LapMilestone);
        return scheduler.Start(ClaimRoutine(RewardsFor(popup), 1, popupState, placement, completed));
    }

    /// <summary>Laps run but not yet paid, counting the one the popup shows.</summary>
    public int LapsLeft => race.PlayerLaps - race.Data.LastLapReward;

    /// <summary>Claim-all shows only on a lap popup with more than one lap pending.</summary>
    public bool ShowClaimAll(EpicRacePopupData popup) => popup.State == EpicRacePopupState.LapRewards && LapsLeft > 1;

    /// <summary>Counts the texts up through the pending laps, then pays every lap's rewards in one grant per entry.</summary>
    public RoutineHandle ClaimAll(EpicRacePopupData popup, UIStateBase popupState, string placement, Action<string>? lapsText,
        Action<string>? rewardsText, Action? completed = null)
    {
        var left = LapsLeft;
        for (var i = 0; i < left; i++) facade.SendLumeloMilestone(LapMilestone);
        return scheduler.Start(ClaimAllRoutine(popup, left, popupState, placement, lapsText, rewardsText, completed));
    }

    /// <summary>The ended-race home popup's accept: to the race screen, where the race-ended popup runs.</summary>
    public void AcceptEndedRace(UIStateBase raceState)
    {
        if (ShowTrophyAnimation is { } flag) flag.Value = true;
        uiSystem.OnBack();
        if (SelectedTrophiesPage is { } page) page.Value = EpicRacesPage;
        raceState.Activate();
    }

    /// <summary>The home popup's decline: an ended race is closed and places 1 to 3 are paid at once.</summary>
    public void Decline(bool newRace)
    {
        uiSystem.OnBack();
        if (newRace) return;
        var rank = race.GetPlayerRank(0);
        var final = race.Configuration.FinalRewards;
        race.EndRace();
        if (rank <= 2) rewards.GiveInBackground(final[rank], BackgroundSource);
    }

    private IEnumerator ClaimAllRoutine(EpicRacePopupData popup, int left, UIStateBase popupState, string placement,
        Action<string>? lapsText, Action<string>? rewardsText, Action? completed)
    {
        var lapRewards = race.Configuration.LapRewards;
        for (var i = 1; i < left; i++)
        {
            lapsText?.Invoke(facade.Localize(LapScoreKey, popup.Lap + i).ToUpperInvariant());
            rewardsText?.Invoke(EpicRaceRewardTexts.Text(rewards, lapRewards, i + 1));
            yield return Wait.Seconds(CountUpStepSeconds);
        }
        // The popup's own close adds the last lap and saves.
        race.Data.LastLapReward += left - 1;
        yield return ClaimRoutine(lapRewards, left, popupState, placement, completed);
    }

    private IEnumerator ClaimRoutine(ItemEntryArray entries, int times, UIStateBase popupState, string placement, Action? completed)
    {
        var bar = TopBar;
        if (bar != null)
        {
            tweens.AnchoredYTo(bar, TopBarHiddenY, TopBarSeconds);
            yield return Wait.Seconds(TopBarSeconds);
        }
        foreach (var entry in entries)
        {
            if (entry == null) continue;
            var amount = (long)entry.Amount * times;
            if (rewards.IsHardCurrency(entry)) amount *= rewards.SpadesMultiplier;
            var landed = false;
            rewards.Give(entry, amount, placement, () => landed = true);
            yield return Wait.Until(() => landed);
        }
        if (bar != null)
        {
            tweens.AnchoredYTo(bar, TopBarShownY, TopBarSeconds);
            yield return Wait.Seconds(TopBarSeconds);
        }
        if (ReferenceEquals(uiSystem.CurrentState, popupState)) uiSystem.OnBack();
        completed?.Invoke();
    }
}
