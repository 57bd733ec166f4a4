using Spades.Debug.CodeUI;

namespace Spades.Debug.Menu.Items;

/// <summary>One entry of a menu tab: it draws a fresh element tree each time the menu is built.</summary>
public abstract class UnifiedDebugMenuItem
{
    public abstract Element Draw();
}
