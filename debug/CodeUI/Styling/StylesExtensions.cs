namespace Spades.Debug.CodeUI.Styling;

public static class StylesExtensions
{
    /// <summary>A new list: the first argument's entries, then the second's. Neither source is shared.</summary>
    public static Styles With(this Styles? stylesA, Styles? stylesB) => new(stylesA, stylesB);
}
