/*
 * Draws a track's icon into an image each time the view updates. Derived classes can replace which
 * track is shown through ShownTrack, or how its sprite is found through SpriteOf, and keep the
 * drawing.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The current track's icon; nothing while the track is missing.</summary>
public class UI_EpicRaceTrackIcon(EpicRacesSystem race, Image image, Func<EpicRaceTrack, Sprite?> icon) : UI_EpicRaceVisualElement(race)
{
    protected Image Image => image;

    protected virtual EpicRaceTrack? ShownTrack => Race.TracksHandler.GetCurrentTrack();

    protected virtual Sprite? SpriteOf(EpicRaceTrack track) => icon(track);

    protected override void UpdateView()
    {
        var sprite = ShownTrack is { } track ? SpriteOf(track) : null;
        image.Sprite = sprite;
        // The image is switched off when either the track or its sprite is missing, so no empty
        // picture is drawn.
        image.Enabled = sprite is not null;
    }
}
