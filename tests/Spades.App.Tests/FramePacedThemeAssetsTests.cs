using Spades.App.Composition;
using Spades.Meta.Themes;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.App.Tests;

// Shares the process-wide log with the start-up tests, so it does not run beside them.
[Collection(GameRootCollection.Name)]
public sealed class FramePacedThemeAssetsTests
{
    private sealed class PaintingSource : IThemeAssetSource
    {
        public List<string> Painted { get; } = [];

        public void Load(string address, Action<object?> loaded)
        {
            Painted.Add(address);
            if (address == "broken") throw new InvalidOperationException("no art");
            loaded(address);
        }

        public void Unload(string address) { }
    }

    private static (HeadlessHost Host, PaintingSource Source, FramePacedThemeAssets Paced) Build()
    {
        var host = new HeadlessHost();
        var scheduler = new Scheduler(host.Clock);
        host.Loop.Add(FramePhase.Routines, scheduler.Update);
        var source = new PaintingSource();
        return (host, source, new FramePacedThemeAssets(source, scheduler));
    }

    [Fact]
    public void Loads_asked_in_one_frame_are_painted_one_a_frame_in_order()
    {
        var (host, source, paced) = Build();
        var answers = new List<object?>();

        paced.Load("a", answers.Add);
        paced.Load("b", answers.Add);
        paced.Load("c", answers.Add);
        Assert.Empty(source.Painted);

        host.AdvanceFrames(1);
        Assert.True(source.Painted.Count <= 1);
        host.AdvanceFrames(4);

        Assert.Equal(["a", "b", "c"], source.Painted);
        Assert.Equal<object?>(["a", "b", "c"], answers);

        // A later load starts the pump again.
        paced.Load("d", answers.Add);
        host.AdvanceFrames(3);
        Assert.Equal("d", answers[^1]);
    }

    [Fact]
    public void A_load_that_throws_answers_null_once_and_the_next_loads_still_run()
    {
        var (host, _, paced) = Build();
        var answers = new List<object?>();
        var log = new MemoryLogSink();
        Log.SetSinks(log);
        try
        {
            paced.Load("broken", answers.Add);
            paced.Load("fine", answers.Add);
            host.AdvanceFrames(5);
        }
        finally
        {
            Log.SetSinks(new ConsoleLogSink());
        }

        Assert.Equal<object?>([null, "fine"], answers);
        Assert.Contains(log.Entries, e => e.Severity >= LogSeverity.Error && e.Message.Contains("broken"));
    }
}
