/*
 * Runs the built game as a child process with --data-dir and checks its exit status, its standard
 * error and the files it leaves. Each test has its own randomly named temp folder, made by the
 * constructor and deleted with its contents by Dispose, so cases share no files there. Saved
 * values are written and read back through PreferenceStore in the test process, before the first
 * game starts and after it has been killed.
 */
using Spades.App.Cli;
using Spades.Platform.Storage;

namespace Spades.App.Tests;

/// <summary>The data folder as the command line meets it, through the built game in a process of its own.</summary>
public sealed class DataFolderCommandLineTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "spades-cli-" + Guid.NewGuid().ToString("N"));

    public DataFolderCommandLineTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string InRoot(string relative) => Path.Combine(_root, relative);

    private string Shot(string name) => InRoot(name + ".png");

    /// <summary>
    /// The root folder's name is random and belongs to the instance, which a static data source
    /// can't see. The rows therefore carry a {root} marker that the test replaces in both the
    /// folder and the expected reason.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders()
    {
        var cases = new TheoryData<string, string>
        {
            { "{root}/a-file", "is a file, not a folder" },
            { "{root}/a-file/data", "cannot be created: {root}/a-file is a file, not a folder" },
        };
        if (OperatingSystem.IsLinux())
        {
            // Even root cannot make a folder in /proc/self or write in it: a missing and a read-only folder without chmod.
            cases.Add("/proc/self/spades-data", "cannot be created");
            cases.Add("/proc/self", "cannot be written");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_is_one_line_on_standard_error_and_exit_status_2(string folder, string reason)
    {
        // Both {root} rows need this file: it is the data folder itself in the first and the
        // parent in the second.
        File.WriteAllText(InRoot("a-file"), "not a folder");
        folder = folder.Replace("{root}", _root, StringComparison.Ordinal);

        var (exitCode, output, errors) = GameProcess.Run("--data-dir", folder, "--screenshot", Shot("game"), "--frames", "1");

        Assert.Equal(ExitCodes.BadStart, exitCode);
        // Single fails on no line as well as on two, so a stack trace or a second message would
        // break the test.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder, line, StringComparison.Ordinal);
        Assert.Contains(reason.Replace("{root}", _root, StringComparison.Ordinal), line, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", output + errors, StringComparison.Ordinal);
        Assert.Equal("not a folder", File.ReadAllText(InRoot("a-file")));
        Assert.False(File.Exists(Shot("game")));
    }

    [Fact]
    public void Missing_parent_folders_are_created_and_the_game_runs()
    {
        var folder = InRoot("missing/parents/data");

        var (exitCode, _, errors) = GameProcess.Run("--data-dir", folder, "--screenshot", Shot("game"), "--frames", "3");

        // The captured standard error is the assertion message, so a failed start shows its own
        // reason.
        Assert.True(exitCode == ExitCodes.Ok, errors);
        Assert.True(File.Exists(Path.Combine(folder, PreferenceStore.DefaultFileName)));
        Assert.True(File.Exists(Shot("game")));
    }

    [Fact]
    public void A_second_game_on_one_folder_says_so_and_exits_leaving_the_first_games_saves_and_log_alone()
    {
        var folder = InRoot("data");
        Seed(folder, ("kept_by_the_first", "yes"));
        var logPath = Path.Combine(folder, "spades.log");

        // The frame count is far more than the test needs, so the first game keeps hold of the
        // folder until Kill.
        using (var first = GameProcess.Start("--data-dir", folder, "--screenshot", Shot("first"), "--frames", "1000000"))
        {
            // Without this wait the two games would race for the folder and the second might get
            // it.
            Assert.True(first.WaitForLine("Main systems initialized"), "the first game did not start");

            var (exitCode, _, errors) = GameProcess.Run("--data-dir", folder, "--screenshot", Shot("second"));

            Assert.Equal(ExitCodes.DataFolderInUse, exitCode);
            Assert.StartsWith($"Spades: another game is using the data folder {folder}", errors, StringComparison.Ordinal);
            // The message window came up (and, asked for a screenshot, drew itself into it).
            Assert.True(File.Exists(Shot("second")));
            Assert.False(File.Exists(logPath + ".1"), "the second game started a log of its own");
            Assert.Equal(1, CountOf(ReadShared(logPath), "Window open"));
            first.Kill();
        }

        // The seeded key shows that the older save survived. Seed doesn't write usePlayerPrefs, so
        // that key must have been added by a game run.
        var store = new PreferenceStore(folder);
        Assert.Equal(PreferenceLoadOutcome.Loaded, store.Load());
        Assert.Equal("yes", store.GetString("kept_by_the_first"));
        Assert.True(store.HasKey("usePlayerPrefs"));

        // The OS let go of the killed game's lock: the next game starts on the first one's saves.
        var (thirdExit, _, thirdErrors) = GameProcess.Run("--data-dir", folder, "--screenshot", Shot("third"), "--frames", "3");
        Assert.True(thirdExit == ExitCodes.Ok, thirdErrors);
        Assert.DoesNotContain("Nothing stored for the game data", ReadShared(logPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// The values must be on disk before another process reads them, hence Flush after Save.
    /// </summary>
    private static void Seed(string folder, params (string Key, string Value)[] values)
    {
        Directory.CreateDirectory(folder);
        var store = new PreferenceStore(folder);
        store.Load();
        foreach (var (key, value) in values) store.SetString(key, value);
        store.Save();
        store.Flush();
    }

    /// <summary>
    /// FileShare.ReadWrite allows opening the log while the running game still writes to it;
    /// File.ReadAllText shares for reading only and could fail with a sharing violation.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private static int CountOf(string text, string fragment) =>
        text.Split('\n').Count(line => line.Contains(fragment, StringComparison.Ordinal));
}
