using Spades.Events.Common;
using Spades.Framework.Bus;
using Spades.Platform.Logging;

namespace Spades.Events.EpicRaces;

/// <summary>The track rotation: each race takes the next name of the rotation.</summary>
public sealed class EpicRaceTracksHandler
{
    private readonly EpicRacesSystem _system;
    private readonly Facade _facade;
    private Dictionary<string, EpicRaceTrack>? _tracks;

    public EpicRaceTracksHandler(EpicRacesSystem system, Facade facade)
    {
        _system = system;
        _facade = facade;
    }

    private IReadOnlyList<string> Rotation => _system.Config.Records.EpicRaceTracks.Value;

    private int Played => _system.Variables.EpicRacesPlayed.Value;

    /// <summary>The race starting now takes the rotation's name at the number of races played.</summary>
    public void SetTrackInConfiguration() => _system.Configuration.Track = RotationAt(Played) ?? "";

    /// <summary>The running (or last) race's track; the first of the rotation before any race.</summary>
    public EpicRaceTrack? GetCurrentTrack()
    {
        var name = _system.Configuration.Track;
        if (string.IsNullOrEmpty(name)) name = RotationAt(0) ?? "";
        return GetTrack(name);
    }

    /// <summary>
    /// The track the next race will run on. Races played are counted when a race ends, so between
    /// races (cooldown or locked) the next race is the one at the count itself.
    /// </summary>
    public EpicRaceTrack? GetNextTrack()
    {
        var between = _system.EpicRaceState is EpicRaceState.Cooldown or EpicRaceState.Locked;
        return RotationAt(between ? Played : Played + 1) is { } name ? GetTrack(name) : null;
    }

    public EpicRaceTrack? GetTrack(string name)
    {
        if (_tracks == null || !_tracks.ContainsKey(name))
        {
            _tracks = new Dictionary<string, EpicRaceTrack>(StringComparer.Ordinal);
            foreach (var track in _system.Config.Tracks) _tracks.TryAdd(track.TrackName, track);
        }
        if (_tracks.TryGetValue(name, out var found)) return found;
        var message = "Track with the name " + name + " does not exist in the Dictionary";
        Log.Error(EventsLog.EpicRaces, message);
        _facade.LogException(new KeyNotFoundException(message), nameof(EpicRaceTracksHandler));
        return null;
    }

    private string? RotationAt(int position)
    {
        var rotation = Rotation;
        if (rotation.Count == 0)
        {
            Log.Error(EventsLog.EpicRaces, "The race's track rotation is empty");
            return null;
        }
        return rotation[((position % rotation.Count) + rotation.Count) % rotation.Count];
    }
}
