namespace Spades.Platform.Ui.Text;

/// <summary>A run of items set on one line: [Start, Start + Count) of the item list.</summary>
internal readonly record struct TextLine(int Start, int Count, float Width, float Ascent, float Descent, bool RightToLeft);
