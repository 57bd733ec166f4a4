using System.Text.Json.Serialization;

namespace Spades.Framework.Localization;

/// <summary>A supported language with the culture names ("fr", "fr-FR") that select it.</summary>
public sealed record LanguageEntry(
    [property: JsonPropertyName("language"), JsonConverter(typeof(JsonStringEnumConverter<SystemLanguage>))]
    SystemLanguage Language,
    [property: JsonPropertyName("cultures")] IReadOnlyList<string> Cultures);
