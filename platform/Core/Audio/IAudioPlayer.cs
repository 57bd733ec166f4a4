namespace Spades.Platform.Audio;

/// <summary>
/// Plays loaded clips: one-shots, dedicated (stoppable, optionally looping) sounds and one music
/// track, each routed to a named volume group. Choosing among clips and drawing volumes is the
/// caller's: the player plays exactly what it is told.
/// </summary>
public interface IAudioPlayer
{
    /// <summary>False on a machine without a sound device: every call then does nothing.</summary>
    bool IsAvailable { get; }

    void Load(string name, AudioClip clip);

    bool IsLoaded(string name);

    /// <summary>Length of a loaded clip in seconds; 0 for an unknown one.</summary>
    float GetLength(string name);

    /// <summary>Plays a clip at <paramref name="volume"/> (0..1) times its group's level.</summary>
    SoundHandle Play(string name, float volume = 1f, string group = AudioGroups.Sound, bool loop = false);

    void Stop(SoundHandle handle);

    bool IsPlaying(SoundHandle handle);

    /// <summary>Starts a clip as the looping music track, replacing the current one.</summary>
    void PlayMusic(string name, float volume = 1f, string group = AudioGroups.Music);

    void StopMusic();

    /// <summary>Sets a group's level (0..1); playing sounds of the group follow at once.</summary>
    void SetGroupVolume(string group, float level);

    float GetGroupVolume(string group);

    /// <summary>Once a frame: feeds the music stream, restarts loops and recycles finished sounds.</summary>
    void Update();
}
