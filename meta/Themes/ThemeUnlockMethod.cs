namespace Spades.Meta.Themes;

/// <summary>How an item is obtained; worked out at start-up, never stored.</summary>
public enum ThemeUnlockMethod
{
    Spades = 0,
    Tournament = 1,
}
