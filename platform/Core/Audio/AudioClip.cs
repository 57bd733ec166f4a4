/*
 * Pairs samples with their rate so that a length in seconds can be derived; the array is kept by
 * reference, not copied.
 */
namespace Spades.Platform.Audio;

/// <summary>A mono sound as float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int SampleRate { get; }
    public float[] Samples { get; }
    public float Duration => (float)Samples.Length / SampleRate;
}
