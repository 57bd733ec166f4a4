using Spades.Meta.Themes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Cards;

/// <summary>The card views' look taken from the themes service: the selected face and back.</summary>
public sealed class ThemesCardLook(ThemesHandler themes) : ICardLook
{
    public Sprite? GetCardFace(string key) => themes.GetCardFace(key);

    public Sprite? CardBack => themes.CardBack;

    public event Action OnCardBackLoaded
    {
        add => themes.OnCardBackLoaded += value;
        remove => themes.OnCardBackLoaded -= value;
    }

    public event Action OnCardFaceLoaded
    {
        add => themes.OnCardFaceLoaded += value;
        remove => themes.OnCardFaceLoaded -= value;
    }
}
