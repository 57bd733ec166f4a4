namespace Spades.Events.EpicRaces;

/// <summary>A race track: its name, the key of the builder that draws its view, and its icon sprite.</summary>
public sealed record EpicRaceTrack(string TrackName, string TrackPrefab, string Icon);
