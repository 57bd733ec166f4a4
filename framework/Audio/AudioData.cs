using Spades.Platform.Audio;
using Spades.Platform.Logging;

namespace Spades.Framework.Audio;

/// <summary>A sound of the game: its variants, the group it plays in and how it repeats.</summary>
public sealed class AudioData
{
    private readonly AudioSystem _audioSystem;

    public AudioData(AudioSystem audioSystem) => _audioSystem = audioSystem;

    public List<Sounds> Sounds { get; init; } = [];

    /// <summary>The mixer group the sound plays in.</summary>
    public string MixerChannel { get; init; } = AudioGroups.Sound;

    /// <summary>Each clip keeps one dedicated, stoppable source.</summary>
    public bool UseDifferentAudioSource { get; init; }

    public bool IsLoop { get; init; }
    public bool UseDelayBetweenSounds { get; init; }
    public float DelayBetweenSounds { get; init; }

    /// <summary>Real seconds since start of the last plain <see cref="Play()"/>; negative before the first.</summary>
    public double LastPlayed { get; internal set; } = double.NegativeInfinity;

    public void Play()
    {
        _audioSystem.PlayAudioData(this, 0, null);
        LastPlayed = _audioSystem.RealTimeSinceStartup;
    }

    /// <summary>Hands the playing sound to the callback once it started.</summary>
    public void Play(Action<SoundHandle> callback) => _audioSystem.PlayAudioData(this, 0, callback);

    /// <summary>The variant of that language key; the first one when there is none.</summary>
    public void Play(string langKey)
    {
        var index = Sounds.FindIndex(s => s.LangKey == langKey);
        if (index < 0)
        {
            Log.Error(LogChannels.Audio, $"No sound for the key \"{langKey}\"; playing the first one");
            index = 0;
        }
        _audioSystem.PlayAudioData(this, index, null);
    }

    public void Stop()
    {
        if (!UseDifferentAudioSource)
            Log.Error(LogChannels.Audio, "You are trying to stop a sound that does not using a different audio source every time");
        _audioSystem.StopAudioData(this);
    }
}
