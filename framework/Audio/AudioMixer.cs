/*
 * Converts between levels and decibels and passes each volume to the player group mapped to its
 * parameter. SetLevel goes through SetFloat, which remembers the decibels, and GetLevel converts
 * the remembered value back, so a fade can start from the last setting.
 */
using Spades.Platform.Audio;

namespace Spades.Framework.Audio;

/// <summary>
/// Named volume parameters in decibels over the player's groups. Levels map linearly: level 0 is
/// −80 dB, level 1 is 0 dB.
/// </summary>
public sealed class AudioMixer
{
    public const string SoundVolume = "SoundVolume";
    public const string MusicVolume = "MusicVolume";
    public const float MinDecibels = -80f;

    private readonly IAudioPlayer _player;
    private readonly Dictionary<string, string> _groups;
    private readonly Dictionary<string, float> _decibels = [];

    public AudioMixer(IAudioPlayer player, IReadOnlyDictionary<string, string>? parameterGroups = null)
    {
        _player = player;
        // A given mapping replaces the default pair entirely and is copied.
        _groups = new Dictionary<string, string>(parameterGroups ?? new Dictionary<string, string>
        {
            [SoundVolume] = AudioGroups.Sound,
            [MusicVolume] = AudioGroups.Music,
        });
    }

    /// <summary>
    /// Level 0.5 gives 0.5 * 80 - 80 = -40 dB.
    /// </summary>
    public static float LevelToDecibels(float level) => Math.Clamp(level, 0f, 1f) * -MinDecibels + MinDecibels;

    /// <summary>
    /// The inverse: -20 dB gives 60 / 80 = 0.75, and +6 dB is clamped to 1.
    /// </summary>
    public static float DecibelsToLevel(float decibels) => Math.Clamp((decibels - MinDecibels) / -MinDecibels, 0f, 1f);

    public bool SetFloat(string parameter, float decibels)
    {
        if (!_groups.TryGetValue(parameter, out var group)) return false;
        // Stored as given, so GetFloat can return a value outside the range while the player gets
        // a clamped level.
        _decibels[parameter] = decibels;
        _player.SetGroupVolume(group, DecibelsToLevel(decibels));
        return true;
    }

    public bool GetFloat(string parameter, out float decibels) => _decibels.TryGetValue(parameter, out decibels);

    public void SetLevel(string parameter, float level) => SetFloat(parameter, LevelToDecibels(level));

    /// <summary>0 for a parameter never set.</summary>
    public float GetLevel(string parameter) => GetFloat(parameter, out var decibels) ? DecibelsToLevel(decibels) : 0f;
}
