using System.Text.Json.Serialization;
using Spades.Framework.Localization;

namespace Spades.Frontend.Support;

/// <summary>The remote support-form record: whether the form is offered, and its topics per language.</summary>
public sealed class SupportMessageData
{
    [JsonPropertyName("isActive")] public bool IsActive { get; set; }

    /// <summary>The languages the topics' texts are given in, in column order (names or enumeration values).</summary>
    [JsonPropertyName("languages")]
    [JsonConverter(typeof(LanguageListConverter))]
    public List<SystemLanguage> Languages { get; set; } = [];

    [JsonPropertyName("topics")] public List<SupportMessage> Topics { get; set; } = [];

    /// <summary>The column of a language: its place in <see cref="Languages"/>, the first when it is not listed.</summary>
    public int ColumnOf(SystemLanguage language) => Math.Max(0, Languages.IndexOf(language));
}
