using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>Home's track icon: the current track's, redrawn whenever the race data changes.</summary>
public class UI_EpicRaceHomeScreenTrackIcon(EpicRacesSystem race, Image image, Func<EpicRaceTrack, Sprite?> icon) : UI_EpicRaceTrackIcon(race, image, icon)
{
    protected override void Activated()
    {
        FollowRaceData();
        base.Activated();
    }
}
