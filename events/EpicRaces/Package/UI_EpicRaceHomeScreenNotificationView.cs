using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// Home's race notice. In a running race: "you were overtaken" when the player led when last seen and
/// is no longer first; else "they are catching up" when the player is first and an opponent that was at
/// least 10 nodes behind is now fewer than 10 behind. While the race is locked (and on): the level that unlocks it.
/// </summary>
public sealed class UI_EpicRaceHomeScreenNotificationView(EpicRacesSystem race, IReactiveVariable<int> epicRaceUnlockLevel,
    IReactiveVariable<bool> epicRaceActive, Facade facade, IReadOnlyList<ITextDisplay> texts, Node notificationContainer,
    System.Numerics.Vector2 inProgressPosition, System.Numerics.Vector2 lockedPosition) : UI_EpicRaceVisualElement(race)
{
    public const string OvertakenKey = "epic_race_home_notif_1";
    public const string CatchingUpKey = "epic_race_home_notif_2";
    public const string LockedKey = "games_unlock_info";
    public const int CatchUpGap = 10;

    public Node Container => notificationContainer;

    /// <summary>The notice of a running race, or null for none.</summary>
    public static string? InProgressNotice(int[]? scores, int[]? lastDisplayed, bool playerFirst)
    {
        if (scores is not { Length: > 0 } || lastDisplayed is not { Length: > 0 } || lastDisplayed.Length < scores.Length) return null;
        if (!playerFirst && scores[0] >= 1 && lastDisplayed[0] == lastDisplayed.Max()) return OvertakenKey;
        if (playerFirst)
            for (var i = 1; i < scores.Length; i++)
                if (lastDisplayed[i] <= lastDisplayed[0] - CatchUpGap && scores[i] > scores[0] - CatchUpGap) return CatchingUpKey;
        return null;
    }

    protected override void Activated()
    {
        FollowRaceData();
        FollowLanguage(facade);
        base.Activated();
    }

    protected override void UpdateView()
    {
        switch (Race.EpicRaceState)
        {
            case EpicRaceState.InProgress when InProgressNotice(Race.Data.PlayersScores, Race.Data.PlayersLastDisplayedScores,
                Race.GetPlayerRank(0) == 0) is { } key:
                Show(facade.Localize(key), inProgressPosition);
                break;
            case EpicRaceState.Locked when epicRaceActive.Value:
                Show(facade.Localize(LockedKey, epicRaceUnlockLevel.Value), lockedPosition);
                break;
            default:
                notificationContainer.SetActive(false);
                break;
        }
    }

    protected override void FailedView() => notificationContainer.SetActive(false);

    private void Show(string text, System.Numerics.Vector2 position)
    {
        foreach (var label in texts) label.Text = text;
        notificationContainer.AnchoredPosition = position;
        notificationContainer.SetActive(true);
    }
}
