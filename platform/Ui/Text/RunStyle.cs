using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>The style a rich-text run was written in; null members mean "the text's default".</summary>
public readonly record struct RunStyle(bool Bold, bool Underline, Rgba? Color, FontSize? Size)
{
    public static readonly RunStyle Plain = default;
}
