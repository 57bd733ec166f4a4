/*
 * Overwrites a text's weight, colour, margins and font together, so properties left unset still
 * replace earlier values with their defaults.
 */
using Spades.Debug.CodeUI.Components;
using Spades.Debug.CodeUI.Widgets;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.CodeUI.Styling;

public sealed class TextStyle
{
    public bool Bold { get; init; }
    public Rgba Color { get; init; } = Text.DEFAULT_TEXT_COLOR;
    public Margins Margin { get; init; }
    public required FontStyle FontStyle { get; init; }

    /// <summary>Weight, colour, margins and font, in that order.</summary>
    public void ApplyStylingToText(Text text)
    {
        // A style without Bold resets the text to normal weight instead of keeping its own.
        text.FontStyle = Bold ? FontStyles.Bold : FontStyles.Normal;
        var label = text.NativeText;
        label.Color = Color;
        label.Margins = Margin.Value;
        label.Fonts = FontStyle.Font;
    }
}
