using System.Collections;
using Spades.Platform.Ui.Nodes;

namespace Spades.Meta.Themes;

/// <summary>
/// The lock a locked collection tile shows over its item (a price, or the tournament prize mark).
/// A tile makes one from its unlock method's builder, sets it up for its item, and plays its
/// unlock routine on the scheduler when the item is bought.
/// </summary>
public abstract class CollectionLock : Component
{
    /// <summary>The lock's layout rectangle, placed by the tile.</summary>
    public Node RectTransform => Node;

    public abstract void Setup(ThemeCategory category, ThemesSetItem item);

    /// <summary>The unlock animation as a routine; the tile waits for it to end.</summary>
    public abstract IEnumerator AnimateUnlock();
}
