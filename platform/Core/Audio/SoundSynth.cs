namespace Spades.Platform.Audio;

/// <summary>
/// Builds the game's short interface sounds in code (there are no sound files): tones with an
/// attack and an exponential fade, glides, struck bars, filtered noise, and clips mixed on one track.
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

    /// <summary>
    /// A burst of filtered noise: the swish, flick and thud of cards. The band between
    /// <paramref name="lowCut"/> and <paramref name="highCut"/> (Hz) glides to the end band when given;
    /// the same seed gives the same burst.
    /// </summary>
    public static AudioClip Noise(
        float seconds, float volume, int seed, float lowCut, float highCut, float attack = 0.002f, float decay = 6f,
        float? endLowCut = null, float? endHighCut = null)
    {
        var count = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new float[count];
        var state = (uint)seed * 2654435761u | 1u;
        float low = 0f, lowOfLow = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var progress = (float)i / count;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            // Two one-pole low-passes: the higher cut keeps the band's top, the lower one is taken away.
            low += Coefficient(Lerp(highCut, endHighCut ?? highCut, progress)) * (white - low);
            lowOfLow += Coefficient(Lerp(lowCut, endLowCut ?? lowCut, progress)) * (low - lowOfLow);
            var envelope = Math.Min(1f, attack > 0 ? t / attack : 1f) * MathF.Exp(-decay * progress);
            samples[i] = (low - lowOfLow) * envelope;
        }
        return Normalized(new AudioClip(SampleRate, samples), volume);
    }

    /// <summary>A struck wooden bar: a warm fundamental with a short, bright overtone, like a marimba.</summary>
    public static AudioClip Mallet(float frequency, float seconds, float volume = 0.5f)
    {
        var count = Math.Max(1, (int)(seconds * SampleRate));
        var samples = new float[count];
        // Overtones above half the sample rate would fold back as harsh tones: they are left out.
        var nyquist = SampleRate / 2f;
        var overtoneLevel = frequency * 3.93f < nyquist ? 0.35f : 0f;
        var knockLevel = frequency * 9.2f < nyquist ? 0.12f : 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var attack = Math.Min(1f, t / 0.002f);
            var body = MathF.Sin(MathF.Tau * frequency * t) * MathF.Exp(-t * 6f / seconds);
            var overtone = overtoneLevel * MathF.Sin(MathF.Tau * frequency * 3.93f * t) * MathF.Exp(-t * 28f / seconds);
            var knock = knockLevel * MathF.Sin(MathF.Tau * frequency * 9.2f * t) * MathF.Exp(-t * 90f / seconds);
            samples[i] = (body + overtone + knock) * attack * volume / 1.47f;
        }
        return new AudioClip(SampleRate, samples);
    }

    /// <summary>Clips laid on one track at their start times (seconds) and summed, kept within -1..1.</summary>
    public static AudioClip Mix(params (AudioClip Clip, float At)[] parts)
    {
        var length = 1;
        foreach (var (clip, at) in parts) length = Math.Max(length, (int)(at * SampleRate) + clip.Samples.Length);
        var samples = new float[length];
        foreach (var (clip, at) in parts)
        {
            var start = (int)(at * SampleRate);
            for (var i = 0; i < clip.Samples.Length; i++) samples[start + i] += clip.Samples[i];
        }
        // A soft limit: loud overlaps round off instead of clipping hard.
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i]);
        return new AudioClip(SampleRate, samples);
    }

    /// <summary>The clip scaled so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static AudioClip Normalized(AudioClip clip, float peak)
    {
        var max = 0f;
        foreach (var s in clip.Samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 0f) return clip;
        var gain = peak / max;
        return new AudioClip(clip.SampleRate, clip.Samples.Select(s => s * gain).ToArray());
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;

    // The one-pole filter's step for a cut-off frequency.
    private static float Coefficient(float cutoff) => 1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoff, 1f, SampleRate / 2f) / SampleRate);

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
