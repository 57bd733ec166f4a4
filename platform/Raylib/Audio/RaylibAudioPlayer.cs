/*
 * Plays short clips by name through handles, and one looping music track at a time. Load encodes a
 * clip once and keeps both the Raylib sound and the WAV bytes; Play draws on the sound and its
 * aliases, PlayMusic on the bytes. _playing maps each live handle to its voice, and the volume
 * Raylib hears is the caller's volume times the group's. Update must run regularly: it feeds the
 * music stream, restarts looping sounds and retires finished handles. Dispose releases everything
 * before it closes the device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Spades.Platform.Audio;
using Spades.Platform.Logging;
using Rl = Raylib_cs.Raylib;

namespace Spades.Platform.Raylib.Audio;

/// <summary>
/// Sound through Raylib. Each clip is loaded once; overlapping plays of one clip use sound aliases
/// that share its samples. Music streams from an in-memory WAV and loops. Without a sound device
/// the player logs that once and does nothing, like the silent player.
/// </summary>
public sealed class RaylibAudioPlayer : IAudioPlayer, IDisposable
{
    private const string Channel = LogChannels.Audio;
    private const int MaxVoicesPerClip = 8;
    /// <summary>
    /// Zero-terminated because Raylib takes a C string here; the extension selects its WAV decoder.
    /// </summary>
    private static readonly sbyte[] WavFileType = [(sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0];

    private readonly Dictionary<string, ClipVoices> _clips = [];
    private readonly Dictionary<int, Voice> _playing = [];
    private readonly Dictionary<string, float> _groups = [];
    private readonly Dictionary<string, float> _lengths = [];
    private int _nextHandle;
    private MusicTrack? _music;
    private bool _open;

    public RaylibAudioPlayer()
    {
        Rl.InitAudioDevice();
        IsAvailable = Rl.IsAudioDeviceReady();
        // Unlike IsAvailable, this drops to false in Dispose, so a second Dispose does nothing.
        _open = IsAvailable;
        if (!IsAvailable) Log.Warning(Channel, "No sound device: the game runs silent");
    }

    public bool IsAvailable { get; }

    public unsafe void Load(string name, AudioClip clip)
    {
        // Stored before the device check, so IsLoaded and GetLength answer on a silent machine
        // too.
        _lengths[name] = clip.Duration;
        if (!IsAvailable) return;
        // Loading a name again first drops its old sound and aliases, and with them the handles
        // still playing it.
        Unload(name);
        var wav = WavEncoder.Encode(clip);
        var wave = Rl.LoadWaveFromMemory(".wav", wav);
        if (wave.Data is null)
        {
            Log.Error(Channel, $"Sound {name} could not be loaded");
            return;
        }
        var sound = Rl.LoadSoundFromWave(wave);
        // LoadSoundFromWave has copied the samples by now, so the native wave can go; the managed
        // WAV bytes stay for PlayMusic.
        Rl.UnloadWave(wave);
        _clips[name] = new ClipVoices(sound, wav);
    }

    public bool IsLoaded(string name) => _lengths.ContainsKey(name);

    public float GetLength(string name) => _lengths.GetValueOrDefault(name);

    public SoundHandle Play(string name, float volume = 1f, string group = AudioGroups.Sound, bool loop = false)
    {
        if (!IsAvailable) return SoundHandle.None;
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warning(Channel, $"No sound named {name}");
            return SoundHandle.None;
        }
        var sound = FreeVoice(clip);
        // Every voice of this clip is taken, so the new play is dropped rather than cutting off an
        // older one.
        if (sound is null) return SoundHandle.None;
        var voice = new Voice(sound.Value, Math.Clamp(volume, 0f, 1f), group, loop);
        var handle = new SoundHandle(++_nextHandle);
        _playing[handle.Id] = voice;
        // A volume of 0.5 in a group at 0.4 plays at 0.2. It is set before PlaySound so a reused
        // voice does not start at its previous level.
        Rl.SetSoundVolume(voice.Sound, voice.Volume * GetGroupVolume(group));
        Rl.PlaySound(voice.Sound);
        return handle;
    }

    public void Stop(SoundHandle handle)
    {
        // A handle that has finished, or was stopped before, is no longer in the map and is
        // ignored.
        if (!_playing.Remove(handle.Id, out var voice)) return;
        Rl.StopSound(voice.Sound);
    }

    /// <summary>
    /// Answers from the map, so a sound that has ended still counts as playing until the next
    /// Update removes it; a looping one counts until it is stopped or its clip is unloaded.
    /// </summary>
    public bool IsPlaying(SoundHandle handle) => _playing.ContainsKey(handle.Id);

    public unsafe void PlayMusic(string name, float volume = 1f, string group = AudioGroups.Music)
    {
        if (!IsAvailable) return;
        // Asking for the track already playing changes only its volume; the music does not start
        // over.
        if (_music is { } current && current.Name == name)
        {
            current.Volume = Math.Clamp(volume, 0f, 1f);
            ApplyMusicVolume();
            return;
        }
        StopMusic();
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warning(Channel, $"No music named {name}");
            return;
        }
        // The stream reads the WAV in place, so the bytes must outlive it: copy them to native memory.
        var buffer = (byte*)NativeMemory.Alloc((nuint)clip.Wav.Length);
        clip.Wav.CopyTo(new Span<byte>(buffer, clip.Wav.Length));
        Music music;
        fixed (sbyte* type = WavFileType)
            music = Rl.LoadMusicStreamFromMemory(type, buffer, clip.Wav.Length);
        // No MusicTrack owns the buffer yet, so a failed load has to free it here.
        if (!Rl.IsMusicValid(music))
        {
            NativeMemory.Free(buffer);
            Log.Error(Channel, $"Music {name} could not be streamed");
            return;
        }
        // Music is a struct: the flag must be set before the copy goes into the track, because
        // Update passes that copy to Raylib.
        music.Looping = true;
        _music = new MusicTrack(name, music, (nint)buffer, group) { Volume = Math.Clamp(volume, 0f, 1f) };
        ApplyMusicVolume();
        Rl.PlayMusicStream(music);
    }

    public unsafe void StopMusic()
    {
        if (_music is not { } track) return;
        _music = null;
        Rl.StopMusicStream(track.Music);
        // The stream reads from the buffer, so it is unloaded before the memory is freed.
        Rl.UnloadMusicStream(track.Music);
        NativeMemory.Free((void*)track.Buffer);
    }

    public void SetGroupVolume(string group, float level)
    {
        // Kept without a device as well, so GetGroupVolume returns what was set.
        _groups[group] = Math.Clamp(level, 0f, 1f);
        if (!IsAvailable) return;
        foreach (var voice in _playing.Values)
            if (voice.Group == group) Rl.SetSoundVolume(voice.Sound, voice.Volume * _groups[group]);
        ApplyMusicVolume();
    }

    public float GetGroupVolume(string group) => _groups.GetValueOrDefault(group, 1f);

    public void Update()
    {
        if (!IsAvailable) return;
        // Raylib refills a music stream only in this call; without it the music runs dry.
        if (_music is { } track) Rl.UpdateMusicStream(track.Music);
        List<int>? finished = null;
        foreach (var (id, voice) in _playing)
        {
            if (Rl.IsSoundPlaying(voice.Sound)) continue;
            // Sound effects have no loop of their own in Raylib, so a looping voice is started
            // again on the first Update after it ends and keeps its handle.
            if (voice.Loop) Rl.PlaySound(voice.Sound);
            else (finished ??= []).Add(id);
        }
        if (finished is not null)
            foreach (var id in finished) _playing.Remove(id);
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        // Music and sounds belong to the audio device, so they are released before it closes.
        StopMusic();
        _playing.Clear();
        foreach (var name in _clips.Keys.ToArray()) Unload(name);
        Rl.CloseAudioDevice();
    }

    private Sound? FreeVoice(ClipVoices clip)
    {
        foreach (var sound in clip.All)
            if (!IsBusy(sound)) return sound;
        // The main sound counts as a voice: with 7 aliases the clip has its 8 and no more are
        // made. Aliases are kept for reuse until the clip is unloaded.
        if (clip.Aliases.Count + 1 >= MaxVoicesPerClip) return null;
        var alias = Rl.LoadSoundAlias(clip.Main);
        clip.Aliases.Add(alias);
        return alias;
    }

    private bool IsBusy(Sound sound)
    {
        // The map is checked first because a voice that has ended may still belong to a handle,
        // such as a looping one waiting for Update to restart it.
        foreach (var voice in _playing.Values)
            if (SameSound(voice.Sound, sound)) return true;
        return Rl.IsSoundPlaying(sound);
    }

    /// <summary>
    /// An alias shares samples with its main sound but has its own stream buffer, so the buffer
    /// pointer tells voices apart.
    /// </summary>
    private static bool SameSound(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    private void ApplyMusicVolume()
    {
        if (_music is { } track) Rl.SetMusicVolume(track.Music, track.Volume * GetGroupVolume(track.Group));
    }

    private void Unload(string name)
    {
        if (!_clips.Remove(name, out var clip)) return;
        // Forget the voices first, or Update would go on using sounds that are freed below.
        foreach (var (id, voice) in _playing.ToArray())
            if (clip.All.Any(s => SameSound(s, voice.Sound))) _playing.Remove(id);
        // Aliases go before the main sound, which owns the samples they share.
        foreach (var alias in clip.Aliases) Rl.UnloadSoundAlias(alias);
        Rl.UnloadSound(clip.Main);
    }

    private sealed class ClipVoices(Sound main, byte[] wav)
    {
        public Sound Main { get; } = main;
        public byte[] Wav { get; } = wav;
        public List<Sound> Aliases { get; } = [];
        public IEnumerable<Sound> All => Aliases.Prepend(Main);
    }

    /// <summary>
    /// Volume is the caller's level before the group's is applied, so SetGroupVolume can recompute
    /// the product at any time.
    /// </summary>
    private readonly record struct Voice(Sound Sound, float Volume, string Group, bool Loop);

    private sealed class MusicTrack(string name, Music music, nint buffer, string group)
    {
        public string Name { get; } = name;
        public Music Music { get; } = music;
        public nint Buffer { get; } = buffer;
        public string Group { get; } = group;
        public float Volume { get; set; }
    }
}
