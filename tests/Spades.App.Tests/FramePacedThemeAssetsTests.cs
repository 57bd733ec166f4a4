/*
 * Checks that FramePacedThemeAssets hands painting to background work and uploads the results on
 * the host's frames, at most one a frame and in the order asked. Build joins a real main-thread
 * queue and scheduler to a headless host and puts a fake on either side: HeldWork keeps the paint
 * jobs, and FakeAssets records paints and uploads. A load that is not cached therefore needs two
 * steps from the test, first running the held job and then advancing frames, before its answer
 * arrives.
 */
using Spades.App.Composition;
using Spades.Meta.Themes;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Threading;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Imaging;

namespace Spades.App.Tests;

// Shares the process-wide log with the start-up tests, so it does not run beside them.
[Collection(GameRootCollection.Name)]
public sealed class FramePacedThemeAssetsTests
{
    /// <summary>Paints on whatever thread calls it; uploads are counted per frame.</summary>
    private sealed class FakeAssets : IPaintedThemeAssets
    {
        /// <summary>
        /// Filled by Upload and read by TryGetLoaded; this is what makes a repeated load count as
        /// already loaded.
        /// </summary>
        private readonly Dictionary<string, object> _loaded = [];
        public List<(string Address, int Thread)> Painted { get; } = [];
        public List<string> Uploaded { get; } = [];

        public bool TryGetLoaded(string address, out object? asset)
        {
            asset = _loaded.GetValueOrDefault(address);
            return asset is not null;
        }

        public PaintedThemeArt? Paint(string address)
        {
            // Recorded before the failures below, so a paint that throws or finds nothing is
            // listed too. The lock is there because a worker thread may be the caller.
            lock (Painted) Painted.Add((address, Environment.CurrentManagedThreadId));
            // The two ways to end without art: "broken" throws, while "missing" returns null.
            if (address == "broken") throw new InvalidOperationException("no art");
            return address == "missing" ? null : new PaintedThemeArt(address, address, new RgbaImage(1, 1), null);
        }

        public object Upload(PaintedThemeArt art)
        {
            Uploaded.Add(art.Address);
            // The asset handed back is the address itself, so the tests can compare answers with
            // plain strings.
            return _loaded[art.Address] = art.Address;
        }

        public void Unload(string address) => _loaded.Remove(address);
    }

    /// <summary>Holds the work until the test runs it.</summary>
    private sealed class HeldWork : IBackgroundWork
    {
        public List<Action> Held { get; } = [];
        public void Start(Action work) => Held.Add(work);
    }

    private static (HeadlessHost Host, FakeAssets Assets, HeldWork Work, FramePacedThemeAssets Paced) Build()
    {
        var host = new HeadlessHost();
        var main = new MainThreadQueue();
        // The queue is drained and the scheduler stepped only by the host's frames, so what is
        // posted to either waits until a test advances the host.
        host.Loop.Add(FramePhase.Input, main.Drain);
        var scheduler = new Scheduler(host.Clock);
        host.Loop.Add(FramePhase.Routines, scheduler.Update);
        var assets = new FakeAssets();
        var work = new HeldWork();
        return (host, assets, work, new FramePacedThemeAssets(assets, work, main, scheduler));
    }

    [Fact]
    public void Loads_are_painted_off_the_main_thread_and_uploaded_one_a_frame_in_the_order_asked()
    {
        var (host, assets, work, paced) = Build();
        var answers = new List<object?>();
        paced.Load("a", answers.Add);
        paced.Load("b", answers.Add);
        paced.Load("c", answers.Add);
        host.AdvanceFrames(3);
        // HeldWork.Start only stores the job, so however many frames pass, nothing can be painted
        // yet.
        Assert.Empty(assets.Painted);
        Assert.Empty(answers);

        // The workers finish in the other order, on a thread of their own.
        var worker = new Thread(() => { for (var i = work.Held.Count - 1; i >= 0; i--) work.Held[i](); });
        worker.Start();
        // Once joined, all three paints are finished before the first counted frame, so the
        // uploads are spread by the pacing and not by late workers.
        worker.Join();
        var perFrame = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            var before = assets.Uploaded.Count;
            host.AdvanceFrames(1);
            perFrame.Add(assets.Uploaded.Count - before);
        }

        Assert.Equal(["c", "b", "a"], assets.Painted.Select(p => p.Address));
        Assert.DoesNotContain(assets.Painted, p => p.Thread == Environment.CurrentManagedThreadId);
        // A frame may upload nothing, but never two; six frames leave room for all three.
        Assert.All(perFrame, n => Assert.InRange(n, 0, 1));
        // Painting ended as c, b, a, so this order can only come from the order of the Load calls.
        Assert.Equal<object?>(["a", "b", "c"], answers);

        // Loaded once, an asset is handed back without painting or uploading again.
        paced.Load("b", answers.Add);
        host.AdvanceFrames(2);
        Assert.Equal("b", answers[^1]);
        Assert.Equal(3, assets.Painted.Count);
        Assert.Equal(3, assets.Uploaded.Count);
    }

    [Theory]
    [InlineData("broken", true)]
    [InlineData("missing", false)]
    public void A_load_without_art_answers_null_once_and_the_next_loads_still_run(string address, bool logsAnError)
    {
        var (host, _, work, paced) = Build();
        var answers = new List<object?>();
        var log = new MemoryLogSink();
        // The sinks belong to the whole process, which is why the finally block sets a console
        // sink again even when a step throws.
        Log.SetSinks(log);
        try
        {
            paced.Load(address, answers.Add);
            paced.Load("fine", answers.Add);
            // The jobs run on the test's own thread here, so the exception from "broken" has to be
            // caught inside the job or it would end this loop.
            foreach (var held in work.Held) held();
            host.AdvanceFrames(5);
        }
        finally
        {
            Log.SetSinks(new ConsoleLogSink());
        }

        // Comparing the whole list also shows that the failed load answered once and did not hold
        // up the one behind it.
        Assert.Equal<object?>([null, "fine"], answers);
        Assert.Equal(logsAnError, log.Entries.Any(e => e.Severity >= LogSeverity.Error && e.Message.Contains(address)));
    }
}
