using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Cards;

/// <summary>
/// The selected card-face and card-back themes as the card views see them: a face sprite by key,
/// the back sprite, and a signal when either was reloaded.
/// </summary>
public interface ICardLook
{
    /// <summary>The face theme's sprite under the key ("spade_14", "glow"); none when the theme lacks it.</summary>
    Sprite? GetCardFace(string key);

    Sprite? CardBack { get; }

    event Action OnCardBackLoaded;

    event Action OnCardFaceLoaded;
}
