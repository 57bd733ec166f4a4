/*
 * Measures two update calls, TweenEngine.Update and Scheduler.Update, driven by one GameClock that
 * moves in fixed steps instead of real time. Run first fills both with 1,000 entries, then goes
 * through warm-up and measured frames, timing the two calls apart and reading the thread's
 * allocation counter around them. The four loop routines stand for different kinds of waiting:
 * every frame, a time, a condition and a nested routine. Their writes to the shared array only
 * give them something to do; the values are not reported.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;

namespace Spades.Bench;

/// <summary>
/// Cost per frame of the scheduler with 1,000 live routines and the tween engine with 1,000 live
/// tweens, at 60 frames a second: mean and 95th percentile in microseconds, bytes allocated per frame.
/// </summary>
public static class SchedulerTweenBench
{
    private const int Live = 1000;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1200;
    private const double FrameSeconds = 1.0 / 60.0;

    public static void Run(TextWriter output)
    {
        var clock = new GameClock();
        var scheduler = new Scheduler(clock);
        var random = new Random(1);
        var tweens = new TweenEngine(clock, () => (float)random.NextDouble());
        var sink = new float[Live];
        var positions = new Vector3[Live];

        for (var i = 0; i < Live; i++)
        {
            // The tween lambdas below run long after this pass and need their own copy: a for loop
            // has a single i, which ends at 1000, outside both arrays.
            var index = i;
            scheduler.Start((i % 4) switch
            {
                0 => FrameLoop(sink, index),
                1 => SecondsLoop(sink, index),
                2 => ConditionLoop(clock, sink, index),
                _ => NestedLoop(sink, index),
            });
            // Even entries tween a float and odd ones a vector, 500 of each. Durations differ (0.5
            // to 1.1 s and 0.3 to 0.7 s), so that loop ends are spread over the frames.
            if (i % 2 == 0)
            {
                tweens.To(() => sink[index], v => sink[index] = v, 1f, 0.5f + index % 7 * 0.1f)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(sink);
            }
            else
            {
                tweens.To(() => positions[index], v => positions[index] = v, new Vector3(index, 1, 0), 0.3f + index % 5 * 0.1f)
                    .SetEase(Ease.OutBack).SetLoops(-1).SetTarget(positions);
            }
        }

        var schedulerTimes = new double[MeasuredFrames];
        var tweenTimes = new double[MeasuredFrames];
        long schedulerBytes = 0, tweenBytes = 0;
        // Frames -120 to -1 are the warm-up, 2 s of game time; frames 0 to 1199 are measured, 20
        // s.
        for (var frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            clock.Advance(FrameSeconds);

            // The counter covers this thread only. The reading between the two updates closes the
            // tween figure and opens the scheduler's, so nothing but measured work may be put
            // between the readings.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            tweens.Update();
            var tweenTime = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            var afterTweens = GC.GetAllocatedBytesForCurrentThread();

            start = Stopwatch.GetTimestamp();
            scheduler.Update();
            var schedulerTime = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            var afterRoutines = GC.GetAllocatedBytesForCurrentThread();

            // Must stay ahead of the array writes, as warm-up frames have negative numbers.
            if (frame < 0) continue;
            tweenTimes[frame] = tweenTime;
            schedulerTimes[frame] = schedulerTime;
            tweenBytes += afterTweens - bytes;
            schedulerBytes += afterRoutines - afterTweens;
        }

        Report(output, $"scheduler, {scheduler.Count} routines (a quarter call a nested routine every 0.5 s)", schedulerTimes, schedulerBytes);
        Report(output, $"tweens, {tweens.Count} tweens", tweenTimes, tweenBytes);
    }

    private static void Report(TextWriter output, string name, double[] micros, long bytes)
    {
        var sorted = micros.OrderBy(m => m).ToArray();
        // Nearest rank: for 1200 frames the 1140th smallest value, at index 1139.
        var p95 = sorted[(int)Math.Ceiling(sorted.Length * 0.95) - 1];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: mean {micros.Average():F1} us/frame, p95 {p95:F1} us/frame, {bytes / (double)micros.Length:F1} bytes allocated/frame"));
    }

    private static IEnumerator FrameLoop(float[] sink, int index)
    {
        while (true)
        {
            sink[index] += 1;
            yield return null;
        }
    }

    /// <summary>
    /// Run passes indexes 1, 5, 9 and so on, whose last digit is odd, so the waits are 0.15, 0.25,
    /// 0.35, 0.45 or 0.55 s.
    /// </summary>
    private static IEnumerator SecondsLoop(float[] sink, int index)
    {
        // One instruction yielded again and again: a wait allocates nothing after the first.
        var wait = Wait.Seconds(0.1 + index % 10 * 0.05);
        while (true)
        {
            yield return wait;
            sink[index] += 1;
        }
    }

    private static IEnumerator ConditionLoop(GameClock clock, float[] sink, int index)
    {
        // True in one frame out of 30, at an offset taken from the index, which spreads the
        // wake-ups over the half second.
        var wait = Wait.Until(() => clock.Frame % 30 == index % 30);
        while (true)
        {
            yield return wait;
            sink[index] += 1;
            // Leaves the matching frame before waiting again; the condition holds for the whole of
            // that frame.
            yield return null;
        }
    }

    private static IEnumerator NestedLoop(float[] sink, int index)
    {
        while (true)
        {
            yield return Step(sink, index);
        }
    }

    // A nested routine allocates its iterator and waits each time it is called, as in the game's
    // flows; these are the only allocations of the routine pass.
    private static IEnumerator Step(float[] sink, int index)
    {
        sink[index] += 1;
        yield return Wait.Seconds(0.5);
        // Already true when reached: this entry was just raised by 1, and the float tweens write
        // to even indexes only, while nested routines have odd ones.
        yield return Wait.Until(() => sink[index] > 0);
    }
}
