/*
 * Tests the in-app log view in two steps: DebugLogSink keeps a bounded list of recent entries, and
 * DebugLogOverlay turns the newest of them into the text of one label.
 */
using Spades.Framework.Logging;
using Spades.Framework.UI.Logging;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Framework.Tests.Logging;

public class DebugLogOverlayTests
{
    private static LogEntry Line(string message, LogSeverity severity = LogSeverity.Info) =>
        new(new DateTime(2025, 1, 2, 13, 4, 5), LogChannels.Storage, severity, message);

    [Fact]
    public void The_sink_keeps_only_the_newest_lines_and_counts_every_arrival()
    {
        var sink = new DebugLogSink(capacity: 3) { MinimumSeverity = LogSeverity.Info };
        for (var i = 1; i <= 5; i++) sink.Write(Line($"line {i}"));
        // Below the minimum severity, so it is neither kept nor counted: Version stays at 5
        // although only three lines remain.
        sink.Write(Line("noise", LogSeverity.Debug));

        Assert.Equal(["line 3", "line 4", "line 5"], sink.Lines().Select(l => l.Message));
        Assert.Equal(5, sink.Version);
    }

    [Fact]
    public void The_overlay_shows_the_newest_lines_as_text_with_markup_kept_literal()
    {
        var sink = new DebugLogSink();
        var world = Node.CreateLiveRoot();
        var overlay = DebugLogOverlay.Create(world, sink, new TextLayoutEngine(), FontFamily.Headless());
        // With the error line below, five entries too many are written, so entries 0 to 4 drop out
        // and entry 5 is the oldest shown.
        for (var i = 0; i < DebugLogOverlay.VisibleLines + 4; i++) sink.Write(Line($"entry {i}"));
        sink.Write(Line("<b>bold</b> not applied\nsecond line", LogSeverity.Error));

        overlay.Node.SetActive(false);
        overlay.Node.SetActive(true);

        var text = overlay.Label.Text;
        // The added line breaks keep "entry 4" from matching inside a longer number such as "entry
        // 40".
        Assert.DoesNotContain("entry 4\n", text + "\n");
        Assert.Contains("13:04:05 [Storage] entry 5", text);
        // "<" is replaced so that the label does not read it as markup. Cutting the message at its
        // line break keeps one row per entry.
        Assert.Contains("‹b>bold‹/b> not applied …", text);
        Assert.DoesNotContain("second line", text);
        Assert.Equal(DebugLogOverlay.VisibleLines, text.Split('\n').Length);
    }
}
