/*
 * Starts the real GameRoot on a headless host with a recording renderer and checks start-up:
 * services becoming ready, the analytics file and the saved language. Launch writes the remote
 * values, builds the game and starts it, but readiness comes only as the test advances the host's
 * frames. Launches within one test share the data folder, which is how the language test restarts
 * the game on its own save.
 */
using Spades.Framework.Localization;
using Spades.Services.Analytics.Sinks;
using Spades.Services.Companion;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.TestSupport;

namespace Spades.App.Tests;

[Collection(GameRootCollection.Name)]
public sealed class GameRootTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each its own folder and
    /// no test sees another's saves.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), $"spades-root-{Guid.NewGuid():N}");
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public void Dispose()
    {
        // Directory.Delete throws when the folder is not there, as when a test fails before
        // anything was written.
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    private (HeadlessHost Host, GameRoot Game) Launch()
    {
        // Written before the game is built, so that the values are in the folder when start-up
        // begins.
        LocalRemoteValues.HomeFirst(_dataFolder);
        var host = new HeadlessHost();
        var game = new GameRoot(host, new RecordingRenderer(), FontFamily.Headless(), _dataFolder, Assets);
        game.Start();
        return (host, game);
    }

    [Fact]
    public void Services_start_in_order_after_the_splash_and_texts_resolve()
    {
        var (host, game) = Launch();

        // Start returns before the services are up; without this check, a start-up that skipped
        // the splash would pass as well.
        Assert.False(game.ServicesReady);
        Assert.True(host.AdvanceUntil(() => game.ServicesReady, maxSeconds: 5));

        Assert.True(game.Storage.Initialized);
        Assert.True(game.Localization.Initialized);
        Assert.Equal("Connecting...", game.Localization.Localize("loading_internet_connection"));
        game.Dispose();
    }

    [Fact]
    public void Start_up_reports_reach_the_local_analytics_file_and_nothing_is_sent_out()
    {
        var (host, game) = Launch();
        host.AdvanceUntil(() => game.ServicesReady, maxSeconds: 5);
        // Disposed before the file is read, so the game is no longer writing to it.
        game.Dispose();

        var lines = File.ReadAllLines(Path.Combine(_dataFolder, FileAnalyticsSink.FileName));
        Assert.Contains(lines, l => l.Contains("\"name\":\"loading_start\""));
        Assert.Contains(lines, l => l.Contains("\"name\":\"loading_end\""));
        Assert.Equal(UserStatus_Lumelo.Unknown, game.Facade.Execute<UserStatus_Lumelo>(LumeloStatusCommands.GetStatus, null));
    }

    [Fact]
    public void The_chosen_language_survives_a_restart()
    {
        var (host, game) = Launch();
        host.AdvanceUntil(() => game.ServicesReady, maxSeconds: 5);
        game.Localization.SetCurrentLanguage(SystemLanguage.French);
        host.AdvanceFrames(3);
        // The frames let the change take effect, then the quit event is raised before the game is
        // disposed. The second launch gets its language from the same folder.
        host.RaiseQuit();
        game.Dispose();

        var (host2, game2) = Launch();
        host2.AdvanceUntil(() => game2.ServicesReady, maxSeconds: 5);

        Assert.Equal(SystemLanguage.French, game2.Language.Value);
        game2.Dispose();
    }
}
