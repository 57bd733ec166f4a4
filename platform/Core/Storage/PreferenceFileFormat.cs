using System.Text.Json;

namespace Spades.Platform.Storage;

/// <summary>
/// The store's file: one JSON object of text values by key. Reading is lenient per entry (a number
/// or other non-text value keeps its raw JSON text) but strict about the document, so a torn or
/// foreign file is recognised as such instead of being taken for an empty store. Sizes are
/// bounded far above anything the game saves, so a file blown up by other hands is taken for
/// damaged (and the backup loads) rather than read into values no variable can use.
/// </summary>
public static class PreferenceFileFormat
{
    /// <summary>The longest value a store holds, in characters.</summary>
    public const int MaxValueLength = 8 * 1024 * 1024;

    /// <summary>The largest store file that is read or written.</summary>
    public const long MaxFileBytes = 128L * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>The file's bytes; throws <see cref="IOException"/> when they would exceed <see cref="MaxFileBytes"/>.</summary>
    public static byte[] Encode(IEnumerable<KeyValuePair<string, string>> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteString(WellFormed(key), WellFormed(value));
            writer.WriteEndObject();
        }
        if (buffer.Length > MaxFileBytes)
            throw new IOException($"the store would be {buffer.Length} bytes, more than the {MaxFileBytes} a store file may hold");
        return buffer.ToArray();
    }

    /// <summary>
    /// Text with any unpaired surrogate (half of a character cut in two) replaced by U+FFFD: the
    /// encoder refuses such text, and one value must not stop every later save.
    /// </summary>
    public static string WellFormed(string text)
    {
        var span = text.AsSpan();
        if (span.IndexOfAnyInRange('\uD800', '\uDFFF') < 0) return text;
        var chars = span.ToArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1])) i++;
            else if (char.IsSurrogate(chars[i])) chars[i] = '\uFFFD';
        }
        return new string(chars);
    }

    /// <summary>Reads a whole file; false with a reason when it is not a complete store document.</summary>
    public static bool TryDecode(ReadOnlyMemory<byte> bytes, out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (bytes.IsEmpty)
        {
            error = "the file is empty";
            return false;
        }
        try
        {
            // Parse, unlike ParseValue, rejects anything after the object.
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"the document is a JSON {document.RootElement.ValueKind}, not an object";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value.ValueKind == JsonValueKind.String
                    ? property.Value.GetString()!
                    : property.Value.GetRawText();
                if (value.Length > MaxValueLength)
                {
                    values.Clear();
                    error = $"the value of '{property.Name}' is {value.Length} characters long, more than the {MaxValueLength} a value may hold";
                    return false;
                }
                values[property.Name] = value;
            }
            error = "";
            return true;
        }
        // InvalidOperationException: an escaped half of a character (\ud800) that no string can hold.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            values.Clear();
            error = e.Message;
            return false;
        }
    }
}
