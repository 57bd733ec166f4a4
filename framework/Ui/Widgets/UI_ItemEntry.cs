using Spades.Framework.Inventory;

namespace Spades.Framework.UI.Widgets;

/// <summary>
/// A view of one reward entry. The parts that show it (amount, icon) listen to
/// <see cref="OnUpdateView"/>, raised when the entry changes and as the view's screen opens.
/// </summary>
public sealed class UI_ItemEntry : UIBehaviour_Component
{
    public ItemEntry? Entry { get; private set; }

    public event Action? OnUpdateView;

    public void SetEntry(ItemEntry entry)
    {
        Entry = entry;
        UpdateView();
    }

    public void UpdateView() => OnUpdateView?.Invoke();

    protected override void Activated()
    {
        base.Activated();
        UpdateView();
    }
}
