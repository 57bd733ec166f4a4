namespace Spades.Platform.Ui.Text;

/// <summary>Rich text split into styled runs, in the order written.</summary>
public sealed class RichText
{
    public static readonly RichText Empty = new([]);

    public RichText(IReadOnlyList<RichTextRun> runs) => Runs = runs;

    public IReadOnlyList<RichTextRun> Runs { get; }

    /// <summary>The text without its tags: sprites drop out, breaks become '\n'.</summary>
    public string PlainText => string.Concat(Runs.Where(r => r.Kind != RunKind.Sprite).Select(r => r.Text));
}
