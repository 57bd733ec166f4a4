/*
 * Tests the log file sink on real files: each new sink starts a fresh file and keeps the previous
 * one under the suffix ".1", and a file that cannot be opened must not disturb the caller. Each
 * test works in its own temporary folder, which Dispose deletes.
 */
using Spades.Framework.Logging;
using Spades.Platform.Logging;

namespace Spades.Framework.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so the random name gives each test its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-log-" + Guid.NewGuid().ToString("N"));

    public FileLogSinkTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static LogEntry Entry(string message) => new(DateTime.Now, "Core", LogSeverity.Info, message);

    [Fact]
    public void Each_run_starts_a_fresh_file_and_keeps_the_one_before()
    {
        // The using block closes the first sink before the second one opens the same path.
        using (var first = new FileLogSink(_folder)) first.Write(Entry("first run"));
        using (var second = new FileLogSink(_folder)) second.Write(Entry("second run"));

        Assert.Contains("second run", File.ReadAllText(Path.Combine(_folder, FileLogSink.DefaultFileName)), StringComparison.Ordinal);
        Assert.Contains("first run", File.ReadAllText(Path.Combine(_folder, FileLogSink.DefaultFileName + ".1")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_one_line_on_the_error_writer_and_the_sink_never_throws()
    {
        // A plain file sits where a directory is needed, so the folder "logs" cannot be created
        // beneath it.
        var blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "");
        var errors = new StringWriter();

        var sink = new FileLogSink(Path.Combine(blocker, "logs"), errors: errors);
        sink.Write(Entry("lost"));
        sink.Write(Entry("lost too"));
        sink.Dispose();
        sink.Write(Entry("after disposal"));

        Assert.NotNull(sink.Failure);
        // Three entries were lost, one of them after disposal, yet the error writer holds a single
        // line: the failure is reported once, not per entry.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(sink.FilePath, line, StringComparison.Ordinal);
    }
}
