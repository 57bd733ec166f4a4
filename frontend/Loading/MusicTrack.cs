using Spades.Platform.Audio;
using Spades.Platform.Logging;

namespace Spades.Frontend.Loading;

/// <summary>
/// The looping music track on the audio player's music group (whose level follows the music
/// setting). Muting sets the track's own volume, so it never touches the player's setting.
/// Without a sound device nothing is composed or played.
/// </summary>
public sealed class MusicTrack(IAudioPlayer player, string name, Func<AudioClip> compose)
{
    public const float Volume = 0.6f;

    private bool _muted;

    public string Name => name;
    public bool IsPlaying { get; private set; }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            if (IsPlaying) player.PlayMusic(name, value ? 0f : Volume, AudioGroups.Music);
        }
    }

    /// <summary>Starts the loop and hands the track to <paramref name="started"/> once it plays.</summary>
    public void Play(Action<MusicTrack>? started = null)
    {
        if (player.IsAvailable && !player.IsLoaded(name))
        {
            try
            {
                player.Load(name, compose());
            }
            catch (Exception e)
            {
                Log.Exception(LogChannels.Audio, e, "The music could not be made");
                return;
            }
        }
        player.PlayMusic(name, _muted ? 0f : Volume, AudioGroups.Music);
        IsPlaying = true;
        started?.Invoke(this);
    }
}
