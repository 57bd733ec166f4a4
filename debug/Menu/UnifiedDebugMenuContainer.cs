using Spades.Debug.Menu.Items;

namespace Spades.Debug.Menu;

/// <summary>
/// Items for one tab of the menu. Containers are laid out in ascending <see cref="Order"/>; those
/// naming the same tab share it, the lower order's items first.
/// </summary>
public sealed class UnifiedDebugMenuContainer(string tabName, int order, IEnumerable<UnifiedDebugMenuItem> collection)
{
    public string TabName { get; } = tabName;
    public int Order { get; } = order;
    public IReadOnlyList<UnifiedDebugMenuItem> Collection { get; } = [.. collection];
}
