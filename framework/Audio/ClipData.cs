namespace Spades.Framework.Audio;

/// <summary>One clip of a sound, by the name it was loaded under, with the range its volume is drawn from.</summary>
public sealed class ClipData
{
    public ClipData(string clip) => Clip = clip;

    public string Clip { get; }
    public float MinVolume { get; init; } = 1f;
    public float MaxVolume { get; init; } = 1f;

    /// <summary>Kept with the sound's data; the desktop player plays every clip at its own pitch.</summary>
    public float MinPitch { get; init; } = 1f;
    public float MaxPitch { get; init; } = 1f;
}
