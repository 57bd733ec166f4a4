/*
 * Picks a sprite from the place icons by the player's rank and disables the image when the race's
 * state calls for none. The sprite is looked up again at each update.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The player's place icon on home while a race runs or waits for its results.</summary>
public class UI_EpicRaceHomeScreenLocalPlayerBadge(EpicRacesSystem race, IReadOnlyList<Sprite> epicRacePlaceIcons, Image image) : UI_EpicRaceVisualElement(race)
{
    protected override void Activated()
    {
        FollowRaceData();
        base.Activated();
    }

    protected override void UpdateView()
    {
        // The count check covers both states, and an empty list would make the clamp below throw.
        var shown = Race.EpicRaceState is EpicRaceState.InProgress or EpicRaceState.Ended && epicRacePlaceIcons.Count > 0;
        image.Enabled = shown;
        // Ranks start at 0; with three icons, rank 5 shows the last one, index 2.
        if (shown) image.Sprite = epicRacePlaceIcons[Math.Clamp(Race.GetPlayerRank(0), 0, epicRacePlaceIcons.Count - 1)];
    }

    protected override void FailedView() => image.Enabled = false;
}
