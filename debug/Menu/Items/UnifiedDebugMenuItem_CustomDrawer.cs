namespace Spades.Debug.Menu.Items;

/// <summary>Base of items written in code that draw a tree of their own.</summary>
public abstract class UnifiedDebugMenuItem_CustomDrawer : UnifiedDebugMenuItem
{
    public abstract string DrawerName { get; }
}
