namespace Spades.Meta.Themes;

/// <summary>The address prefixes of the three collections' item assets.</summary>
public static class ThemeAddresses
{
    public const string Backgrounds = "backgrounds";
    public const string CardFaces = "card_faces";
    public const string CardBacks = "card_backs";
}
