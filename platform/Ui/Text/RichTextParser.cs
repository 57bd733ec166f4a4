/*
 * Turns marked-up text into a flat list of styled runs in one pass from left to right. Parse walks
 * the characters and hands whatever stands between '<' and the next '>' to a State, which either
 * applies it as a tag or refuses it. State gathers characters in a buffer and keeps the open
 * styles as counters and stacks. The buffer takes its style only when it is flushed, so it must be
 * flushed before a style changes or another run is added.
 */
using System.Globalization;
using System.Text;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// Reads the markup of the game's texts: &lt;b&gt;, &lt;u&gt;, &lt;color=#RRGGBB&gt; or a name,
/// &lt;#RRGGBB&gt;, &lt;size=N&gt; and &lt;size=N%&gt;, &lt;sprite name="x"&gt; (optionally
/// &lt;sprite="atlas" name="x"&gt;), &lt;br&gt; and '\n'. Tags nest; a tag left open runs to the end;
/// a stray closing tag of a known kind is dropped; anything else between angle brackets is text.
/// </summary>
public static class RichTextParser
{
    /// <param name="tags">Off: every character is shown as written, tags included.</param>
    public static RichText Parse(string? source, bool tags = true)
    {
        if (string.IsNullOrEmpty(source)) return RichText.Empty;
        var state = new State();
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '<' && tags)
            {
                var end = source.IndexOf('>', i + 1);
                // A refused tag gives up only its '<', and reading goes on at the next character.
                // In "a < b <b>x</b>" the first '<' pairs with the '>' of "<b>" and is refused,
                // yet "<b>" is still found afterwards.
                if (end > i && state.TryApplyTag(source.AsSpan(i + 1, end - i - 1)))
                {
                    i = end + 1;
                    continue;
                }
                state.Append('<');
                i++;
                continue;
            }
            // Dropping '\r' makes "\r\n" a single break; this holds with tags off too.
            if (c == '\n') state.LineBreak();
            else if (c != '\r') state.Append(c);
            i++;
        }
        return state.Finish();
    }

    private sealed class State
    {
        private readonly List<RichTextRun> _runs = [];
        private readonly StringBuilder _text = new();
        private readonly Stack<Rgba> _colors = new();
        private readonly Stack<FontSize> _sizes = new();
        /// <summary>
        /// Counters rather than flags, so in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt;" the y is
        /// still bold.
        /// </summary>
        private int _bold;
        private int _underline;

        /// <summary>
        /// The innermost open colour and size win; with none open they are null.
        /// </summary>
        private RunStyle Style => new(
            _bold > 0,
            _underline > 0,
            _colors.Count > 0 ? _colors.Peek() : null,
            _sizes.Count > 0 ? _sizes.Peek() : null);

        public void Append(char c) => _text.Append(c);

        public void LineBreak()
        {
            Flush();
            _runs.Add(RichTextRun.Break(Style));
        }

        public RichText Finish()
        {
            Flush();
            return new RichText(_runs);
        }

        public bool TryApplyTag(ReadOnlySpan<char> inner)
        {
            // A blank after '<' marks plain text, as in "a < b".
            if (inner.Length == 0 || char.IsWhiteSpace(inner[0])) return false;
            if (inner[0] == '/') return TryClose(inner[1..].Trim().ToString().ToLowerInvariant());
            if (inner[0] == '#')
            {
                // Shares the stack of the color tag, so "</color>" closes it as well.
                if (!RichTextColors.TryParse(inner.Trim().ToString(), out var hexColor)) return false;
                Flush();
                _colors.Push(hexColor);
                return true;
            }

            var attributes = TagAttributes.Parse(inner);
            if (attributes.Count == 0) return false;
            var (name, value) = attributes[0];
            switch (name)
            {
                // Bold and underline take neither value nor attributes: "<b x>" fails the guard,
                // reaches the default case and stays text.
                case "b" when value is null && attributes.Count == 1:
                    Flush();
                    _bold++;
                    return true;
                case "u" when value is null && attributes.Count == 1:
                    Flush();
                    _underline++;
                    return true;
                case "br" when value is null:
                    LineBreak();
                    return true;
                case "color" when value is not null && RichTextColors.TryParse(value, out var color):
                    Flush();
                    _colors.Push(color);
                    return true;
                // An unreadable size fails the guard, so the tag is shown as written.
                case "size" when value is not null && TryParseSize(value, out var size):
                    Flush();
                    _sizes.Push(size);
                    return true;
                case "sprite":
                    return TryAddSprite(value, attributes);
                default:
                    return false;
            }
        }

        private bool TryAddSprite(string? atlas, IReadOnlyList<(string Key, string? Value)> attributes)
        {
            string? spriteName = null;
            // The first pair is the sprite tag itself and its value the atlas; if name is given
            // twice, the last one counts.
            foreach (var (key, value) in attributes.Skip(1))
            {
                if (key == "name") spriteName = value;
            }
            if (string.IsNullOrEmpty(spriteName)) return false;
            Flush();
            _runs.Add(new RichTextRun(RunKind.Sprite, spriteName, Style, string.IsNullOrEmpty(atlas) ? null : atlas));
            return true;
        }

        /// <summary>
        /// True means the tag is known, not that one was open, which is how stray closing tags
        /// disappear from the text.
        /// </summary>
        private bool TryClose(string name)
        {
            switch (name)
            {
                case "b":
                    Flush();
                    // Held at zero because a stray "</b>" would otherwise leave -1, and the next
                    // "<b>" would only bring it back to 0, not bold.
                    _bold = Math.Max(0, _bold - 1);
                    return true;
                case "u":
                    Flush();
                    _underline = Math.Max(0, _underline - 1);
                    return true;
                case "color":
                    Flush();
                    _colors.TryPop(out _);
                    return true;
                case "size":
                    Flush();
                    _sizes.TryPop(out _);
                    return true;
                default:
                    return false;
            }
        }

        /// <summary>
        /// Skips an empty buffer, so tags standing side by side leave no empty runs.
        /// </summary>
        private void Flush()
        {
            if (_text.Length == 0) return;
            _runs.Add(new RichTextRun(RunKind.Text, _text.ToString(), Style));
            _text.Clear();
        }

        private static bool TryParseSize(string value, out FontSize size)
        {
            size = default;
            var percent = value.EndsWith('%');
            // "120%" becomes Percent(120); "24" and "24px" both become Pixels(24).
            var number = percent ? value[..^1] : value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)) return false;
            // NaN needs its own test, since NaN <= 0 is false.
            if (parsed <= 0 || float.IsNaN(parsed) || float.IsInfinity(parsed)) return false;
            size = percent ? FontSize.Percent(parsed) : FontSize.Pixels(parsed);
            return true;
        }
    }
}
