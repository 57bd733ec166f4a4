namespace Spades.Framework.Inventory;

/// <summary>A reward item that is more than an amount (a trophy, a theme); the id tells which one.</summary>
public abstract class SpecialItem : Item
{
    protected SpecialItem(string itemName) : base(itemName) { }

    /// <summary>The sprite name of the item with this id.</summary>
    public abstract string GetSpriteIcon(int id);

    public abstract void Collect(int id);

    public abstract bool HasItem(int id);
}
