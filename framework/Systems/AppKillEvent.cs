namespace Spades.Framework.Systems;

/// <summary>The application events whose last time is kept to tell how the previous run ended.</summary>
public enum AppKillEvent
{
    focus_lost = 0,
    pause = 1,
    quit = 2,
}
