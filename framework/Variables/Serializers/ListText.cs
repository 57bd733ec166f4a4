namespace Spades.Framework.Variables.Serializers;

/// <summary>
/// The comma-terminated list form of the store: each element followed by ",", with a comma inside
/// an element written as "###".
/// </summary>
public static class ListText
{
    public const string CommaEscape = "###";

    public static string Join(IEnumerable<string> elements) =>
        string.Concat(elements.Select(e => (e ?? "").Replace(",", CommaEscape, StringComparison.Ordinal) + ","));

    /// <summary>Empty pieces are dropped, so an empty element does not survive a round trip.</summary>
    public static IEnumerable<string> Split(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(piece => piece.Replace(CommaEscape, ",", StringComparison.Ordinal));
}
