using Spades.Platform.Ui.Text;

namespace Spades.Debug.CodeUI.Styling;

/// <summary>The typeface a text style sets. Our text has a single material, so a font is all it names.</summary>
public sealed class FontStyle
{
    public required FontFamily Font { get; init; }
}
