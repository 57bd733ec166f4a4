namespace Spades.Platform.Audio;

/// <summary>
/// The player of the headless host and of machines without sound: it keeps clip lengths and
/// group levels and records what was asked to play, so tests can check it, but makes no sound.
/// </summary>
public sealed class SilentAudioPlayer : IAudioPlayer
{
    private readonly Dictionary<string, float> _lengths = [];
    private readonly Dictionary<string, float> _groups = [];
    private readonly List<PlayedSound> _played = [];
    private int _nextHandle;

    public bool IsAvailable => false;

    public IReadOnlyList<PlayedSound> Played => _played;

    public string? Music { get; private set; }

    public void Load(string name, AudioClip clip) => _lengths[name] = clip.Duration;

    public bool IsLoaded(string name) => _lengths.ContainsKey(name);

    public float GetLength(string name) => _lengths.GetValueOrDefault(name);

    public SoundHandle Play(string name, float volume = 1f, string group = AudioGroups.Sound, bool loop = false)
    {
        var handle = new SoundHandle(++_nextHandle);
        _played.Add(new PlayedSound(name, volume, group, loop, handle));
        return handle;
    }

    public void Stop(SoundHandle handle) { }

    public bool IsPlaying(SoundHandle handle) => false;

    public void PlayMusic(string name, float volume = 1f, string group = AudioGroups.Music) => Music = name;

    public void StopMusic() => Music = null;

    public void SetGroupVolume(string group, float level) => _groups[group] = Math.Clamp(level, 0f, 1f);

    public float GetGroupVolume(string group) => _groups.GetValueOrDefault(group, 1f);

    public void Update() { }
}
