namespace Spades.Platform.Ui.Text;

public enum TextDirection
{
    /// <summary>Text is stored in reading order; right-to-left runs (Arabic, Hebrew) are turned for display.</summary>
    Auto,

    /// <summary>Text is already in display order and is drawn left to right as stored.</summary>
    LeftToRight,
}
