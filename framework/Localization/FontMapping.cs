using System.Text.Json.Serialization;

namespace Spades.Framework.Localization;

/// <summary>In one language, texts set in <see cref="BaseFont"/> use <see cref="Font"/> instead.</summary>
public sealed record FontMapping(
    [property: JsonPropertyName("language"), JsonConverter(typeof(JsonStringEnumConverter<SystemLanguage>))]
    SystemLanguage Language,
    [property: JsonPropertyName("base_font")] string BaseFont,
    [property: JsonPropertyName("font")] string Font);
