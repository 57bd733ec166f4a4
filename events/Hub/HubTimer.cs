using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Events.Hub;

/// <summary>An event tile's clock: its badge image, its text, and the two colours of the badge.</summary>
public sealed record HubTimer(Image View, ITextDisplay ValueView)
{
    public Rgba DefaultColor { get; init; } = Rgba.White;
    public Rgba RedColor { get; init; } = new(0.9f, 0.15f, 0.15f, 1f);

    public Node Node => View.Node;

    /// <summary>Under one whole day left.</summary>
    public static bool IsLastDay(TimeSpan remaining) => (int)remaining.TotalDays == 0;

    /// <summary>The time left in the language's units; a clock already past its end keeps its last text.</summary>
    public void Show(TimeSpan remaining, Func<TimeSpan, string> formatTime)
    {
        if (remaining.Seconds < 0) return;
        ValueView.Text = formatTime(remaining);
    }

    public void Paint(bool unlocked, TimeSpan remaining) => View.Color = unlocked && IsLastDay(remaining) ? RedColor : DefaultColor;
}
