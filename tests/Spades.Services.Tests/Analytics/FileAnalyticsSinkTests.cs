/*
 * Tests the sink that appends analytics records to a file, one JSON object per line, and keeps its
 * size under a cap. When the next line would not fit, the current file becomes the rotated one,
 * replacing the previous rotation, so at most two files remain. Records that cannot be stored are
 * dropped with a log message instead of an exception. Each test writes into its own temporary
 * folder, deleted on Dispose.
 */
using System.Text.Json;
using Spades.Framework.Bus;
using Spades.Platform.Logging;
using Spades.Services.Analytics.Sinks;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Analytics;

[Collection(LogCollection.Name)]
public sealed class FileAnalyticsSinkTests : IDisposable
{
    private static readonly DateTime Time = new(2025, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static AnalyticsRecord Record(string name, params Parameter[] parameters) =>
        AnalyticsRecord.Create(Time, AnalyticsRecord.AnalyticsChannel, name, parameters);

    [Fact]
    public void Each_record_is_one_json_line_with_time_channel_name_and_ordered_typed_parameters()
    {
        var sink = new FileAnalyticsSink(_folder.Path);
        // The parameters cover text, an integer, a fraction and NaN. JSON has no NaN number, so it
        // is written as the string "NaN".
        sink.Write(Record("round_end", new Parameter("status", "win"), new Parameter("time", 61L), new Parameter("ratio", 0.5),
            new Parameter("bad", double.NaN)));
        sink.Write(Record("New Deal"));

        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal(2, lines.Length);
        Assert.Equal(
            """{"time":"2025-03-04T05:06:07.089Z","channel":"analytics","name":"round_end","parameters":[{"name":"status","value":"win"},{"name":"time","value":61},{"name":"ratio","value":0.5},{"name":"bad","value":"NaN"}]}""",
            lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("New Deal", second.RootElement.GetProperty("name").GetString());
        Assert.Equal(0, second.RootElement.GetProperty("parameters").GetArrayLength());
    }

    [Fact]
    public void A_full_file_rotates_once_and_the_older_rotation_is_dropped()
    {
        // One byte is added for the line break. Names e0 to e7 have equal length, so this size
        // holds for each record and the cap is exactly three lines.
        var lineBytes = AnalyticsRecordJson.ToLine(Record("e0")).Length + 1;
        var sink = new FileAnalyticsSink(_folder.Path, maxBytes: lineBytes * 3);

        // e0 to e2 fill the file and e3 rotates it. e6 rotates again, which drops e0 to e2 and
        // leaves e3 to e5 in the rotated file.
        for (var i = 0; i < 8; i++) sink.Write(Record("e" + i));

        Assert.Equal(["e6", "e7"], Names(sink.FilePath));
        Assert.Equal(["e3", "e4", "e5"], Names(sink.RotatedFilePath));
        Assert.True(new FileInfo(sink.FilePath).Length <= lineBytes * 3);
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
    }

    [Fact]
    public void The_cap_counts_what_an_earlier_run_left_in_the_file()
    {
        var lineBytes = AnalyticsRecordJson.ToLine(Record("e0")).Length + 1;
        // Each write uses a new sink, as separate runs would. The third must count the two lines
        // already on disk and rotate before adding e2.
        new FileAnalyticsSink(_folder.Path, lineBytes * 2).Write(Record("e0"));
        new FileAnalyticsSink(_folder.Path, lineBytes * 2).Write(Record("e1"));

        new FileAnalyticsSink(_folder.Path, lineBytes * 2).Write(Record("e2"));

        // This sink writes nothing; it only supplies the two paths.
        var sink = new FileAnalyticsSink(_folder.Path, lineBytes * 2);
        Assert.Equal(["e2"], Names(sink.FilePath));
        Assert.Equal(["e0", "e1"], Names(sink.RotatedFilePath));
    }

    [Fact]
    public void A_record_larger_than_the_cap_is_dropped_with_a_log_line()
    {
        var log = LogCollection.Capture();
        // The time and the channel key alone take more than 40 characters, so this record could
        // not fit even in an empty file. It must not create one.
        var sink = new FileAnalyticsSink(_folder.Path, maxBytes: 40);
        sink.Write(Record("a_rather_long_event_name", new Parameter("p", "value")));
        Assert.False(File.Exists(sink.FilePath));
        Assert.True(log.Contains("larger than the file cap"));
    }

    [Fact]
    public void An_unwritable_folder_drops_records_without_throwing()
    {
        var log = LogCollection.Capture();
        var blocked = Path.Combine(_folder.Path, "blocked");
        // A file occupies the folder's path, so the folder cannot be created there.
        File.WriteAllText(blocked, "a file where the folder should be");
        var sink = new FileAnalyticsSink(blocked);

        sink.Write(Record("e0"));
        sink.Write(Record("e1"));

        // Two writes fail but one message is expected, so a lasting fault does not flood the log.
        Assert.Single(log.Entries, e => e.Message.Contains("not writable"));
    }

    private static string[] Names(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();
}
