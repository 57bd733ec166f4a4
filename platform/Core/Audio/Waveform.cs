/*
 * Selects the cycle shape SoundSynth computes, with sine as its fallback.
 */
namespace Spades.Platform.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
}
