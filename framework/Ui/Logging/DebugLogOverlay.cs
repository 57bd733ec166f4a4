using System.Globalization;
using System.Numerics;
using System.Text;
using Spades.Framework.Logging;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using CanvasComponent = Spades.Platform.Ui.Canvases.Canvas;

namespace Spades.Framework.UI.Logging;

/// <summary>
/// The developers' log console: the newest lines of a <see cref="DebugLogSink"/> on a dark panel
/// across the top of the screen, above everything and letting taps through. Warnings show amber,
/// errors red. It redraws only when new lines came in; show and hide it with its node.
/// </summary>
public sealed class DebugLogOverlay : Component
{
    public const int SortingOrder = 32000;
    public const int VisibleLines = 16;
    public const float FontSize = 24f;

    /// <summary>The smallest letters on screen, in pixels: a landscape window shrinks the canvas a lot.</summary>
    public const float MinScreenPixels = 15f;
    public const float PanelHeightShare = 0.36f;
    private const float Margin = 16f;

    private static readonly Rgba PanelColor = new(0.03f, 0.04f, 0.06f, 0.82f);
    private const string InfoColor = "#D8DEE6";
    private const string WarningColor = "#FFC857";
    private const string ErrorColor = "#FF6B6B";

    private readonly DebugLogSink _sink;
    private readonly TextLabel _label;
    private long _shownVersion = -1;

    private DebugLogOverlay(DebugLogSink sink, TextLabel label)
    {
        _sink = sink;
        _label = label;
    }

    public TextLabel Label => _label;

    /// <summary>Builds the overlay under <paramref name="parent"/> (a root canvas's node), shown.</summary>
    public static DebugLogOverlay Create(Node parent, DebugLogSink sink, TextLayoutEngine text, FontFamily fonts)
    {
        var panel = parent.AddChild(new Node("debug log overlay")
        {
            AnchorMin = new Vector2(0f, 1f - PanelHeightShare),
            AnchorMax = Vector2.One,
            SizeDelta = Vector2.Zero,
        });
        panel.AddComponent(new CanvasComponent { OverrideSorting = true, SortingOrder = SortingOrder, ReceivesPointer = false });
        panel.AddComponent(new Image { Color = PanelColor, RaycastTarget = false });
        panel.AddComponent(new RectMask());
        var lines = panel.AddChild(new Node("lines"));
        lines.Stretch();
        lines.OffsetMin = new Vector2(Margin, Margin);
        lines.OffsetMax = new Vector2(-Margin, -Margin);
        var label = lines.AddComponent(new TextLabel(text, fonts) { FontSize = FontSize, VerticalAlign = VerticalAlign.Bottom });
        return panel.AddComponent(new DebugLogOverlay(sink, label));
    }

    protected override void Activated()
    {
        base.Activated();
        _shownVersion = -1;
        Refresh();
    }

    protected override void Update(GameClock clock) => Refresh();

    private void Refresh()
    {
        var scale = Node.GetComponentInParent<CanvasComponent>()?.ScaleFactor ?? 1f;
        _label.FontSize = scale > 0f ? Math.Max(FontSize, MinScreenPixels / scale) : FontSize;
        var version = _sink.Version;
        if (version == _shownVersion) return;
        _shownVersion = version;
        _label.Text = Format(_sink.Lines().TakeLast(VisibleLines));
    }

    /// <summary>The lines as the label shows them; markup in a message is shown, not applied.</summary>
    public static string Format(IEnumerable<LogEntry> entries)
    {
        var text = new StringBuilder();
        foreach (var entry in entries)
        {
            if (text.Length > 0) text.Append('\n');
            var color = entry.Severity >= LogSeverity.Error ? ErrorColor : entry.Severity >= LogSeverity.Warning ? WarningColor : InfoColor;
            text.Append("<color=").Append(color).Append('>')
                .Append(entry.Time.ToString("HH:mm:ss", CultureInfo.InvariantCulture)).Append(" [").Append(Plain(entry.Channel)).Append("] ")
                .Append(Plain(FirstLine(entry.Message)))
                .Append("</color>");
        }
        return text.ToString();
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end] + " …";
    }

    // The label reads markup; a look-alike bracket keeps a message's own angle brackets as text.
    private static string Plain(string text) => text.Replace('<', '‹');
}
