using Spades.Platform.Audio;

namespace Spades.Frontend.Loading;

/// <summary>
/// The game's music, made in code: an easy eight-bar loop in C major at 96 beats a minute
/// (Cmaj7, Am7, Fmaj7, G7, twice) with a soft pad, a plucked arpeggio, a round bass and a short
/// tune over the second half. Each note's tail that runs past the end comes round to the start,
/// so the loop has no seam.
/// </summary>
public static class MenuMusic
{
    public const int Bpm = 96;
    public const int Bars = 8;
    public const int BeatsPerBar = 4;

    // MIDI note numbers of each bar's chord, lowest first.
    private static readonly int[][] Chords = [[48, 52, 55, 59], [45, 48, 52, 55], [41, 45, 48, 52], [43, 47, 50, 53]];

    // The tune of bars 5 to 8: (beat from the start of bar 5, MIDI note, beats held).
    private static readonly (float Beat, int Note, float Length)[] Tune =
    [
        (0, 76, 1.5f), (1.5f, 74, 0.5f), (2, 72, 1), (3, 71, 1),
        (4, 72, 1.5f), (5.5f, 76, 0.5f), (6, 79, 2),
        (8, 77, 1), (9, 76, 1), (10, 74, 1), (11, 72, 1),
        (12, 74, 1.5f), (13.5f, 71, 0.5f), (14, 67, 2),
    ];

    public static float BeatSeconds => 60f / Bpm;
    public static float Seconds => Bars * BeatsPerBar * BeatSeconds;

    public static AudioClip Compose(int sampleRate = SoundSynth.SampleRate)
    {
        var samples = new float[(int)(Seconds * sampleRate)];
        var beat = BeatSeconds;
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            var start = bar * BeatsPerBar * beat;
            // Pad: the chord held through the bar, swelling in and out.
            foreach (var note in chord) Add(samples, sampleRate, start, BeatsPerBar * beat + 0.6f, Hz(note + 12), 0.035f, Voice.Pad);
            // Bass on beats one and three.
            Add(samples, sampleRate, start, beat * 1.8f, Hz(chord[0] - 12), 0.16f, Voice.Bass);
            Add(samples, sampleRate, start + 2 * beat, beat * 1.8f, Hz(chord[0] - 12 + (bar % 2 == 0 ? 7 : 0)), 0.12f, Voice.Bass);
            // Arpeggio in eighths, up and back down.
            int[] pattern = [0, 1, 2, 3, 2, 1, 2, 3];
            for (var step = 0; step < pattern.Length; step++)
            {
                var accent = step % 2 == 0 ? 1f : 0.7f;
                Add(samples, sampleRate, start + step * beat / 2, beat * 1.5f, Hz(chord[pattern[step]] + 24), 0.055f * accent, Voice.Pluck);
            }
        }
        var tuneStart = Bars / 2 * BeatsPerBar * beat;
        foreach (var (at, note, length) in Tune)
            Add(samples, sampleRate, tuneStart + at * beat, length * beat + 0.4f, Hz(note), 0.07f, Voice.Lead);

        // A gentle limiter keeps peaks under full scale.
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * 1.2f) * 0.8f;
        return new AudioClip(sampleRate, samples);
    }

    private enum Voice
    {
        Pad,
        Bass,
        Pluck,
        Lead,
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    // Adds one note at a time in seconds; samples past the end wrap to the start.
    private static void Add(float[] samples, int sampleRate, float start, float seconds, float frequency, float volume, Voice voice)
    {
        var count = (int)(seconds * sampleRate);
        var first = (int)(start * sampleRate);
        var step = MathF.Tau * frequency / sampleRate;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / sampleRate;
            var phase = step * i;
            float value, envelope;
            switch (voice)
            {
                case Voice.Pad:
                    envelope = MathF.Min(1f, t / 0.5f) * MathF.Min(1f, (seconds - t) / 0.6f);
                    value = MathF.Sin(phase) + 0.5f * MathF.Sin(phase * 1.003f) + 0.2f * MathF.Sin(phase * 2f);
                    break;
                case Voice.Bass:
                    envelope = MathF.Min(1f, t / 0.01f) * MathF.Exp(-t * 3f) * MathF.Min(1f, (seconds - t) / 0.05f);
                    value = MathF.Sin(phase) + 0.25f * MathF.Sin(phase * 2f);
                    break;
                case Voice.Pluck:
                    envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 7f);
                    value = MathF.Sin(phase) + 0.3f * MathF.Sin(phase * 3f) * MathF.Exp(-t * 14f);
                    break;
                default:
                    envelope = MathF.Min(1f, t / 0.02f) * MathF.Exp(-t * 1.6f) * MathF.Min(1f, (seconds - t) / 0.15f);
                    value = MathF.Sin(phase + 0.4f * MathF.Sin(MathF.Tau * 5f * t)) + 0.15f * MathF.Sin(phase * 2f);
                    break;
            }
            var index = (first + i) % samples.Length;
            samples[index] += value * envelope * volume;
        }
    }
}
