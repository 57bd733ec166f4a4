using System.Collections;
using Spades.Framework.Audio;
using Spades.Framework.UI;
using Spades.Meta.Themes;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Collections;

/// <summary>
/// The grid of one category's items. Its first activation builds the tiles, one a frame, and the
/// grid then stays for the run: reopening neither rebuilds it nor refreshes the locks. It buys and
/// selects for its tiles.
/// </summary>
public sealed class UI_CollectionItemSet : UIBehaviour_Component
{
    private readonly ThemeCategory _category;
    private readonly ThemesHandler _themesHandler;
    private readonly CollectionUnlockedItemsSet _unlockedItems;
    private readonly Node _parent;
    private readonly Func<Node, UI_CollectionItemSelector> _itemPrefab;
    private readonly CollectionUnlockMethodList _unlockMethods;
    private readonly Scheduler _scheduler;
    private readonly List<UI_CollectionItemSelector> _itemSelectors = [];
    private bool _initializedItems;
    private UI_CollectionItemSelector? _selectedItem;
    private RoutineHandle? _build;

    /// <param name="parent">The layout that receives the tiles.</param>
    /// <param name="itemPrefab">Makes one tile under the given parent.</param>
    public UI_CollectionItemSet(ThemeCategory category, ThemesHandler themesHandler, CollectionUnlockedItemsSet unlockedItems, Node parent,
        Func<Node, UI_CollectionItemSelector> itemPrefab, CollectionUnlockMethodList unlockMethods, Scheduler scheduler)
    {
        _category = category;
        _themesHandler = themesHandler;
        _unlockedItems = unlockedItems;
        _parent = parent;
        _itemPrefab = itemPrefab;
        _unlockMethods = unlockMethods;
        _scheduler = scheduler;
    }

    /// <summary>Played on a successful purchase; none plays nothing.</summary>
    public AudioData? UnlockAudioData { get; init; }

    public ThemeCategory Category => _category;
    public IReadOnlyList<UI_CollectionItemSelector> ItemSelectors => _itemSelectors;
    public UI_CollectionItemSelector? SelectedItem => _selectedItem;

    /// <summary>True while the tiles are still being made.</summary>
    public bool IsBuilding => _build is { IsRunning: true };

    protected override void Activated()
    {
        base.Activated();
        if (_initializedItems) return;
        _initializedItems = true;
        _build = _scheduler.Start(InitializeItems());
    }

    // The build belongs to the grid's object: it stops when the object goes.
    protected override void Removed()
    {
        _build?.Stop();
        base.Removed();
    }

    public bool IsUnlocked(string id) => _themesHandler.IsUnlocked(_category, id);

    /// <summary>Unlocks the item when its method allows (a spades item has then been paid for) and plays the unlock sound.</summary>
    public void TryUnlock(ThemesSetItem item)
    {
        if (!_unlockMethods.CanUnlock(item)) return;
        _unlockedItems.Unlock(item.Id);
        UnlockAudioData?.Play();
    }

    /// <summary>Moves the marks to the tile and selects its item (which saves and reloads the category's art).</summary>
    public void Select(UI_CollectionItemSelector tile, string id)
    {
        _selectedItem?.UpdateSelectStatus(false);
        tile.UpdateSelectStatus(true);
        _selectedItem = tile;
        _unlockedItems.Select(id);
    }

    private IEnumerator InitializeItems()
    {
        var items = _themesHandler.GetConfigData(_category);
        for (var i = 0; i < items.Count; i++)
        {
            if (_itemSelectors.Count < i + 1) _itemSelectors.Add(_itemPrefab(_parent));
            var tile = _itemSelectors[i];
            var item = items[i];
            tile.Setup(_category, item, _themesHandler.Previews.GetValueOrDefault(item.Id), this, _unlockMethods.GetPrefab(item));
            tile.UpdateLockStatus(false);
            if (item.Id == _unlockedItems.SelectedItem)
            {
                tile.UpdateSelectStatus(true);
                _selectedItem = tile;
            }
            yield return null;
        }
        for (var i = items.Count; i < _itemSelectors.Count; i++) _itemSelectors[i].Node.SetActive(false);
    }
}
