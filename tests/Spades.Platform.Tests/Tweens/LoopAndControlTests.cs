/*
 * Checks looping, and the ways to steer a tween from outside: pause, play, kill and complete, by
 * target or by id. Tweens animate local variables through getter and setter lambdas and move only
 * when the fixture steps frames. A recorded list holds the value after each frame, so index 29 is
 * the state after 30 frames, or half a second.
 */
using Spades.Platform.Hosting;
using Spades.Platform.Tweens;

namespace Spades.Platform.Tests.Tweens;

public class LoopAndControlTests
{
    private readonly TweenFixture _f = new();

    [Fact]
    public void A_yoyo_of_two_goes_there_and_back_and_completes_once_at_the_start_value()
    {
        var x = 0f;
        var completions = 0;
        _f.Tweens.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        // Each direction counts as one loop, so two loops of 0.5 s fill the 60 frames: the top at
        // index 29, halfway back at 44, the start at 59.
        var values = _f.Record(60, () => x);

        Assert.Equal(10f, values[29], 4);
        Assert.Equal(5f, values[44], 4);
        Assert.Equal(0f, values[59], 4);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_yoyo_plays_its_ease_mirrored_on_the_way_back()
    {
        var x = 0f;
        _f.Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);

        _f.Frames(30);
        var forward = x;
        // Frame 90 is halfway through the way back. Running OutQuad backwards gives 0.75 there,
        // while easing afresh from 1 to 0 would give 0.25.
        _f.Frames(60);

        Assert.Equal(0.75f, forward, 4);
        Assert.Equal(0.75f, x, 4);
    }

    [Fact]
    public void Counted_restart_loops_begin_again_from_the_first_start_value()
    {
        var x = 0f;
        var completions = 0;
        _f.Tweens.To(() => x, v => x = v, 10f, 0.5f).SetEase(Ease.Linear)
            .SetLoops(3).OnComplete(() => completions++);

        // With no loop type named, the loops restart. Halfway through loops two and three the
        // value is 5 again, so the start is kept from the first loop; reading x anew would find 10
        // and leave nothing to move.
        var values = _f.Record(90, () => x);

        Assert.Equal(5f, values[44], 4);
        Assert.Equal(5f, values[74], 4);
        Assert.Equal(10f, values[89]);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_endless_yoyo_keeps_pulsing_and_completing_it_leaves_the_end_value()
    {
        var scale = 1f;
        var tween = _f.Tweens.To(() => scale, v => scale = v, 1.2f, 0.5f).SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetTarget("pulse");

        // 600 frames are 20 loops of 30, an even number, so the last sample is back at the start
        // value.
        var values = _f.Record(600, () => scale);

        Assert.True(tween.IsActive);
        Assert.Equal(1f, values[^1], 4);
        Assert.Equal(1.2f, values.Max(), 4);
        // The call returns how many tweens it completed. An endless tween has no last loop, so
        // completing it writes the target value, 1.2.
        Assert.Equal(1, _f.Tweens.Complete("pulse"));
        Assert.Equal(1.2f, scale, 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_by_target_leaves_the_value_where_it_stands_and_skips_completion()
    {
        var view = new object();
        var x = 0f;
        var y = 0f;
        var completed = false;
        _f.Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear).SetTarget(view).OnComplete(() => completed = true);
        // The control: its target is a different object, so the kill must pass it by and let it
        // reach 10.
        _f.Tweens.To(() => y, v => y = v, 10f, 1f).SetEase(Ease.Linear).SetTarget(new object());

        _f.Frames(30);
        Assert.True(_f.Tweens.IsTweening(view));
        Assert.Equal(1, _f.Tweens.Kill(view));
        _f.Frames(60);

        Assert.Equal(5f, x, 4);
        Assert.Equal(10f, y);
        Assert.False(completed);
        Assert.False(_f.Tweens.IsTweening(view));
    }

    [Fact]
    public void Completing_by_id_jumps_to_the_end_and_calls_completion_even_before_the_delay()
    {
        var x = 3f;
        var completed = 0;
        _f.Tweens.To(() => x, v => x = v, 10f, 1f).SetDelay(5f).SetId("deal").OnComplete(() => completed++);

        // One frame is far short of the 5 s delay, so the tween is completed before it has begun
        // to move.
        _f.Frames(1);
        Assert.Equal(1, _f.Tweens.CompleteById("deal"));
        _f.Frames(10);

        Assert.Equal(10f, x);
        Assert.Equal(1, completed);
        // A completed tween can no longer be found by its id, so nothing is left to complete.
        Assert.Equal(0, _f.Tweens.CompleteById("deal"));
    }

    [Fact]
    public void A_paused_tween_holds_still_until_played_again()
    {
        var x = 0f;
        var tween = _f.Tweens.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear);

        _f.Frames(30);
        tween.Pause();
        // These 30 frames add no progress. The tween needs 60 frames of play in all, 30 before the
        // pause and 30 after.
        _f.Frames(30);
        Assert.Equal(5f, x, 4);
        tween.Play();
        _f.Frames(30);

        Assert.Equal(10f, x);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_moving_in_the_next()
    {
        var x = 0f;
        _f.Frames(1);
        _f.Host.Loop.Add(FramePhase.Input, MakeOnce);
        void MakeOnce()
        {
            _f.Host.Loop.Remove(FramePhase.Input, MakeOnce);
            _f.Tweens.To(() => x, v => x = v, 1f, 1f).SetEase(Ease.Linear);
        }

        _f.Frames(1);
        // The frame in which the tween is made leaves the value alone. Only the next one moves it,
        // by a single sixtieth.
        Assert.Equal(0f, x);
        _f.Frames(1);

        Assert.Equal(1f / 60f, x, 5);
    }
}
