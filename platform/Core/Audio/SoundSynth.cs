namespace Spades.Platform.Audio;

/// <summary>
/// Builds the game's short interface sounds in code (there are no sound files): tones with an
/// attack and an exponential fade, glides, and sequences of notes.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>A tone gliding from <paramref name="frequency"/> to <paramref name="endFrequency"/> (same when not given).</summary>
    public static AudioClip Tone(
        float frequency, float seconds, float volume = 0.5f, Waveform wave = Waveform.Sine,
        float attack = 0.005f, float? endFrequency = null)
    {
        var count = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new float[count];
        var phase = 0.0;
        var end = endFrequency ?? frequency;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var progress = (float)i / count;
            var f = frequency + (end - frequency) * progress;
            phase += f / SampleRate;
            var envelope = Math.Min(1f, attack > 0 ? t / attack : 1f) * MathF.Exp(-4f * progress);
            samples[i] = Shape(wave, phase) * volume * envelope;
        }
        return new AudioClip(SampleRate, samples);
    }

    /// <summary>A short tick for taps and card moves.</summary>
    public static AudioClip Click(float volume = 0.4f) => Tone(1800f, 0.03f, volume, Waveform.Triangle, 0.001f, 900f);

    /// <summary>Notes one after another, each ringing on under the next.</summary>
    public static AudioClip Chime(float noteSeconds, float volume, params float[] frequencies)
    {
        var ring = noteSeconds * 3f;
        var step = (int)(noteSeconds * SampleRate);
        var total = step * Math.Max(0, frequencies.Length - 1) + (int)(ring * SampleRate);
        var samples = new float[Math.Max(1, total)];
        for (var n = 0; n < frequencies.Length; n++)
        {
            var note = Tone(frequencies[n], ring, volume, Waveform.Sine);
            for (var i = 0; i < note.Samples.Length && n * step + i < samples.Length; i++) samples[n * step + i] += note.Samples[i];
        }
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(SampleRate, samples);
    }

    private static float Shape(Waveform wave, double phase)
    {
        var cycle = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Square => cycle < 0.5f ? 1f : -1f,
            Waveform.Triangle => 4f * MathF.Abs(cycle - 0.5f) - 1f,
            _ => MathF.Sin(cycle * MathF.Tau),
        };
    }
}
