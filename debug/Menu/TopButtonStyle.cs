using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Layout;

namespace Spades.Debug.Menu;

/// <summary>The look of the shortcut row: where its buttons sit, their size and the row's depth.</summary>
public sealed class TopButtonStyle : Style
{
    public Alignment Alignment { get; init; } = Alignment.MiddleCenter;
    public Margins Padding { get; init; }
    public Vector2 ButtonSize { get; init; } = new(250, 100);
    public int ZIndex { get; init; }
}
