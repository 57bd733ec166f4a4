/*
 * Checks how tweens, intervals and callbacks are laid out on a sequence's timeline and played as
 * one. A child is first made by the engine like any other tween and then handed to the sequence,
 * which drives it from there on. The timeline is built before the first frame, since a running
 * sequence takes no more changes. Expected values follow from each child's start time and linear
 * motion, at 60 frames a second with index i read after frame i + 1.
 */
using Spades.Platform.Logging;
using Spades.Platform.Tweens;

namespace Spades.Platform.Tests.Tweens;

public class SequenceTests
{
    private readonly TweenFixture _f = new();

    /// <summary>
    /// Linear easing keeps the expected values simple proportions of the elapsed time.
    /// </summary>
    private ValueTween<float> Move(Func<float> get, Action<float> set, float to, float seconds) =>
        _f.Tweens.To(get, set, to, seconds).SetEase(Ease.Linear);

    [Fact]
    public void Appended_moves_of_one_value_chain_each_from_where_the_last_ended()
    {
        var x = 0f;
        var completedAt = -1L;
        // The second move was made while x was 0, yet it runs from 10 to 4 and passes 7 at index
        // 44. Its start is therefore read when its turn comes, not when it is made.
        _f.Tweens.Sequence()
            .Append(Move(() => x, v => x = v, 10f, 0.5f))
            .Append(Move(() => x, v => x = v, 4f, 0.5f))
            .OnComplete(() => completedAt = _f.Host.Clock.Frame);

        var values = _f.Record(60, () => x);

        Assert.Equal(5f, values[14], 4);
        Assert.Equal(10f, values[29], 4);
        Assert.Equal(7f, values[44], 4);
        Assert.Equal(4f, values[59], 4);
        Assert.Equal(60, completedAt);
        Assert.Equal(0, _f.Tweens.Count);
    }

    [Fact]
    public void Join_runs_beside_the_last_appended_and_insert_places_at_a_time()
    {
        float a = 0, b = 0, c = 0;
        // On the timeline a runs from 0.25 to 0.75 s, b from 0.25 to 0.5 s since Join shares a's
        // start, and c from 0.5 to 1 s. At frame 30, then, a is halfway, b is done and c is about
        // to move.
        _f.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(Move(() => a, v => a = v, 1f, 0.5f))
            .Join(Move(() => b, v => b = v, 1f, 0.25f))
            .Insert(0.5, Move(() => c, v => c = v, 1f, 0.5f));

        _f.Frames(30);

        Assert.Equal((0.5f, 1f, 0f), (a, b, c), new FloatTripleComparer());
        _f.Frames(30);
        Assert.Equal((1f, 1f, 1f), (a, b, c), new FloatTripleComparer());
    }

    [Fact]
    public void Callbacks_and_intervals_run_in_timeline_order_at_their_times()
    {
        var events = new List<string>();
        void Mark(string name) => events.Add($"{name}@{_f.Host.Clock.Frame}");
        var x = 0f;
        _f.Tweens.Sequence()
            .AppendCallback(() => Mark("start"))
            .Append(Move(() => x, v => x = v, 1f, 0.25f).OnComplete(() => Mark("move-done")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("after-interval"))
            .InsertCallback(0.5, () => Mark("inserted"))
            .PrependInterval(0.25f)
            .OnComplete(() => Mark("complete"));

        _f.Frames(90);

        Assert.Equal(["start@15", "move-done@30", "inserted@45", "after-interval@60", "complete@60"], events);
    }

    [Fact]
    public void Prepend_places_a_tween_before_everything_else()
    {
        var order = new List<string>();
        var x = 0f;
        var y = 0f;
        _f.Tweens.Sequence()
            .Append(Move(() => x, v => x = v, 1f, 0.25f).OnStart(() => order.Add("x")))
            .Prepend(Move(() => y, v => y = v, 1f, 0.25f).OnStart(() => order.Add("y")));

        _f.Frames(15);
        // The prepended move takes the first quarter second and pushes the other back, so x must
        // still be untouched here.
        Assert.Equal((0f, 1f), (x, y));
        _f.Frames(15);

        Assert.Equal(["y", "x"], order);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_timeline_back_and_passes_its_callbacks_again()
    {
        var x = 0f;
        var passes = 0;
        _f.Tweens.Sequence()
            .Append(Move(() => x, v => x = v, 10f, 0.5f))
            .AppendCallback(() => passes++)
            .Append(Move(() => x, v => x = v, 20f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        // Each direction lasts 60 frames. The callback sits at 0.5 s and is passed at frame 30
        // going out and again at frame 90 coming back.
        var values = _f.Record(120, () => x);

        Assert.Equal(20f, values[59], 4);
        Assert.Equal(10f, values[89], 4);
        Assert.Equal(5f, values[104], 4);
        Assert.Equal(0f, values[119], 4);
        Assert.Equal(2, passes);
    }

    [Fact]
    public void A_restart_loop_sequence_rewinds_each_value_to_its_first_start()
    {
        var x = 0f;
        var ticks = 0;
        _f.Tweens.Sequence()
            .AppendCallback(() => ticks++)
            .Append(Move(() => x, v => x = v, 10f, 0.5f))
            .Append(Move(() => x, v => x = v, 20f, 0.5f))
            .SetLoops(2);

        // The second round starts from x = 0, although the first left it at 20: index 74 is 15
        // frames in and reads 5. The callback at time zero runs once per round.
        var values = _f.Record(120, () => x);

        Assert.Equal(20f, values[59], 4);
        Assert.Equal(5f, values[74], 4);
        Assert.Equal(15f, values[104], 4);
        Assert.Equal(20f, values[119], 4);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void Killing_a_sequence_by_target_stops_its_children_and_completing_it_ends_them_all()
    {
        var x = 0f;
        var y = 0f;
        _f.Tweens.Sequence().SetTarget("board")
            .Append(Move(() => x, v => x = v, 10f, 1f));
        _f.Tweens.Sequence().SetTarget("chip")
            .Append(Move(() => y, v => y = v, 10f, 1f))
            .Append(Move(() => y, v => y = v, 30f, 1f));

        _f.Frames(30);
        _f.Tweens.Kill("board");
        // Frame 30 is midway through the first of chip's two moves. Completing has to finish that
        // one and also the second, not yet begun, so y lands on 30.
        _f.Tweens.Complete("chip");
        _f.Frames(60);

        Assert.Equal(5f, x, 4);
        Assert.Equal(30f, y);
        Assert.Equal(0, _f.Tweens.Count);
    }

    [Fact]
    public void A_sequence_cannot_take_a_started_tween_or_change_once_running()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        var x = 0f;
        var running = Move(() => x, v => x = v, 1f, 1f);
        _f.Frames(2);
        // The tween has already moved for two frames, so the sequence refuses it and logs. Its
        // duration stays 0, and the tween goes on by itself.
        var sequence = _f.Tweens.Sequence().Append(running);
        _f.Frames(2);
        // By now the sequence has been through two frames, so this change is refused and logged as
        // well, which makes the second entry.
        sequence.AppendInterval(5f);

        Assert.Equal(0f, sequence.Duration);
        Assert.True(running.IsActive);
        Assert.Equal(2, sink.Entries.Count(e => e.Channel == "Core" && e.Message.Contains("sequence")));
    }

    private sealed class FloatTripleComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4 && Math.Abs(a.Item3 - b.Item3) < 1e-4;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code. A constant is
        /// a simple way to keep that rule.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }
}
