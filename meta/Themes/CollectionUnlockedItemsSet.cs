using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Meta.Themes;

/// <summary>The persisted owned items and selection of one category.</summary>
public sealed class CollectionUnlockedItemsSet : JsonRecordVariable<CollectionUnlockedItemsSetTemplate>
{
    public const string MainSuffix = "_main";

    private readonly SimpleEvent _onThemeItemSelectedEvent;
    private string _latestLoadedThemeAddress = "";

    /// <param name="address">Prefix of the addresses of the category's item assets.</param>
    /// <param name="onThemeItemSelectedEvent">The category's selection event, raised by <see cref="Select"/>.</param>
    public CollectionUnlockedItemsSet(Dispatcher dispatcher, string key, ThemeCategory category, string address,
        SimpleEvent onThemeItemSelectedEvent, CollectionUnlockedItemsSetTemplate? defaultValue = null)
        : base(dispatcher, key, defaultValue)
    {
        Category = category;
        Address = address;
        _onThemeItemSelectedEvent = onThemeItemSelectedEvent;
    }

    public ThemeCategory Category { get; }
    public string Address { get; }
    public SimpleEvent OnThemeItemSelectedEvent => _onThemeItemSelectedEvent;

    public string SelectedItem => Value.SelectedItem;

    /// <summary>Selects without checking ownership or the catalogue, saves and raises the selection event.</summary>
    public void Select(string id)
    {
        Value.SelectedItem = id;
        ForceSerialize();
        _onThemeItemSelectedEvent.Invoke();
    }

    public bool IsUnlocked(string id) => Value.Items.Contains(id);

    public void Unlock(string id)
    {
        if (Value.Items.Contains(id)) return;
        Value.Items.Add(id);
        ForceSerialize();
    }

    public void Lock(string id)
    {
        if (!Value.Items.Remove(id)) return;
        ForceSerialize();
    }

    public string AddressOf(string id, string prefix = "") => Address + MainSuffix + prefix + "/" + id;

    /// <summary>
    /// Loads the asset of the item the category shows and hands it over with its address; the
    /// asset delivered before is released afterwards, unless it was the same address.
    /// </summary>
    public void GetSelectedAsset<T>(ThemesHandler themesHandler, Action<string, T?> callback, string prefix = "") where T : class
    {
        var id = themesHandler.ItemToLoad(Category, Value.SelectedItem);
        var address = AddressOf(id, prefix);
        themesHandler.GetAsset<T>(Category, id, address, asset =>
        {
            callback(address, asset);
            if (address == _latestLoadedThemeAddress) return;
            if (_latestLoadedThemeAddress.Length > 0) themesHandler.UnloadAsset(_latestLoadedThemeAddress);
            _latestLoadedThemeAddress = address;
        });
    }
}
