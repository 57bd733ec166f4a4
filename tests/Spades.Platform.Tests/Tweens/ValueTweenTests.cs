/*
 * Checks a single tween: when it starts and ends, which value it starts from, which clock it
 * follows, and what happens when its setter throws. Each tween reads its start through a getter,
 * writes each step through a setter, and advances once per stepped frame. End values are often
 * compared without a tolerance, because a finished tween must land exactly on its target and not
 * merely near it.
 */
using System.Numerics;
using Spades.Platform.Logging;
using Spades.Platform.Tweens;

namespace Spades.Platform.Tests.Tweens;

public class ValueTweenTests
{
    private readonly TweenFixture _f = new();

    [Fact]
    public void A_tween_reaches_its_end_in_the_frame_its_duration_is_up_and_not_before()
    {
        var x = 0f;
        var completedAt = -1L;
        _f.Tweens.To(() => x, v => x = v, 10f, 0.3f).SetEase(Ease.Linear)
            .OnComplete(() => completedAt = _f.Host.Clock.Frame);

        // 0.3 s is 18 frames, so index 16 must still be short of the target and index 17 exactly
        // on it.
        var values = _f.Record(18, () => x);

        Assert.Equal(10f / 18f, values[0], 4);
        Assert.True(values[16] < 10f);
        Assert.Equal(10f, values[17]);
        Assert.Equal(18, completedAt);
        Assert.Equal(0, _f.Tweens.Count);
    }

    [Fact]
    public void Vector_and_generic_tweens_end_exactly_on_their_targets()
    {
        var v2 = Vector2.Zero;
        var v3 = new Vector3(1, 2, 3);
        var shade = new Shade(0f, 1f);
        _f.Tweens.To(() => v2, v => v2 = v, new Vector2(5, -5), 0.2f);
        // OutBack overshoots on the way, which makes it a good check that the last step still
        // writes the exact target.
        _f.Tweens.To(() => v3, v => v3 = v, new Vector3(-1, 0, 9), 0.2f).SetEase(Ease.OutBack);
        // The caller supplies the interpolation for its own type, so the engine needs no knowledge
        // of Shade.
        _f.Tweens.To(() => shade, v => shade = v, new Shade(1f, 0f), 0.2f, Shade.Lerp);

        _f.Frames(12);

        Assert.Equal(new Vector2(5, -5), v2);
        Assert.Equal(new Vector3(-1, 0, 9), v3);
        Assert.Equal(new Shade(1f, 0f), shade);
    }

    // Stands in for a colour type of another layer.
    private readonly record struct Shade(float R, float A)
    {
        public static Shade Lerp(Shade a, Shade b, float t) => new(a.R + (b.R - a.R) * t, a.A + (b.A - a.A) * t);
    }

    [Fact]
    public void The_default_ease_applies_when_none_is_named_and_can_be_changed()
    {
        var a = 0f;
        var b = 0f;
        _f.Tweens.To(() => a, v => a = v, 1f, 1f);
        // The default is taken when a tween is made. The first keeps the quadratic ease and reads
        // 0.75 halfway, while the second is linear and reads 0.5.
        _f.Tweens.DefaultEase = Ease.Linear;
        _f.Tweens.To(() => b, v => b = v, 1f, 1f);

        _f.Frames(30);

        Assert.Equal(0.75f, a, 4);
        Assert.Equal(0.5f, b, 4);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_has_passed()
    {
        var x = 0f;
        _f.Tweens.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);

        _f.Frames(20);
        Assert.Equal(0f, x);
        // Changed at frame 20, before the delay ends at frame 30. The tween then runs from 6 to
        // 10, and at frame 45, halfway, it stands at 6 + 4 × 0.5 = 8.
        x = 6f;
        _f.Frames(25);

        Assert.Equal(8f, x, 4);
    }

    /// <summary>
    /// In game time the frame count is 18 / scale, so 9 at scale 2 and 36 at scale 0.5. In real
    /// time it stays 18, even with the game clock standing still.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 9)]
    [InlineData(0.5f, false, 36)]
    [InlineData(0f, true, 18)]
    [InlineData(3f, true, 18)]
    public void Game_time_tweens_follow_the_time_scale_and_real_time_ones_do_not(float scale, bool real, int frames)
    {
        _f.Host.Clock.TimeScale = scale;
        var x = 0f;
        _f.Tweens.To(() => x, v => x = v, 1f, 0.3f).SetRealTime(real);

        _f.Frames(frames - 1);
        Assert.True(x < 1f);
        _f.Frames(1);

        Assert.Equal(1f, x);
    }

    [Fact]
    public void A_float_tween_hands_every_step_to_its_callback()
    {
        var steps = new List<float>();
        _f.Tweens.Float(100f, 200f, 0.1f, steps.Add).SetEase(Ease.Linear);

        _f.Frames(10);

        // 0.1 s gives six steps, one per frame. The four extra frames show that a finished tween
        // calls back no more.
        Assert.Equal(6, steps.Count);
        Assert.Equal(steps.OrderBy(s => s), steps);
        Assert.Equal(200f, steps[^1]);
    }

    [Fact]
    public void Rotate_to_takes_the_shortest_way_from_where_the_angle_stands_at_the_start()
    {
        var z = 350f;
        var seen = new List<float>();
        _f.Tweens.RotateTo(() => z, v => { z = v; seen.Add(v); }, 10f, 0.2f).SetEase(Ease.Linear);
        var euler = new Vector3(0, 0, 30);
        _f.Tweens.RotateTo(() => euler, v => euler = v, new Vector3(0, 0, 300), 0.2f);

        _f.Frames(12);

        // The angle runs on past 360 instead of jumping to 10, so the motion has no break. From 30
        // to 300 the short way is −90, which ends at −60.
        Assert.Equal(370f, z, 4);
        Assert.All(seen, v => Assert.InRange(v, 350f, 370f));
        Assert.Equal(-60f, euler.Z, 4);
    }

    [Fact]
    public void A_zero_duration_tween_applies_its_end_at_the_first_advance()
    {
        var x = 0f;
        var done = false;
        _f.Tweens.To(() => x, v => x = v, 4f, 0f).OnComplete(() => done = true);

        // Making the tween writes nothing, even with no time to wait. The value changes in the
        // first frame.
        Assert.Equal(0f, x);
        _f.Frames(1);

        Assert.Equal(4f, x);
        Assert.True(done);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_logged_and_killed_and_the_others_go_on()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        var x = 0f;
        var broken = _f.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter broke 9d1e"), 1f, 0.2f);
        _f.Tweens.To(() => x, v => x = v, 1f, 0.2f);

        _f.Frames(12);

        Assert.False(broken.IsActive);
        // Distinguishes a tween that was killed from one that reached its end; both are inactive.
        Assert.False(broken.IsComplete);
        Assert.Equal(1f, x);
        // A single entry over 12 frames shows that the tween was dropped at its first failure and
        // not tried again.
        Assert.Single(sink.Entries, e => e.Channel == "Core" && e.Message.Contains("setter broke 9d1e"));
    }
}
