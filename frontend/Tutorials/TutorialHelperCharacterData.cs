using System.Numerics;

namespace Spades.Frontend.Tutorials;

/// <summary>
/// Which mascot pose the helper panel shows and how: at <see cref="Position"/> when
/// <see cref="Repositioned"/>, clipped by the pose mask when <see cref="Masked"/>, drawn under the
/// popups when <see cref="BehindPopup"/>.
/// </summary>
public readonly record struct TutorialHelperCharacterData(
    CharacterType Character,
    Vector2 Position = default,
    bool Masked = false,
    bool Repositioned = false,
    bool BehindPopup = false);
