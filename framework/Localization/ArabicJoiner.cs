/*
 * Works in two passes over the text. Join first groups the characters into units, each a base
 * character with its vowel marks and, for a lam, the alef that merges with it. It then works out
 * from the neighbouring units whether each one connects backward and forward, and Shape picks the
 * matching form from the tables. Grouping has to finish first, because a form depends on the unit
 * that follows, and a mark must not count as a neighbour.
 */
using System.Text;

namespace Spades.Framework.Localization;

/// <summary>
/// Replaces Arabic letters by their contextual presentation forms (isolated, final, initial,
/// medial) and lam followed by alef by its ligature. Order stays logical; vowel marks stay after
/// their letter and do not break joining.
/// </summary>
public static class ArabicJoiner
{
    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';

    // Isolated, final, initial, medial; 0 where a letter has no such form (it joins on one side only).
    private static readonly Dictionary<char, (char Isolated, char Final, char Initial, char Medial)> Forms = new()
    {
        ['\u0621'] = ('\uFE80', '\0', '\0', '\0'),
        ['\u0622'] = ('\uFE81', '\uFE82', '\0', '\0'),
        ['\u0623'] = ('\uFE83', '\uFE84', '\0', '\0'),
        ['\u0624'] = ('\uFE85', '\uFE86', '\0', '\0'),
        ['\u0625'] = ('\uFE87', '\uFE88', '\0', '\0'),
        ['\u0626'] = ('\uFE89', '\uFE8A', '\uFE8B', '\uFE8C'),
        ['\u0627'] = ('\uFE8D', '\uFE8E', '\0', '\0'),
        ['\u0628'] = ('\uFE8F', '\uFE90', '\uFE91', '\uFE92'),
        ['\u0629'] = ('\uFE93', '\uFE94', '\0', '\0'),
        ['\u062A'] = ('\uFE95', '\uFE96', '\uFE97', '\uFE98'),
        ['\u062B'] = ('\uFE99', '\uFE9A', '\uFE9B', '\uFE9C'),
        ['\u062C'] = ('\uFE9D', '\uFE9E', '\uFE9F', '\uFEA0'),
        ['\u062D'] = ('\uFEA1', '\uFEA2', '\uFEA3', '\uFEA4'),
        ['\u062E'] = ('\uFEA5', '\uFEA6', '\uFEA7', '\uFEA8'),
        ['\u062F'] = ('\uFEA9', '\uFEAA', '\0', '\0'),
        ['\u0630'] = ('\uFEAB', '\uFEAC', '\0', '\0'),
        ['\u0631'] = ('\uFEAD', '\uFEAE', '\0', '\0'),
        ['\u0632'] = ('\uFEAF', '\uFEB0', '\0', '\0'),
        ['\u0633'] = ('\uFEB1', '\uFEB2', '\uFEB3', '\uFEB4'),
        ['\u0634'] = ('\uFEB5', '\uFEB6', '\uFEB7', '\uFEB8'),
        ['\u0635'] = ('\uFEB9', '\uFEBA', '\uFEBB', '\uFEBC'),
        ['\u0636'] = ('\uFEBD', '\uFEBE', '\uFEBF', '\uFEC0'),
        ['\u0637'] = ('\uFEC1', '\uFEC2', '\uFEC3', '\uFEC4'),
        ['\u0638'] = ('\uFEC5', '\uFEC6', '\uFEC7', '\uFEC8'),
        ['\u0639'] = ('\uFEC9', '\uFECA', '\uFECB', '\uFECC'),
        ['\u063A'] = ('\uFECD', '\uFECE', '\uFECF', '\uFED0'),
        ['\u0641'] = ('\uFED1', '\uFED2', '\uFED3', '\uFED4'),
        ['\u0642'] = ('\uFED5', '\uFED6', '\uFED7', '\uFED8'),
        ['\u0643'] = ('\uFED9', '\uFEDA', '\uFEDB', '\uFEDC'),
        ['\u0644'] = ('\uFEDD', '\uFEDE', '\uFEDF', '\uFEE0'),
        ['\u0645'] = ('\uFEE1', '\uFEE2', '\uFEE3', '\uFEE4'),
        ['\u0646'] = ('\uFEE5', '\uFEE6', '\uFEE7', '\uFEE8'),
        ['\u0647'] = ('\uFEE9', '\uFEEA', '\uFEEB', '\uFEEC'),
        ['\u0648'] = ('\uFEED', '\uFEEE', '\0', '\0'),
        ['\u0649'] = ('\uFEEF', '\uFEF0', '\uFBE8', '\uFBE9'),
        ['\u064A'] = ('\uFEF1', '\uFEF2', '\uFEF3', '\uFEF4'),
        ['\u0671'] = ('\uFB50', '\uFB51', '\0', '\0'),
    };

    // Lam + alef variant: the ligature's isolated and final forms.
    private static readonly Dictionary<char, (char Isolated, char Final)> LamAlef = new()
    {
        ['\u0622'] = ('\uFEF5', '\uFEF6'),
        ['\u0623'] = ('\uFEF7', '\uFEF8'),
        ['\u0625'] = ('\uFEF9', '\uFEFA'),
        ['\u0627'] = ('\uFEFB', '\uFEFC'),
    };

    /// <summary>
    /// Right connects only to the unit before it, Dual to both sides, None to neither. Causing also
    /// connects on both sides but keeps its own shape.
    /// </summary>
    private enum Joining { None, Right, Dual, Causing }

    private sealed class Unit(char letter)
    {
        public char Letter = letter;
        /// <summary>
        /// Stays '\0' until a lam absorbs an alef; from then on the unit is drawn as one ligature.
        /// </summary>
        public char Alef;
        public readonly StringBuilder Marks = new();
        /// <summary>
        /// Computed on each read because Alef is set after construction: a lone lam is Dual, but
        /// with its alef it no longer connects forward and becomes Right.
        /// </summary>
        public Joining Joining => Alef != '\0' ? ArabicJoiner.Joining.Right : JoiningOf(Letter);
    }

    /// <summary>
    /// Tatweel is named apart because it has no entry in Forms.
    /// </summary>
    public static bool IsArabicLetter(char c) => Forms.ContainsKey(c) || c == Tatweel;

    public static string Join(string text)
    {
        if (!text.Any(IsArabicLetter)) return text;

        var units = new List<Unit>(text.Length);
        foreach (var c in text)
        {
            // Marks are tested first so that lam, fatha, alef still merges: the fatha goes to the
            // lam's marks, the lam remains the last unit, and the alef finds it there. A mark with
            // no unit before it becomes a unit of its own.
            if (IsTransparent(c) && units.Count > 0)
                units[^1].Marks.Append(c);
            else if (units.Count > 0 && units[^1].Letter == Lam && units[^1].Alef == '\0' && LamAlef.ContainsKey(c))
                units[^1].Alef = c;
            else
                units.Add(new Unit(c));
        }

        var result = new StringBuilder(text.Length);
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            // A link needs both sides: the earlier unit must connect forward and the later one
            // must accept it. In beh, alef, beh the first beh takes its initial form and the alef
            // its final form; the last beh is isolated, since an alef is Right and does not
            // connect forward.
            var joinsPrevious = i > 0 && JoinsForward(units[i - 1].Joining) && unit.Joining != Joining.None;
            var joinsNext = i + 1 < units.Count && JoinsForward(unit.Joining) && units[i + 1].Joining != Joining.None;
            result.Append(Shape(unit, joinsPrevious, joinsNext)).Append(unit.Marks);
        }
        return result.ToString();
    }

    private static char Shape(Unit unit, bool joinsPrevious, bool joinsNext)
    {
        if (unit.Alef != '\0')
        {
            var ligature = LamAlef[unit.Alef];
            return joinsPrevious ? ligature.Final : ligature.Isolated;
        }
        // Tatweel, digits, spaces and Latin letters leave here unchanged.
        if (!Forms.TryGetValue(unit.Letter, out var forms)) return unit.Letter;
        var shaped = (joinsPrevious, joinsNext) switch
        {
            (true, true) => forms.Medial,
            (true, false) => forms.Final,
            (false, true) => forms.Initial,
            _ => forms.Isolated,
        };
        return shaped != '\0' ? shaped : unit.Letter;
    }

    private static bool JoinsForward(Joining joining) => joining is Joining.Dual or Joining.Causing;

    /// <summary>
    /// Reads the joining behaviour off the form table, so a new letter needs only its row there.
    /// U+0628 has an initial form and is Dual, U+0627 has only a final one and is Right, U+0621 has
    /// neither and is None.
    /// </summary>
    private static Joining JoiningOf(char c)
    {
        if (c == Tatweel) return Joining.Causing;
        if (!Forms.TryGetValue(c, out var forms)) return Joining.None;
        if (forms.Initial != '\0') return Joining.Dual;
        return forms.Final != '\0' ? Joining.Right : Joining.None;
    }

    /// <summary>
    /// In a pattern "and" binds tighter than "or", so the exclusions cut only into the last range.
    /// An excluded character becomes a unit of its own and, having no forms, breaks joining.
    /// </summary>
    private static bool IsTransparent(char c) =>
        c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u06D6' and <= '\u06ED' and not '\u06DD' and not '\u06DE' and not '\u06E5' and not '\u06E6' and not '\u06E9';
}
