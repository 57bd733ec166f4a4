using System.Text.Json.Serialization;

namespace Spades.Meta.Themes;

/// <summary>One catalogue item: its id is its key everywhere (preview sprite, asset, owned list, selection).</summary>
public sealed class ThemesSetItem
{
    [JsonPropertyName("id")] public string Id { get; set; } = "";

    /// <summary>In spades; 0 makes a bought item free.</summary>
    [JsonPropertyName("price")] public int Price { get; set; }

    [JsonIgnore] public ThemeUnlockMethod UnlockMethod { get; set; }
}
