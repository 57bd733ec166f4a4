/*
 * Builds the lap text from a localized template and the player's completed laps. It follows both
 * the race data and the language, since either can change the wording shown.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The lap the player is running ("lap_score" with laps done + 1), in the player's language.</summary>
public class UI_EpicRaceHomeScreenLocalPlayerLapsText(EpicRacesSystem race, Facade facade, ITextDisplay text) : UI_EpicRaceVisualElement(race)
{
    protected override void Activated()
    {
        FollowRaceData();
        FollowLanguage(facade);
        base.Activated();
    }

    /// <summary>
    /// Laps are counted when completed, so 0 done reads as lap 1.
    /// </summary>
    protected override void UpdateView() => text.Text = facade.Localize(EpicRaceScreenTexts.LapScoreKey, Race.PlayerLaps + 1);

    protected override void FailedView() => text.Text = "";
}
