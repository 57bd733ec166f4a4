namespace Spades.Framework.Players;

/// <summary>A photo id names one file next to the list; anything else (paths, queries, schemes) is refused.</summary>
public static class PhotoIds
{
    public const int MaxLength = 128;
    public const string Extension = ".jpg";

    public static bool IsPlainFileName(string? id)
    {
        if (string.IsNullOrWhiteSpace(id) || id.Length > MaxLength || id is "." or "..") return false;
        if (id.StartsWith('.')) return false;
        foreach (var c in id)
        {
            if (char.IsControl(c) || c is '/' or '\\' or ':' or '?' or '#' or '%') return false;
        }
        return id.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }

    /// <summary>The photo's file name, escaped for an address.</summary>
    public static string ToFileName(string id) => Uri.EscapeDataString(id) + Extension;
}
