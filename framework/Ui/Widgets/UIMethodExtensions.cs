using System.Globalization;
using Spades.Platform.Ui.Text;

namespace Spades.Framework.UI.Widgets;

public static class UIMethodExtensions
{
    /// <summary>
    /// Sets the text whole when it fits on one line of the label; otherwise the longest start of
    /// it that fits with a trailing ".". Meant for plain texts such as player names.
    /// </summary>
    public static void SetTextWithOneDot(this TextLabel label, string text)
    {
        text ??= "";
        label.Text = text;
        if (FitsOneLine(label)) return;

        var elements = StringInfo.ParseCombiningCharacters(text);
        int low = 0, high = elements.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            label.Text = Cut(text, elements, mid);
            if (FitsOneLine(label)) low = mid;
            else high = mid - 1;
        }
        label.Text = Cut(text, elements, low);
    }

    private static string Cut(string text, int[] elements, int count) =>
        (count < elements.Length ? text[..elements[count]] : text).TrimEnd() + ".";

    private static bool FitsOneLine(TextLabel label)
    {
        var layout = label.Layout;
        return layout.LineCount <= 1 && layout.ContentWidth <= label.Node.Rect.Width + 0.01f;
    }
}
