using System.Text.Json.Serialization;

namespace Spades.Meta.Themes;

/// <summary>The owned ids of one category, in unlock order, and the selected id.</summary>
public sealed class CollectionUnlockedItemsSetTemplate
{
    public const string DefaultSelection = "default";

    // A stored null reads as a new record's value.
    [JsonPropertyName("items")] public List<string> Items { get => _items; set => _items = value ?? []; }
    [JsonPropertyName("selectedItem")] public string SelectedItem { get => _selectedItem; set => _selectedItem = value ?? DefaultSelection; }

    private List<string> _items = [];
    private string _selectedItem = DefaultSelection;
}
