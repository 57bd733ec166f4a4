using Spades.Events.EpicRaces.Package;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>Home's track picture: the ground of the track's view; during the cooldown the next race's track.</summary>
public sealed class UI_EpicRaceHomeScreenTrackIcon_Spades(EpicRacesSystem race, Image image, Func<EpicRaceTrack, Sprite?> background)
    : UI_EpicRaceHomeScreenTrackIcon(race, image, background)
{
    protected override EpicRaceTrack? ShownTrack =>
        Race.EpicRaceState == EpicRaceState.Cooldown ? Race.TracksHandler.GetNextTrack() : Race.TracksHandler.GetCurrentTrack();
}
