using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Ui.Text;

internal enum ItemKind
{
    Glyph,
    Space,
    Sprite,
    Break,
}

/// <summary>One measured character, space, sprite or break, in reading order.</summary>
internal struct LayoutItem
{
    public ItemKind Kind;
    public int Codepoint;
    public IFont? Font;
    public Glyph Glyph;
    public Sprite? Sprite;
    public string? SpriteName;
    public float Size;
    public float Advance;
    public float Ascent;
    public float Descent;
    public Rgba Color;
    public bool OwnColor;
    public bool Underline;

    /// <summary>A line may break after this item.</summary>
    public bool BreakAfter;

    /// <summary>A line may break before this item.</summary>
    public bool BreakBefore;

    public readonly float Scale => Font is null ? 1f : Size / Font.BaseSize;
}
