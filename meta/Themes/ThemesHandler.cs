using System.Collections;
using Spades.Framework.Conditions;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Meta.Tournaments;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Sprites;

namespace Spades.Meta.Themes;

/// <summary>
/// The cosmetic collections: the catalogue pruned to items with a preview, first-run selection and
/// free items, and the sprites of the selected background, card face and card back, reloaded
/// whenever a category's selection changes.
/// </summary>
public sealed class ThemesHandler
{
    public const string LogChannel = LogChannels.Themes;
    public const string PreviewsAddress = "themes_previews";

    /// <summary>Suffixes of the background atlas's sprites after the item id, in load order.</summary>
    public static IReadOnlyList<string> MainThemeKeys { get; } = ["", "_cell", "_cell_points", "_long_button", "_round_button", "_top"];

    private readonly IThemeAssetSource _assetManagementSystem;
    private readonly TournamentRewardsHandler _tournamentRewardsHandler;
    private readonly CollectionUnlockedItemsSet _backgroundsCollection;
    private readonly CollectionUnlockedItemsSet _cardBacksCollection;
    private readonly CollectionUnlockedItemsSet _cardFacesCollection;
    private readonly Condition _conditionIsFirstGame;
    private readonly ThemesData_Configurable _themesDataConfig;
    private readonly IReactiveVariable<bool> _tournamentActive;
    private readonly LoadingTime _loadingTime;
    private int _activeLoaders;

    public ThemesHandler(IThemeAssetSource assetManagementSystem, TournamentRewardsHandler tournamentRewardsHandler,
        CollectionUnlockedItemsSet backgroundsCollection, CollectionUnlockedItemsSet cardBacksCollection,
        CollectionUnlockedItemsSet cardFacesCollection, Condition conditionIsFirstGame,
        ThemesData_Configurable themesDataConfig, IReactiveVariable<bool> tournamentActive, LoadingTime loadingTime)
    {
        _assetManagementSystem = assetManagementSystem;
        _tournamentRewardsHandler = tournamentRewardsHandler;
        _backgroundsCollection = backgroundsCollection;
        _cardBacksCollection = cardBacksCollection;
        _cardFacesCollection = cardFacesCollection;
        _conditionIsFirstGame = conditionIsFirstGame;
        _themesDataConfig = themesDataConfig;
        _tournamentActive = tournamentActive;
        _loadingTime = loadingTime;
    }

    public static IReadOnlyList<ThemeCategory> AllCategories { get; } = [ThemeCategory.Background, ThemeCategory.CardFace, ThemeCategory.CardBack];

    public bool Initialized { get; private set; }

    public string BackgroundId => _backgroundsCollection.SelectedItem;
    public string CardFaceId => _cardFacesCollection.SelectedItem;
    public string CardBackId => _cardBacksCollection.SelectedItem;

    /// <summary>The preview of every catalogue item kept, by id.</summary>
    public Dictionary<string, Sprite> Previews { get; } = [];

    /// <summary>The loaded background's sprites by suffix key.</summary>
    public Dictionary<string, Sprite?> MainTheme { get; } = [];

    /// <summary>The loaded card face's sprites by key; a key the atlas lacks holds null.</summary>
    public Dictionary<string, Sprite?> CardFace { get; } = [];

    public Sprite? CardBack { get; private set; }

    public event Action OnMainThemeLoaded = delegate { };
    public event Action OnCardBackLoaded = delegate { };
    public event Action OnCardFaceLoaded = delegate { };

    public List<ThemesSetItem> GetConfigData(ThemeCategory category) => _themesDataConfig.Value.GetData(category);

    public CollectionUnlockedItemsSet GetCollectionUnlockedItemsSet(ThemeCategory category) => category switch
    {
        ThemeCategory.Background => _backgroundsCollection,
        ThemeCategory.CardFace => _cardFacesCollection,
        ThemeCategory.CardBack => _cardBacksCollection,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, null),
    };

    public void UnlockTheme(ThemeCategory category, string id) => GetCollectionUnlockedItemsSet(category).Unlock(id);

    /// <summary>Takes the item away; when it was selected, the category's first item is selected instead.</summary>
    public void LockTheme(ThemeCategory category, string id)
    {
        var set = GetCollectionUnlockedItemsSet(category);
        set.Lock(id);
        var items = GetConfigData(category);
        if (set.SelectedItem == id && items.Count > 0) set.Select(items[0].Id);
    }

    public bool IsUnlocked(ThemeCategory category, string id) => GetCollectionUnlockedItemsSet(category).IsUnlocked(id);

    /// <summary>Owned ids, also those the catalogue no longer lists.</summary>
    public int UnlockedItemsInCategory(ThemeCategory category) => GetCollectionUnlockedItemsSet(category).Value.Items.Count;

    public int TotalItemsInCategory(ThemeCategory themeType) => themeType switch
    {
        ThemeCategory.Background or ThemeCategory.CardFace or ThemeCategory.CardBack => GetConfigData(themeType).Count,
        _ => throw new ArgumentOutOfRangeException(nameof(themeType), themeType, null),
    };

    public void Subscribe(ThemeCategory category, Action action) =>
        GetCollectionUnlockedItemsSet(category).OnThemeItemSelectedEvent.Subscribe(action);

    public void Unsubscribe(ThemeCategory category, Action action) =>
        GetCollectionUnlockedItemsSet(category).OnThemeItemSelectedEvent.Unsubscribe(action);

    public Sprite? GetMainTheme(string key) => MainTheme.GetValueOrDefault(key);

    public Sprite? GetCardFace(string key) => CardFace.GetValueOrDefault(key);

    /// <summary>Start-up of the collections; run it on the main-thread scheduler and wait for it to end.</summary>
    public IEnumerator InitializeCollections()
    {
        var start = _loadingTime.Current;
        SpriteAtlas? previews = null;
        var arrived = false;
        GetAsset<SpriteAtlas>(PreviewsAddress, atlas =>
        {
            previews = atlas;
            arrived = true;
        });
        yield return Wait.Until(() => arrived);

        Previews.Clear();
        InitializeDataInConfig(previews);
        CheckFreeCollections();

        LoadMainTheme();
        LoadCardBack();
        LoadCardFace();
        yield return Wait.Until(() => _activeLoaders == 0);

        Subscribe(ThemeCategory.Background, LoadMainTheme);
        Subscribe(ThemeCategory.CardBack, LoadCardBack);
        Subscribe(ThemeCategory.CardFace, LoadCardFace);
        Initialized = true;
        Log.Info(LogChannel, "Themes Handler loading: " + (_loadingTime.Current - start).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void LoadMainTheme()
    {
        _activeLoaders++;
        _backgroundsCollection.GetSelectedAsset<SpriteAtlas>(this, (address, atlas) =>
        {
            MainTheme.Clear();
            var id = ItemIdOf(address);
            foreach (var key in MainThemeKeys) MainTheme[key] = Find(atlas, id + key);
            _activeLoaders--;
            OnMainThemeLoaded();
        });
    }

    public void LoadCardBack()
    {
        _activeLoaders++;
        _cardBacksCollection.GetSelectedAsset<Sprite>(this, (_, sprite) =>
        {
            CardBack = sprite;
            _activeLoaders--;
            OnCardBackLoaded();
        });
    }

    public void LoadCardFace()
    {
        _activeLoaders++;
        _cardFacesCollection.GetSelectedAsset<SpriteAtlas>(this, (_, atlas) =>
        {
            CardFace.Clear();
            foreach (var key in CardFaceKey.AllKeys) CardFace[key] = Find(atlas, key);
            _activeLoaders--;
            OnCardFaceLoaded();
        });
    }

    /// <summary>
    /// The item whose asset the category shows: the selection, or, when the catalogue does not list
    /// it (a stored "default", a withdrawn item), the category's first item, so that a back, a face
    /// and a table always show. The stored selection is kept.
    /// </summary>
    public string ItemToLoad(ThemeCategory category, string selectedId)
    {
        var items = GetConfigData(category);
        if (items.Count == 0 || items.Exists(item => item.Id == selectedId)) return selectedId;
        Log.Warning(LogChannel, $"Selected {category} \"{selectedId}\" is not in the catalogue; showing \"{items[0].Id}\"");
        return items[0].Id;
    }

    /// <summary>Loads an asset by address; the callback gets it when it is a <typeparamref name="T"/>, else null.</summary>
    public void GetAsset<T>(string address, Action<T?>? callback) where T : class
    {
        var answered = false;
        try
        {
            _assetManagementSystem.Load(address, asset =>
            {
                answered = true;
                callback?.Invoke(asset as T);
            });
        }
        catch (Exception e)
        {
            // A broken asset must not stall start-up: the caller still hears back, once.
            Log.Exception(LogChannel, e, $"Asset {address} could not be loaded");
            if (!answered) callback?.Invoke(null);
        }
    }

    /// <summary>Loads nothing and answers null when the category's catalogue has no item <paramref name="assetName"/>.</summary>
    public void GetAsset<T>(ThemeCategory category, string assetName, string address, Action<T?> callback) where T : class
    {
        if (!GetConfigData(category).Exists(item => item.Id == assetName))
        {
            callback(null);
            return;
        }
        GetAsset(address, callback);
    }

    public void UnloadAsset(string address) => _assetManagementSystem.Unload(address);

    private void InitializeDataInConfig(SpriteAtlas? previews)
    {
        var tournamentCardBackId = CardBackSkinItem.CardBackId(_tournamentRewardsHandler.GetSpecialItem()?.Id);
        if (previews is null) Log.Error(LogChannel, "The preview atlas could not be loaded; keeping every catalogue item");
        foreach (var category in AllCategories)
        {
            var items = GetConfigData(category);
            DropNullsAndDuplicates(category, items);
            var missing = new List<string>();
            foreach (var item in items)
            {
                if (previews is not null)
                {
                    if (!previews.TryGetSprite(item.Id, out var preview))
                    {
                        missing.Add(item.Id);
                        continue;
                    }
                    Previews[item.Id] = preview;
                }
                item.UnlockMethod = category == ThemeCategory.CardBack && _tournamentActive.Value && item.Id == tournamentCardBackId
                    ? ThemeUnlockMethod.Tournament
                    : ThemeUnlockMethod.Spades;
            }
            _themesDataConfig.Value.RemoveData(category, missing);
        }
    }

    private void CheckFreeCollections()
    {
        foreach (var category in AllCategories)
        {
            var set = GetCollectionUnlockedItemsSet(category);
            var items = GetConfigData(category);
            for (var i = 0; i < items.Count; i++)
            {
                // Written in place: saved with the record's next change.
                if (i == 0 && _conditionIsFirstGame.IsValid) set.Value.SelectedItem = items[i].Id;
                if (items[i].UnlockMethod == ThemeUnlockMethod.Spades && items[i].Price == 0) UnlockTheme(category, items[i].Id);
            }
        }
    }

    /// <summary>Previews are keyed by id, so a repeated id keeps its first entry only.</summary>
    private static void DropNullsAndDuplicates(ThemeCategory category, List<ThemesSetItem> items)
    {
        items.RemoveAll(item => item is null);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < items.Count; i++)
        {
            if (seen.Add(items[i].Id)) continue;
            Log.Warning(LogChannel, $"{category} \"{items[i].Id}\" is listed twice; keeping the first");
            items.RemoveAt(i--);
        }
    }

    private static string ItemIdOf(string address) => address[(address.LastIndexOf('/') + 1)..];

    private static Sprite? Find(SpriteAtlas? atlas, string name) =>
        atlas is not null && atlas.TryGetSprite(name, out var sprite) ? sprite : null;
}
