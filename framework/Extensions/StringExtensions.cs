/*
 * Reads numbers and booleans from text in two layers: the Try methods give null for text they
 * can't read, and the plain Parse methods call them and turn that null into 0 or false. A caller
 * that must tell "0" from unreadable text therefore needs the Try form.
 */
using System.Globalization;

namespace Spades.Framework.Extensions;

/// <summary>Parsing helpers; numbers are read in the invariant culture.</summary>
public static class StringExtensions
{
    public static bool EmptyOrNull(this string? text) => string.IsNullOrEmpty(text);

    public static int IntParse(this string? text) => text.TryIntParse() ?? 0;
    public static long LongParse(this string? text) => text.TryLongParse() ?? 0;
    public static float FloatParse(this string? text) => text.TryFloatParse() ?? 0f;
    public static double DoubleParse(this string? text) => text.TryDoubleParse() ?? 0d;
    public static bool BoolParse(this string? text) => text.TryBoolParse() ?? false;

    /// <summary>
    /// Surrounding spaces and a leading sign are accepted, so " -12 " gives -12; "1.5", "1,000",
    /// null and values outside the int range give null.
    /// </summary>
    public static int? TryIntParse(this string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    public static long? TryLongParse(this string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    /// <summary>
    /// An exponent is accepted, so "1.5e2" gives 150, but "1,5" gives null.
    /// </summary>
    public static float? TryFloatParse(this string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;

    public static double? TryDoubleParse(this string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;

    public static bool? TryBoolParse(this string? text) => bool.TryParse(text, out var v) ? v : null;

    public static string FirstLetterToUpperCase(this string text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpper(text[0], CultureInfo.CurrentCulture) + text[1..];
}
