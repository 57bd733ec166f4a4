using System.Text.Json.Serialization;

namespace Spades.Meta.Themes;

/// <summary>The remote catalogue of the collections; the first item of each list is its category's default.</summary>
public sealed class ThemesSet
{
    public const string BackgroundsTab = "backgrounds";
    public const string CardFacesTab = "card_faces";
    public const string CardBacksTab = "card_backs";

    /// <summary>Tab order of the collections screen.</summary>
    // A remote null reads as an empty list.
    [JsonPropertyName("order")] public List<string> Order { get => _order; set => _order = value ?? []; }

    [JsonPropertyName("backgrounds")] public List<ThemesSetItem> Backgrounds { get => _backgrounds; set => _backgrounds = value ?? []; }
    [JsonPropertyName("card_faces")] public List<ThemesSetItem> CardFaces { get => _cardFaces; set => _cardFaces = value ?? []; }
    [JsonPropertyName("card_backs")] public List<ThemesSetItem> CardBacks { get => _cardBacks; set => _cardBacks = value ?? []; }

    private List<string> _order = [];
    private List<ThemesSetItem> _backgrounds = [];
    private List<ThemesSetItem> _cardFaces = [];
    private List<ThemesSetItem> _cardBacks = [];

    public List<ThemesSetItem> GetData(ThemeCategory category) => category switch
    {
        ThemeCategory.Background => Backgrounds,
        ThemeCategory.CardFace => CardFaces,
        ThemeCategory.CardBack => CardBacks,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
    };

    /// <summary>Removes, for each id in turn, the first item with that id.</summary>
    public void RemoveData(ThemeCategory category, IEnumerable<string> ids)
    {
        var list = GetData(category);
        foreach (var id in ids)
        {
            var index = list.FindIndex(item => item?.Id == id);
            if (index >= 0) list.RemoveAt(index);
        }
    }
}
