/*
 * Covers WAV encoding, synthesised sounds and the silent player. The player makes no sound but
 * keeps what it was asked to do, so calls can be checked through its recorded plays, lengths,
 * group volumes and music name.
 */
using System.Buffers.Binary;
using Spades.Platform.Audio;

namespace Spades.Platform.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void A_clip_encodes_as_mono_16_bit_wav_with_its_samples()
    {
        // The sample of 2 is out of range and must be clamped to 32767, while -1 maps to -32767.
        var clip = new AudioClip(8000, [0f, 1f, -1f, 2f]);

        var wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Four samples of two bytes make 8 data bytes, and they start after the 44-byte header.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal([0, 32767, -32767, 32767], Enumerable.Range(0, 4).Select(i => (int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))));
    }

    [Fact]
    public void Synthesised_sounds_have_their_length_and_stay_in_range()
    {
        var chime = SoundSynth.Chime(0.1f, 0.6f, 523f, 659f, 784f);

        Assert.InRange(chime.Duration, 0.49f, 0.51f);
        Assert.All(chime.Samples, s => Assert.InRange(s, -1f, 1f));
        // A silent clip would also pass the range check, so some sample must be clearly audible.
        Assert.Contains(chime.Samples, s => Math.Abs(s) > 0.1f);
    }

    [Fact]
    public void The_silent_player_records_requests_and_keeps_lengths_and_levels()
    {
        var player = new SilentAudioPlayer();
        player.Load("click", SoundSynth.Click());

        var first = player.Play("click", 0.5f);
        var second = player.Play("click", 0.7f, loop: true);
        // A volume of 2 is capped at 1, and the sound group, which was not set, also reads 1.
        player.SetGroupVolume(AudioGroups.Music, 2f);
        player.PlayMusic("theme");

        Assert.NotEqual(first, second);
        // Starting music afterwards adds no entry here.
        Assert.Equal([0.5f, 0.7f], player.Played.Select(p => p.Volume));
        Assert.Equal(0.03f, player.GetLength("click"), 3);
        Assert.Equal((1f, 1f), (player.GetGroupVolume(AudioGroups.Music), player.GetGroupVolume(AudioGroups.Sound)));
        Assert.Equal("theme", player.Music);
        Assert.False(player.IsAvailable);
    }
}
