/*
 * Reorder runs a line through a fixed chain of steps that share one token list. Tokenize cuts the
 * line into characters and tags and gives each a class; the two resolve steps rewrite those
 * classes in place until only L, R and EN remain; AssignLevels turns them into levels; Render
 * reverses runs by level and writes the text. Each step relies on the classes left by the one
 * before, so their order matters. The list stays in logical order throughout, and Render permutes
 * an array of indexes instead.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Spades.Framework.Localization;

/// <summary>
/// Puts one line of mixed right-to-left and left-to-right text into visual order, for a
/// renderer that draws glyphs left to right. A reduced form of the Unicode bidirectional
/// algorithm: no explicit embeddings, numbers and Latin runs stay left to right inside
/// right-to-left text, brackets are mirrored, and a letter keeps its marks after it.
/// Rich-text tags move as one piece, and a style pair turned round by a reversed run is put
/// back in opening-then-closing order.
/// </summary>
public static partial class BidiReorderer
{
    /// <summary>
    /// The word boundary keeps "&lt;bold&gt;" from passing as "&lt;b&gt;", and the part up to
    /// "&gt;" takes in attributes, as in "&lt;color=red&gt;". Matching is case-sensitive.
    /// </summary>
    [GeneratedRegex(@"</?(b|u|br|color|size|sprite)\b[^>]*>")]
    private static partial Regex RichTextTag();

    [GeneratedRegex(@"^<(/?)(\w+)")]
    private static partial Regex TagName();

    /// <summary>
    /// L and R are the strong directions and EN is a digit. ES (plus, minus), CS (comma, point,
    /// colon, slash) and ET (percent, currency) lean on a neighbouring number, and become Neutral
    /// when there is none.
    /// </summary>
    private enum BidiClass { L, R, EN, ES, CS, ET, Neutral }

    private sealed class Token(string text, BidiClass bidiClass, bool isTag = false)
    {
        public readonly string Text = text;
        public readonly bool IsTag = isTag;
        /// <summary>
        /// Rewritten by the resolve steps; Level is derived from the final value.
        /// </summary>
        public BidiClass Class = bidiClass;
        public int Level;
        /// <summary>
        /// Combining marks travel with their base token, so a reversal cannot put them in front of
        /// it.
        /// </summary>
        public readonly StringBuilder Marks = new();
    }

    private static readonly Dictionary<string, string> Mirrors = new()
    {
        ["("] = ")",
        [")"] = "(",
        ["["] = "]",
        ["]"] = "[",
        ["{"] = "}",
        ["}"] = "{",
        ["<"] = ">",
        [">"] = "<",
        ["\u00AB"] = "\u00BB",
        ["\u00BB"] = "\u00AB",
        ["\u2039"] = "\u203A",
        ["\u203A"] = "\u2039",
    };

    /// <summary>True when the text holds a right-to-left letter.</summary>
    public static bool HasRightToLeft(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsRightToLeft(rune.Value)) return true;
        return false;
    }

    /// <summary>One line in logical order in, the same line in visual order out.</summary>
    public static string Reorder(string line)
    {
        // Beyond saving work, this guarantees Render at least one token; its Max call throws on an
        // empty list.
        if (!HasRightToLeft(line)) return line;

        var tokens = Tokenize(line);
        var rightToLeft = ParagraphIsRightToLeft(tokens);
        ResolveWeakTypes(tokens, rightToLeft);
        ResolveNeutrals(tokens, rightToLeft);
        AssignLevels(tokens, rightToLeft);
        return Render(tokens);
    }

    private static List<Token> Tokenize(string line)
    {
        var tokens = new List<Token>();
        var tags = RichTextTag().Matches(line);
        var tagIndex = 0;
        var i = 0;
        while (i < line.Length)
        {
            if (tagIndex < tags.Count && tags[tagIndex].Index == i)
            {
                // Never mirrored or split: a tag is an object, not text.
                tokens.Add(new Token(tags[tagIndex].Value, BidiClass.Neutral, isTag: true));
                i += tags[tagIndex].Length;
                tagIndex++;
                continue;
            }
            while (tagIndex < tags.Count && tags[tagIndex].Index < i) tagIndex++;

            // A broken surrogate decodes as the replacement rune but is kept as written.
            Rune.DecodeFromUtf16(line.AsSpan(i), out var rune, out var length);
            var text = line.Substring(i, length);
            var category = Rune.GetUnicodeCategory(rune);
            // A mark at the start of the line or straight after a tag has no base to attach to, so
            // it becomes a token of its own.
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark && tokens.Count > 0 && !tokens[^1].IsTag)
                tokens[^1].Marks.Append(text);
            else
                tokens.Add(new Token(text, Classify(rune, category)));
            i += length;
        }
        return tokens;
    }

    /// <summary>
    /// The right-to-left test comes first, so the tests below see only what it rejects.
    /// Arabic-Indic digits share the class of Western ones and so also keep their left-to-right
    /// order.
    /// </summary>
    private static BidiClass Classify(Rune rune, UnicodeCategory category)
    {
        var c = rune.Value;
        if (IsRightToLeft(c)) return BidiClass.R;
        if (c is >= '0' and <= '9' || c is >= 0x0660 and <= 0x0669 || c is >= 0x06F0 and <= 0x06F9) return BidiClass.EN;
        if (c is '+' or '-') return BidiClass.ES;
        if (c is ',' or '.' or ':' or '/' or 0x00A0) return BidiClass.CS;
        if (c is '#' or '%' or 0x00B0 or 0x066A || category == UnicodeCategory.CurrencySymbol) return BidiClass.ET;
        if (Rune.IsLetter(rune) || category is UnicodeCategory.SpacingCombiningMark) return BidiClass.L;
        return BidiClass.Neutral;
    }

    /// <summary>
    /// The last two ranges cover presentation forms. They are needed because ArabicShaper runs
    /// ArabicJoiner first, so the letters arriving here are already shaped. Arabic digits are left
    /// out because they read left to right.
    /// </summary>
    private static bool IsRightToLeft(int c) =>
        c is >= 0x0590 and <= 0x05FF
        || c is >= 0x0600 and <= 0x06FF && c is not (>= 0x0660 and <= 0x0669) and not (>= 0x06F0 and <= 0x06F9)
            && !CharUnicodeInfo.GetUnicodeCategory(c).Equals(UnicodeCategory.NonSpacingMark)
        || c is >= 0x0750 and <= 0x077F
        || c is >= 0xFB1D and <= 0xFDFF
        || c is >= 0xFE70 and <= 0xFEFE;

    /// <summary>
    /// The first strong letter decides; digits, punctuation and tags are passed over. A line
    /// starting "12 " followed by an Arabic word is therefore right to left.
    /// </summary>
    private static bool ParagraphIsRightToLeft(List<Token> tokens)
    {
        foreach (var token in tokens)
        {
            if (token.Class == BidiClass.R) return true;
            if (token.Class == BidiClass.L) return false;
        }
        return false;
    }

    private static void ResolveWeakTypes(List<Token> tokens, bool rightToLeft)
    {
        // A single separator between two digits belongs to the number ("1,000", "3.5").
        for (var i = 1; i + 1 < tokens.Count; i++)
        {
            // Both neighbours must be digits, so in "1,,000" neither comma joins the number.
            if (tokens[i].Class is BidiClass.ES or BidiClass.CS
                && tokens[i - 1].Class == BidiClass.EN && tokens[i + 1].Class == BidiClass.EN)
                tokens[i].Class = BidiClass.EN;
        }
        // Terminators next to a number ("50%", "$5") belong to it.
        for (var i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].Class != BidiClass.ET) continue;
            var end = i;
            while (end < tokens.Count && tokens[end].Class == BidiClass.ET) end++;
            // Decided for the whole run before any of it is rewritten, so in "$$5" both signs join
            // the number although only the second touches it.
            var touchesNumber = (i > 0 && tokens[i - 1].Class == BidiClass.EN)
                || (end < tokens.Count && tokens[end].Class == BidiClass.EN);
            for (var j = i; j < end; j++) tokens[j].Class = touchesNumber ? BidiClass.EN : BidiClass.Neutral;
            // The loop's own increment then resumes at the first token after the run.
            i = end - 1;
        }
        // Digits after Latin text read as Latin.
        var lastStrongIsLeft = !rightToLeft;
        foreach (var token in tokens)
        {
            if (token.Class is BidiClass.ES or BidiClass.CS) token.Class = BidiClass.Neutral;
            else if (token.Class == BidiClass.L) lastStrongIsLeft = true;
            else if (token.Class == BidiClass.R) lastStrongIsLeft = false;
            else if (token.Class == BidiClass.EN && lastStrongIsLeft) token.Class = BidiClass.L;
        }
    }

    // Neutrals between two runs of one direction take it; others take the paragraph's.
    private static void ResolveNeutrals(List<Token> tokens, bool rightToLeft)
    {
        var paragraph = rightToLeft ? BidiClass.R : BidiClass.L;
        for (var i = 0; i < tokens.Count; i++)
        {
            if (tokens[i].Class != BidiClass.Neutral) continue;
            var end = i;
            while (end < tokens.Count && tokens[end].Class == BidiClass.Neutral) end++;
            // The line's edges count as the paragraph's direction. In a right-to-left line, a
            // space between two Latin words becomes L and keeps them in one run, while a space
            // between a Latin and an Arabic word becomes R.
            var before = i > 0 ? Direction(tokens[i - 1].Class) : paragraph;
            var after = end < tokens.Count ? Direction(tokens[end].Class) : paragraph;
            var resolved = before == after ? before : paragraph;
            for (var j = i; j < end; j++) tokens[j].Class = resolved;
            i = end - 1;
        }
    }

    /// <summary>
    /// EN counts as R here: a number still classed EN follows right-to-left text, and a neutral
    /// between the two must stay in that run.
    /// </summary>
    private static BidiClass Direction(BidiClass bidiClass) => bidiClass == BidiClass.L ? BidiClass.L : BidiClass.R;

    /// <summary>
    /// Odd levels read right to left, even ones left to right. Numbers in a left-to-right paragraph
    /// get 2, not 0, so that they turn with the surrounding level 1 run and are turned back within
    /// it.
    /// </summary>
    private static void AssignLevels(List<Token> tokens, bool rightToLeft)
    {
        foreach (var token in tokens)
        {
            token.Level = (rightToLeft, token.Class) switch
            {
                (false, BidiClass.R) => 1,
                (false, BidiClass.EN) => 2,
                (false, _) => 0,
                (true, BidiClass.R) => 1,
                (true, _) => 2,
            };
        }
    }

    private static string Render(List<Token> tokens)
    {
        var maxLevel = tokens.Max(t => t.Level);
        var minOddLevel = tokens.Where(t => t.Level % 2 == 1).Select(t => t.Level).DefaultIfEmpty(1).Min();
        var order = Enumerable.Range(0, tokens.Count).ToArray();
        // Goes from the highest level down, reversing each run at or above the current one. With A
        // and B as Arabic letters, "A B 12" has levels 1,1,1,1,2,2: level 2 gives "A B 21", then
        // level 1 reverses everything to "12 B A".
        for (var level = maxLevel; level >= minOddLevel; level--)
        {
            var i = 0;
            while (i < order.Length)
            {
                if (tokens[order[i]].Level < level) { i++; continue; }
                var end = i;
                while (end < order.Length && tokens[order[end]].Level >= level) end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }

        // Must follow the reversals, since it judges tags by their visual position.
        RepairTagPairs(tokens, order);
        var result = new StringBuilder();
        foreach (var index in order)
        {
            var token = tokens[index];
            // Only odd-level tokens are mirrored; a bracket inside a Latin run has an even level
            // and keeps its shape. The keys are single characters, so a tag never matches.
            var text = token.Level % 2 == 1 && Mirrors.TryGetValue(token.Text, out var mirrored) ? mirrored : token.Text;
            result.Append(text).Append(token.Marks);
        }
        return result.ToString();
    }

    // A closing tag met before any opening of its name was turned round with its pair: swap it
    // with the next opening tag of that name.
    private static void RepairTagPairs(List<Token> tokens, int[] order)
    {
        // Counts, per tag name, the openings not yet closed at this point of the visual order.
        var open = new Dictionary<string, int>();
        for (var i = 0; i < order.Length; i++)
        {
            if (!tokens[order[i]].IsTag || !IsPairTag(tokens[order[i]].Text, out var name, out var closing)) continue;
            if (!closing)
            {
                open[name] = open.GetValueOrDefault(name) + 1;
                continue;
            }
            if (open.GetValueOrDefault(name) > 0)
            {
                open[name]--;
                continue;
            }
            // An Arabic "<b>AB</b>" arrives as "</b>BA<b>" and leaves as "<b>BA</b>". A closing
            // tag with no later opening stays where it is.
            for (var j = i + 1; j < order.Length; j++)
            {
                if (tokens[order[j]].IsTag && IsPairTag(tokens[order[j]].Text, out var other, out var otherClosing)
                    && other == name && !otherClosing)
                {
                    (order[i], order[j]) = (order[j], order[i]);
                    // Counts the opening just moved here, so the closing tag now at j is taken as
                    // its partner and not swapped again.
                    open[name] = open.GetValueOrDefault(name) + 1;
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Tags such as "&lt;br&gt;" and "&lt;sprite&gt;" give false: they enclose nothing and need no
    /// repair.
    /// </summary>
    private static bool IsPairTag(string tag, out string name, out bool closing)
    {
        var match = TagName().Match(tag);
        name = match.Groups[2].Value;
        closing = match.Groups[1].Value == "/";
        return match.Success && name is "b" or "u" or "color" or "size";
    }
}
