namespace Spades.Meta.Themes;

/// <summary>The three kinds of cosmetic collection items.</summary>
public enum ThemeCategory
{
    Background = 0,
    CardFace = 1,
    CardBack = 2,
}
