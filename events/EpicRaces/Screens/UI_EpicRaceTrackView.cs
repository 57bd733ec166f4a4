using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>One instance of a track's view: its racers, the lap gift at the finish and the booster button.</summary>
public sealed class UI_EpicRaceTrackData : Component
{
    public required UI_EpicRaceTrackPlayers_Spades EpicRaceTrackPlayers { get; init; }
    public required Node GiftContainer { get; init; }
    public required Node BoosterButton { get; init; }
}

/// <summary>
/// Shows the race's current track: when the track changed since it was last shown, the old view is
/// destroyed and the new track's view built under the track area. A missing track leaves it empty.
/// </summary>
public sealed class UI_EpicRaceTrackView(EpicRacesSystem race, Node trackParent, Func<EpicRaceTrack, Node, UI_EpicRaceTrackData> instantiate)
    : UI_EpicRaceVisualElement(race)
{
    /// <summary>The shown track's instance and its track; null before one was shown or when the track is missing.</summary>
    public (UI_EpicRaceTrackData View, EpicRaceTrack Track)? Track { get; private set; }

    public UI_EpicRaceTrackPlayers_Spades? Players => Track?.View.EpicRaceTrackPlayers;

    /// <summary>Builds the current track's view now, so that the screen has its racers before it first opens.</summary>
    public void Instantiate() => Show(Race.TracksHandler.GetCurrentTrack());

    protected override void UpdateView() => Show(Race.TracksHandler.GetCurrentTrack());

    private void Show(EpicRaceTrack? current)
    {
        if (Track is { } shown && shown.Track == current) return;
        if (Track is { } old) old.View.Node.Destroy();
        Track = null;
        if (current is null) return;
        Track = (instantiate(current, trackParent), current);
    }
}
