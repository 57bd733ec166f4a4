namespace Spades.Framework.Text;

/// <summary>Rich-text sprite tags of the suits and currency icons.</summary>
public static class FontAssets
{
    public const string Spade = "<sprite name=\"spade\">";
    public const string SpadeBig = "<sprite name=\"spade_big\">";
    public const string XP = "<sprite name=\"xp\">";
    public const string Ticket = "<sprite name=\"ticket\">";

    /// <summary>The info icon followed by the start of an underline.</summary>
    public const string Info = "<sprite name=\"info\"><u>";

    /// <summary>The tag of the sprite "s_" + the suit's name; "s_" alone without a suit.</summary>
    public static string Suit<TSuit>(TSuit? suit) where TSuit : struct, Enum =>
        SpriteName("s_" + (suit?.ToString() ?? ""));

    public static string SpriteName(string name) => "<sprite name=\"" + name + "\">";
}
