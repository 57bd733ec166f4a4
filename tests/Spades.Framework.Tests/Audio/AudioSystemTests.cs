/*
 * Tests the path from sound settings to mixer levels and from a play request to the player. The
 * settings set the group levels when the system is initialised, and later changes move them
 * through tweens, which advance only as the frame loop runs. A play request reaches the player a
 * frame later, so tests run a frame before they look at what was played. The silent player records
 * each play instead of making a sound.
 */
using Spades.Framework.Audio;
using Spades.Framework.Randomness;
using Spades.Framework.Tests.Timers;
using Spades.Framework.Variables;
using Spades.Platform.Audio;
using Spades.Platform.Hosting;
using Spades.Platform.Tweens;

namespace Spades.Framework.Tests.Audio;

public sealed class AudioSystemTests
{
    private readonly ClockedFixture _f = new();
    private readonly SilentAudioPlayer _player = new();
    private readonly AudioMixer _mixer;
    private readonly BoolVariable _music;
    private readonly BoolVariable _sound;
    private readonly AudioSystem _system;

    public AudioSystemTests()
    {
        var tweens = new TweenEngine(_f.Fx.Host.Clock, () => 0.5f);
        // Without this hook the tweens would never advance and a fade would stay at its starting
        // level.
        _f.Fx.Host.Loop.Add(FramePhase.Tweens, tweens.Update);
        _mixer = new AudioMixer(_player);
        _music = new BoolVariable(_f.Fx.Dispatcher, "music", true);
        _sound = new BoolVariable(_f.Fx.Dispatcher, "sound", false);
        _player.Load("tap", SoundSynth.Click());
        _system = new AudioSystem(_player, _mixer, _f.Scheduler, tweens, new SystemRandomSource(3), _music, _sound, _f.Fx.Facade, 0.5f);
    }

    /// <summary>
    /// A delay of 0 switches the delay off. Each call makes a new object, so a test of repeats must
    /// keep one and play it again.
    /// </summary>
    private AudioData Tap(bool dedicated = false, float delay = 0) => new(_system)
    {
        Sounds = [new Sounds { Clips = [new ClipData("tap") { MinVolume = 0.4f, MaxVolume = 0.6f }] }],
        UseDifferentAudioSource = dedicated,
        UseDelayBetweenSounds = delay > 0,
        DelayBetweenSounds = delay,
    };

    /// <summary>
    /// The scale runs from -80 at level 0 to 0 at level 1, so 0.5 gives -40. Levels outside 0 to 1
    /// are clamped, and the way back returns the clamped level.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.5f, -40f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(-1f, -80f)]
    public void Levels_map_linearly_onto_decibels(float level, float decibels)
    {
        Assert.Equal(decibels, AudioMixer.LevelToDecibels(level));
        Assert.Equal(Math.Clamp(level, 0, 1), AudioMixer.DecibelsToLevel(decibels), 4);
    }

    [Fact]
    public void The_settings_set_the_levels_at_once_and_a_change_fades_and_is_reported()
    {
        Assert.Equal(0, _mixer.GetLevel(AudioMixer.SoundVolume));
        _system.Initialize();
        Assert.Equal(0, _mixer.GetLevel(AudioMixer.SoundVolume));
        // Read without running a frame, so the initial level is set directly and does not fade.
        Assert.Equal(1, _mixer.GetLevel(AudioMixer.MusicVolume));

        _sound.Value = true;
        _f.Seconds(0.25);
        // Halfway through a fade of about half a second; the range allows for frame steps, and 0.3
        // seconds more complete it.
        Assert.InRange(_mixer.GetLevel(AudioMixer.SoundVolume), 0.3f, 0.7f);
        Assert.Equal(0.5f, _player.GetGroupVolume(AudioGroups.Sound), 1);
        _f.Seconds(0.3);

        Assert.Equal(1, _mixer.GetLevel(AudioMixer.SoundVolume));
        // Exactly one event: neither the initial levels nor the single steps of the fade are
        // reported.
        var e = Assert.Single(_f.Fx.Analytics.Named("sound_changed"));
        Assert.Equal("is_on: True", e.Parameters.Single().ToString());
    }

    [Fact]
    public void A_shared_sound_plays_next_frame_with_a_drawn_volume_and_a_delay_keeps_repeats_apart()
    {
        _system.Initialize();
        var tap = Tap(delay: 1f);
        SoundHandle? handed = null;

        tap.Play();
        // Falls within the one second delay of the first play, so it is dropped and its callback
        // does not run.
        tap.Play(h => handed = h);
        Assert.Empty(_player.Played);
        _f.Fx.Frames(1);

        // The sound setting is off in this fixture, yet the play reaches the player: the setting
        // acts on the group level only.
        var played = Assert.Single(_player.Played);
        Assert.InRange(played.Volume, 0.4f, 0.6f);
        Assert.Null(handed);
        Assert.Contains("tap", _system.PlayingClips);

        _f.Seconds(1.01);
        tap.Play(h => handed = h);
        _f.Fx.Frames(1);
        Assert.Equal(2, _player.Played.Count);
        Assert.Equal(_player.Played[1].Handle, handed);
        // The clip has ended by now, and ended clips leave the playing set.
        _f.Seconds(0.1);
        Assert.Empty(_system.PlayingClips);
    }

    [Fact]
    public void Nothing_plays_before_the_system_is_initialised_and_only_dedicated_sounds_stop_quietly()
    {
        Tap().Play();
        _f.Fx.Frames(1);
        Assert.Empty(_player.Played);
        Assert.True(_f.Fx.Logs.Contains("AudioSystem not initialized, cannot play audio data."));

        _system.Initialize();
        var loop = Tap(dedicated: true);
        loop.Play();
        _f.Fx.Frames(1);
        loop.Stop();
        // This sound has no source of its own, so stopping it only logs the message checked below.
        Tap().Stop();

        // Just the dedicated play: the request made before Initialize was dropped, not queued.
        Assert.Single(_player.Played);
        Assert.True(_f.Fx.Logs.Contains("You are trying to stop a sound that does not using a different audio source every time"));
    }
}
