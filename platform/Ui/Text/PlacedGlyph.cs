using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// One drawn character or sprite of a laid-out text. Characters carry their font and atlas
/// coordinates; sprites carry the sprite and the name the text used for it. <see cref="OwnColor"/>
/// marks a colour set by a colour tag (it then wins over the colour of the text as a whole).
/// </summary>
public sealed record PlacedGlyph(
    TextBox Box,
    Rgba Color,
    int Codepoint,
    IFont? Font,
    float U0, float V0, float U1, float V1,
    Sprite? Sprite = null,
    string? SpriteName = null,
    bool OwnColor = false)
{
    public bool IsSprite => Sprite is not null;
}
