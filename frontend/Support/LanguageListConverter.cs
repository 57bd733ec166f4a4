/*
 * Reads a JSON array of languages into a list and writes a list back as names. Position matters
 * here, because SupportMessageData.ColumnOf turns an entry's place into the index of a topic's
 * text. Read therefore adds one item for every name or number it meets, known or not, and throws
 * on any other kind of entry.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Spades.Framework.Localization;

namespace Spades.Frontend.Support;

/// <summary>
/// A list of languages by name or by enumeration value. An entry that names no language reads as
/// <see cref="SystemLanguage.Unknown"/>, so the columns after it keep their places.
/// </summary>
public sealed class LanguageListConverter : JsonConverter<List<SystemLanguage>>
{
    public override List<SystemLanguage> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("languages must be an array");
        var languages = new List<SystemLanguage>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The guarded arms come first, so a misspelled name or a fractional number falls to
            // Unknown. TryParse also accepts digits inside a string, which is why IsDefined checks
            // its result too.
            languages.Add(reader.TokenType switch
            {
                JsonTokenType.String when Enum.TryParse<SystemLanguage>(reader.GetString(), out var named) && Enum.IsDefined(named) => named,
                JsonTokenType.Number when reader.TryGetInt32(out var value) && Enum.IsDefined((SystemLanguage)value) => (SystemLanguage)value,
                JsonTokenType.String or JsonTokenType.Number => SystemLanguage.Unknown,
                _ => throw new JsonException("a language must be a name or a number"),
            });
        }
        return languages;
    }

    public override void Write(Utf8JsonWriter writer, List<SystemLanguage> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var language in value) writer.WriteStringValue(language.ToString());
        writer.WriteEndArray();
    }
}
