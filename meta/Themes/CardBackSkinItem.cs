using Spades.Framework.Inventory;

namespace Spades.Meta.Themes;

/// <summary>The tournament card backs as a special reward item: id n stands for "card_back_{n}".</summary>
public sealed class CardBackSkinItem : SpecialItem
{
    public const string DefaultItemName = "card_back";
    public const string CardBackPrefix = "card_back_";

    private readonly ThemesHandler _themesHandler;

    public CardBackSkinItem(ThemesHandler themesHandler, string itemName = DefaultItemName) : base(itemName)
    {
        _themesHandler = themesHandler;
    }

    /// <summary>"card_back_{n}"; without an id "card_back_", which names no item.</summary>
    public static string CardBackId(int? id) =>
        CardBackPrefix + (id?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");

    /// <summary>The preview sprite's name (the card back's id), or empty when it has no preview.</summary>
    public override string GetSpriteIcon(int id)
    {
        var cardBackId = CardBackId(id);
        return _themesHandler.Previews.ContainsKey(cardBackId) ? cardBackId : "";
    }

    /// <summary>Owned, not selected.</summary>
    public override void Collect(int id) => _themesHandler.UnlockTheme(ThemeCategory.CardBack, CardBackId(id));

    public override bool HasItem(int id) => _themesHandler.IsUnlocked(ThemeCategory.CardBack, CardBackId(id));
}
