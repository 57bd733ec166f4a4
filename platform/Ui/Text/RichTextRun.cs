namespace Spades.Platform.Ui.Text;

/// <summary>
/// One piece of parsed rich text: characters in one style, one sprite (<see cref="Text"/> is the
/// sprite name, <see cref="Atlas"/> the optional atlas name) or a line break.
/// </summary>
public sealed record RichTextRun(RunKind Kind, string Text, RunStyle Style, string? Atlas = null)
{
    public static RichTextRun Break(RunStyle style) => new(RunKind.LineBreak, "\n", style);
}
