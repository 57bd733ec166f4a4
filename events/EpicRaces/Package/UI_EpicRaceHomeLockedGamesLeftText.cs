/*
 * Writes the level progress into one text and empties it in every state but Locked. Both levels
 * are read at refresh time, so nothing is cached here.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>While the race is locked: the player's level against the level that unlocks it ("{0}/{1}").</summary>
public sealed class UI_EpicRaceHomeLockedGamesLeftText(EpicRacesSystem race, IReactiveVariable<int> epicRaceUnlockLevel, IReactiveVariable<int> currentLevel,
    ITextDisplay text) : UI_EpicRaceVisualElement(race)
{
    protected override void Activated()
    {
        FollowRaceData();
        // A level gained while the race stays locked changes the text, so the level is followed
        // besides the race data.
        Subscriptions.Add(() => currentLevel.Subscribe(Refresh), () => currentLevel.Unsubscribe(Refresh));
        base.Activated();
    }

    /// <summary>
    /// At level 7 with unlock level 10 this writes "7/10".
    /// </summary>
    protected override void UpdateView() =>
        text.Text = Race.EpicRaceState == EpicRaceState.Locked
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", currentLevel.Value, epicRaceUnlockLevel.Value)
            : "";

    protected override void FailedView() => text.Text = "";
}
