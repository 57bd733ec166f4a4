namespace Spades.Debug.CodeUI.Components;

/// <summary>A text's weight. Our fonts have no italic face, so italic text is set upright.</summary>
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}
