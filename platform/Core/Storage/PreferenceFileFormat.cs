using System.Text.Json;

namespace Spades.Platform.Storage;

/// <summary>
/// The store's file: one JSON object of text values by key. Reading is lenient per entry (a number
/// or other non-text value keeps its raw JSON text) but strict about the document, so a torn or
/// foreign file is recognised as such instead of being taken for an empty store.
/// </summary>
public static class PreferenceFileFormat
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Encode(IEnumerable<KeyValuePair<string, string>> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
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
                values[property.Name] = property.Value.ValueKind == JsonValueKind.String
                    ? property.Value.GetString()!
                    : property.Value.GetRawText();
            }
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            values.Clear();
            error = e.Message;
            return false;
        }
    }
}
