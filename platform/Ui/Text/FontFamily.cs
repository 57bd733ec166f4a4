namespace Spades.Platform.Ui.Text;

/// <summary>The regular and bold faces of one typeface; without a bold face bold text uses the regular one.</summary>
public sealed class FontFamily
{
    public FontFamily(IFont regular, IFont? bold = null)
    {
        Regular = regular;
        Bold = bold ?? regular;
    }

    public IFont Regular { get; }
    public IFont Bold { get; }

    public bool HasOwnBold => !ReferenceEquals(Regular, Bold);

    public IFont Face(bool bold) => bold ? Bold : Regular;

    public static FontFamily Headless() => new(new HeadlessFont("headless"), new HeadlessFont("headless-bold"));
}
