using Spades.App.Composition;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.TestSupport;

namespace Spades.App.Tests;

/// <summary>A data folder of its own, games launched on it on the headless host, and the log they wrote.</summary>
public sealed class TestLaunch : IDisposable
{
    public static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly List<GameRoot> _games = [];

    /// <param name="homeFirst">A new player lands on home (the remote switch on); off, a first casual game starts at once.</param>
    public TestLaunch(bool homeFirst = true)
    {
        Directory.CreateDirectory(DataFolder);
        if (homeFirst) LocalRemoteValues.HomeFirst(DataFolder);
        Log.SetSinks(Logged);
    }

    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), $"spades-start-{Guid.NewGuid():N}");

    public MemoryLogSink Logged { get; } = new();

    public IEnumerable<LogEntry> Errors => Logged.Entries.Where(e => e.Severity >= LogSeverity.Error);

    /// <summary>
    /// Starts a game and runs it until every service is ready and start-up has shown home (or
    /// resumed the saved game), then a few frames for the one-frame start-up steps.
    /// </summary>
    public (HeadlessHost Host, GameRoot Game) StartReady(PlatformParts? platform = null)
    {
        var host = new HeadlessHost();
        var game = new GameRoot(host, new RecordingRenderer(), FontFamily.Headless(), DataFolder, Assets, platform);
        _games.Add(game);
        game.Start();
        Assert.True(host.AdvanceUntil(() => game.ServicesReady && game.Match.StartedUp, maxSeconds: 5));
        host.AdvanceFrames(3);
        return (host, game);
    }

    /// <summary>Quits the way the window does: the quit event, then disposal.</summary>
    public static void Quit(HeadlessHost host, GameRoot game)
    {
        host.AdvanceFrames(2);
        host.RaiseQuit();
        game.Dispose();
    }

    public void Dispose()
    {
        Log.SetSinks(new ConsoleLogSink());
        if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
