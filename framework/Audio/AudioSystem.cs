/*
 * PlayAudioData picks a random clip and starts one of two coroutines: a dedicated sound keeps a
 * handle per clip name, which StopAudioData uses, while a shared sound only lists its clip name as
 * playing. Both wait a frame before they call the player. Separately, the two setting variables
 * drive the mixer: Initialize applies their values and subscribes, and each later change fades the
 * level and logs an event.
 */
using System.Collections;
using Spades.Framework.Bus;
using Spades.Framework.Randomness;
using Spades.Framework.Systems;
using Spades.Framework.Variables;
using Spades.Platform.Audio;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;

namespace Spades.Framework.Audio;

/// <summary>
/// Plays the game's sounds on the audio player and keeps the sound and music settings on the
/// mixer, fading a level when the player switches it.
/// </summary>
public sealed class AudioSystem : _KorimboSystem
{
    private readonly IAudioPlayer _player;
    private readonly AudioMixer _mixer;
    private readonly Scheduler _scheduler;
    private readonly TweenEngine _tweens;
    private readonly IRandomSource _random;
    private readonly BoolVariable _musicVariable;
    private readonly BoolVariable _soundVariable;
    private readonly Facade _facade;
    private readonly float _fadeDuration;
    /// <summary>
    /// Dedicated sources by clip name. An entry outlives the end of its clip and goes only when the
    /// clip is stopped or replayed; sounds that use the same clip name share it.
    /// </summary>
    private readonly Dictionary<string, SoundHandle> _audioSources = [];
    private readonly HashSet<string> _playingClips = [];
    /// <summary>
    /// The latest fade of each setting, kept so that the next switch can kill it.
    /// </summary>
    private Tween? _musicTween;
    private Tween? _soundTween;

    public AudioSystem(IAudioPlayer player, AudioMixer mixer, Scheduler scheduler, TweenEngine tweens, IRandomSource random,
        BoolVariable musicVariable, BoolVariable soundVariable, Facade facade, float fadeDuration = 0.5f)
    {
        _player = player;
        _mixer = mixer;
        _scheduler = scheduler;
        _tweens = tweens;
        _random = random;
        _musicVariable = musicVariable;
        _soundVariable = soundVariable;
        _facade = facade;
        _fadeDuration = fadeDuration;
    }

    public double RealTimeSinceStartup => _scheduler.Clock.RealTime;

    /// <summary>Clips playing on shared sources right now.</summary>
    public IReadOnlyCollection<string> PlayingClips => _playingClips;

    public override void Initialize()
    {
        base.Initialize();
        // Set directly rather than through the change handlers, so the starting levels apply
        // without a fade.
        _mixer.SetLevel(AudioMixer.SoundVolume, _soundVariable.Value ? 1 : 0);
        _mixer.SetLevel(AudioMixer.MusicVolume, _musicVariable.Value ? 1 : 0);
        _soundVariable.Subscribe(OnSoundChanged);
        _musicVariable.Subscribe(OnMusicChanged);
        MarkInitialized();
    }

    public void PlayAudioData(AudioData data, int entryIndex, Action<SoundHandle>? callback)
    {
        if (!Initialized)
        {
            Log.Warning(LogChannels.Audio, "AudioSystem not initialized, cannot play audio data.");
            return;
        }
        // A sound without variants ends here too, since index 0 is already out of range; nothing
        // is logged.
        if (entryIndex < 0 || entryIndex >= data.Sounds.Count) return;
        var clips = data.Sounds[entryIndex].Clips;
        if (clips.Count == 0) return;
        // Relies on Range excluding its upper bound: with three clips the index must be 0, 1 or 2.
        var clip = clips[_random.Range(0, clips.Count)];
        _scheduler.Start(data.UseDifferentAudioSource ? PlayDedicated(data, clip) : PlayShared(data, clip, callback));
    }

    public void StopAudioData(AudioData data)
    {
        if (data.Sounds.Count == 0) return;
        foreach (var clip in data.Sounds[0].Clips)
        {
            // Clips played on shared sources have no entry here, so they play on.
            if (!_audioSources.Remove(clip.Clip, out var handle)) continue;
            _player.Stop(handle);
        }
    }

    private IEnumerator PlayDedicated(AudioData data, ClipData clip)
    {
        yield return Wait.Frame;
        // The clip's own source restarts rather than doubling up.
        if (_audioSources.Remove(clip.Clip, out var previous)) _player.Stop(previous);
        _audioSources[clip.Clip] = _player.Play(clip.Clip, Volume(clip), data.MixerChannel, data.IsLoop);
    }

    private IEnumerator PlayShared(AudioData data, ClipData clip, Action<SoundHandle>? callback)
    {
        // Must come before the first yield: Play sets LastPlayed once PlayAudioData returns, so a
        // later check would measure against this very call. With a delay of 0.2, a call 0.15
        // seconds after the last is dropped. Before the first play LastPlayed is negative
        // infinity, so the gap is infinite and the sound passes.
        if (data.UseDelayBetweenSounds && RealTimeSinceStartup - data.LastPlayed < data.DelayBetweenSounds) yield break;
        var volume = Volume(clip);
        yield return Wait.Frame;
        var handle = _player.Play(clip.Clip, volume, data.MixerChannel, data.IsLoop);
        callback?.Invoke(handle);
        _playingClips.Add(clip.Clip);
        // A loop has no end to wait for, so its name stays in the playing set.
        if (data.IsLoop) yield break;
        // The clip's length is waited out in real seconds, so the pace of game time does not
        // change when the name is removed.
        yield return Wait.RealSeconds(_player.GetLength(clip.Clip));
        _playingClips.Remove(clip.Clip);
    }

    private float Volume(ClipData clip) => _random.Range(clip.MinVolume, clip.MaxVolume);

    private void OnSoundChanged()
    {
        _soundTween = Fade(_soundTween, AudioMixer.SoundVolume, _soundVariable.Value);
        _facade.LogEvent("sound_changed", [new Parameter("is_on", _soundVariable.Value ? "True" : "False")]);
    }

    private void OnMusicChanged()
    {
        _musicTween = Fade(_musicTween, AudioMixer.MusicVolume, _musicVariable.Value);
        _facade.LogEvent("music_changed", [new Parameter("is_on", _musicVariable.Value ? "True" : "False")]);
    }

    private Tween Fade(Tween? running, string parameter, bool on)
    {
        // Two live fades would both write the same level, so the earlier one is killed first.
        running?.Kill();
        // The current level is read through the getter, so switching back halfway through a fade
        // continues from about 0.5 instead of jumping. The new fade still takes the full duration.
        return _tweens.To(() => _mixer.GetLevel(parameter), level => _mixer.SetLevel(parameter, level), on ? 1f : 0f, _fadeDuration)
            .SetEase(Ease.Linear)
            .SetRealTime();
    }
}
