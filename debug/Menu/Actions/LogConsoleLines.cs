using Spades.Framework.Logging;
using Spades.Debug.CodeUI.Widgets;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Menu.Actions;

/// <summary>Writes the newest log lines into the console's fixed set of line texts whenever new ones came in.</summary>
public sealed class LogConsoleLines(DebugLogSink sink, IReadOnlyList<Text> lines) : Component
{
    private static readonly Rgba InfoColor = new(0.85f, 0.9f, 0.95f);
    private static readonly Rgba WarningColor = new(1f, 0.85f, 0.35f);
    private static readonly Rgba ErrorColor = new(1f, 0.45f, 0.4f);

    private long _shown = -1;

    protected override void Activated() => Refresh();

    protected override void Update(GameClock clock) => Refresh();

    private void Refresh()
    {
        if (sink.Version == _shown) return;
        _shown = sink.Version;
        var all = sink.Lines();
        var entries = all.Skip(Math.Max(0, all.Count - lines.Count)).ToList();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (i >= entries.Count)
            {
                line.UpdateText("");
                continue;
            }
            var entry = entries[i];
            // The first line of a message is enough here; stack traces stay in the log file.
            var message = entry.Message.Split('\n', 2)[0];
            line.UpdateText($"{entry.Time:HH:mm:ss} [{entry.Channel}] {message}");
            line.NativeText.Color = entry.Severity >= LogSeverity.Error ? ErrorColor
                : entry.Severity >= LogSeverity.Warning ? WarningColor : InfoColor;
        }
    }
}
