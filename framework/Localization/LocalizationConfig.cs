using System.Text.Json.Serialization;

namespace Spades.Framework.Localization;

/// <summary>The localization service's design data ("GameConfig_Localization_V2").</summary>
public sealed record LocalizationConfig(
    [property: JsonPropertyName("supported_languages")] IReadOnlyList<LanguageEntry> SupportedLanguages,
    [property: JsonPropertyName("fonts")] IReadOnlyList<FontMapping> Fonts)
{
    public const string Name = "GameConfig_Localization_V2";

    /// <summary>What the service runs with when the data file is missing: English only.</summary>
    public static LocalizationConfig Fallback { get; } = new([new LanguageEntry(SystemLanguage.English, ["en"])], []);
}
