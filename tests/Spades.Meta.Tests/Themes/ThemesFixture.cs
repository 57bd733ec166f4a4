/*
 * Wires the themes handler with its catalogue, tournament prizes, three ownership records and
 * assets, so that tests can run start-up and selection without a game. The constructor only builds
 * and enables; a test may still change stored records or asset behaviour before it calls Start,
 * which runs the start-up routine on its own scheduler. All parts share one dispatcher and one
 * clock, and the clock moves only through Frame. Loaded collects the handler's load events in the
 * order they arrive.
 */
using Spades.Framework.Conditions;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Meta.Tests.Support;
using Spades.Meta.Themes;
using Spades.Meta.Tournaments;
using Spades.Platform.Timing;
using Spades.TestSupport;

namespace Spades.Meta.Tests.Themes;

/// <summary>The themes service with its three records, the tournament prizes and fake assets, wired as the composition root does.</summary>
internal sealed class ThemesFixture
{
    /// <summary>
    /// Each argument left out falls back to a usual case: the default catalogue, a first game,
    /// tournaments on, a preview for each item, two card back prizes and fake assets.
    /// </summary>
    public ThemesFixture(ThemesSet? catalogue = null, bool firstGame = true, bool tournamentActive = true,
        IEnumerable<string>? previewIds = null, TournamentsConfig? tournaments = null, IThemeAssetSource? assets = null)
    {
        Catalogue = catalogue ?? DefaultCatalogue();
        Feed = new RemoteConfigFeed(Remote);
        Config = new ThemesData_Configurable(Dispatcher, Feed, Catalogue);
        // Both records are enabled before the handler is built on them.
        Config.Enable();
        Tournaments = new TournamentsData_Configurable(Dispatcher, Feed, tournaments ?? TwoCardBackPrizes());
        Tournaments.Enable();
        TournamentActive = new BoolVariable(Dispatcher, "tournament_active", tournamentActive);
        FirstGame = new FixedCondition(firstGame);
        // Each set ties together a save name, a category, an address prefix and a selection event;
        // these four must belong to the same category, or a selection would load or announce the
        // wrong kind of theme.
        Backgrounds = new CollectionUnlockedItemsSet(Dispatcher, "PlayerData_Backgrounds", ThemeCategory.Background, ThemeAddresses.Backgrounds, BackgroundSelected);
        CardFaces = new CollectionUnlockedItemsSet(Dispatcher, "PlayerData_CardFaces", ThemeCategory.CardFace, ThemeAddresses.CardFaces, CardFaceSelected);
        CardBacks = new CollectionUnlockedItemsSet(Dispatcher, "PlayerData_CardBacks", ThemeCategory.CardBack, ThemeAddresses.CardBacks, CardBackSelected);
        // With a preview for each catalogue id, start-up drops no item; passing fewer ids is how a
        // test creates items without a preview.
        Assets = new FakeThemeAssets(previewIds ?? AllIds(Catalogue));
        var rewards = new TournamentRewardsHandler(Tournaments, Items);
        Handler = new ThemesHandler(assets ?? Assets, rewards, Backgrounds, CardBacks, CardFaces, FirstGame, Config, TournamentActive, new LoadingTime(Clock));
        // The skin item needs the handler, the handler needs the rewards, and the rewards need the
        // item catalogue. Adding the item last closes this circle, so prizes should not be looked
        // up before this point.
        Items.Add(new CardBackSkinItem(Handler));
        Rewards = rewards;
        // These listeners are attached first, so a category is recorded even if a listener that a
        // test adds later throws.
        Handler.OnMainThemeLoaded += () => Loaded.Add(ThemeCategory.Background);
        Handler.OnCardFaceLoaded += () => Loaded.Add(ThemeCategory.CardFace);
        Handler.OnCardBackLoaded += () => Loaded.Add(ThemeCategory.CardBack);
    }

    public GameClock Clock { get; } = new();
    public Dispatcher Dispatcher { get; } = new();
    public FakeRemoteConfig Remote { get; } = new();
    public RemoteConfigFeed Feed { get; }
    public ThemesSet Catalogue { get; }
    public ThemesData_Configurable Config { get; }
    public TournamentsData_Configurable Tournaments { get; }
    public BoolVariable TournamentActive { get; }
    public FixedCondition FirstGame { get; }
    public SimpleEvent BackgroundSelected { get; } = new();
    public SimpleEvent CardFaceSelected { get; } = new();
    public SimpleEvent CardBackSelected { get; } = new();
    public CollectionUnlockedItemsSet Backgrounds { get; }
    public CollectionUnlockedItemsSet CardFaces { get; }
    public CollectionUnlockedItemsSet CardBacks { get; }
    public ItemCatalog Items { get; } = new();
    public FakeThemeAssets Assets { get; }
    public TournamentRewardsHandler Rewards { get; }
    public ThemesHandler Handler { get; }
    public List<ThemeCategory> Loaded { get; } = [];

    /// <summary>Runs the collections' start-up to its end, a frame at a time; false when it did not end.</summary>
    public bool Start(int maxFrames = 10)
    {
        var scheduler = new Scheduler(Clock);
        var routine = scheduler.Start(Handler.InitializeCollections());
        // The loop stops as soon as the routine ends or after maxFrames frames, so a start-up that
        // hangs gives false instead of an endless test.
        for (var frame = 0; frame < maxFrames && routine.IsRunning; frame++) Frame(scheduler);
        return !routine.IsRunning;
    }

    public void Frame(Scheduler scheduler)
    {
        // Time moves before the update, so the scheduler already sees the new sixtieth of a
        // second.
        Clock.Advance(1.0 / 60);
        scheduler.Update();
    }

    public CollectionUnlockedItemsSet Set(ThemeCategory category) => Handler.GetCollectionUnlockedItemsSet(category);

    /// <summary>
    /// The first item of each category is free, and bg_red is free but not first, which lets tests
    /// tell "selected because first" from "owned because free".
    /// </summary>
    public static ThemesSet DefaultCatalogue() => new()
    {
        Order = [ThemesSet.BackgroundsTab, ThemesSet.CardFacesTab, ThemesSet.CardBacksTab],
        Backgrounds = [Item("bg_green", 0), Item("bg_blue", 500), Item("bg_red", 0)],
        CardFaces = [Item("face_classic", 0), Item("face_large", 800)],
        CardBacks = [Item("card_back_1", 0), Item("card_back_2", 300), Item("card_back_5", 1000), Item("card_back_6", 1200)],
    };

    public static ThemesSetItem Item(string id, int price) => new() { Id = id, Price = price };

    /// <summary>
    /// ToList fixes the ids at the time of the call, so later changes to the catalogue do not alter
    /// a result already taken.
    /// </summary>
    public static IEnumerable<string> AllIds(ThemesSet set) =>
        ThemesHandler.AllCategories.SelectMany(c => set.GetData(c)).Select(i => i.Id).ToList();

    /// <summary>
    /// Both card back prizes share one item key and differ only by id: 5 stands for card_back_5 and
    /// 6 for card_back_6. The tickets entry is a prize of another kind, which the search for the
    /// next card back has to pass over.
    /// </summary>
    public static TournamentsConfig TwoCardBackPrizes() => new()
    {
        SpecialItems = [Prize("tickets", 0), Prize(CardBackSkinItem.DefaultItemName, 5), Prize(CardBackSkinItem.DefaultItemName, 6)],
    };

    public static ItemEntry Prize(string item, int id) => new() { ItemKey = item, Amount = 1, Id = id };
}

/// <summary>
/// A condition whose answer is set at creation and can be changed by a test through Valid.
/// </summary>
internal sealed class FixedCondition(bool valid) : Condition
{
    public bool Valid { get; set; } = valid;
    public override bool IsValid => Valid;
}
