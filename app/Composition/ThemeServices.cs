using System.Collections;
using System.Runtime;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Storage;
using Spades.Framework.Variables;
using Spades.Meta.Themes;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Themes;
using Spades.Meta.Tournaments;
using Spades.Platform.Threading;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.App.Composition;

/// <summary>
/// The player's backgrounds, card faces and card backs: the owned and selected items of each, the
/// art painted for them, the icons the rich text names, and the tournaments' card back prizes.
/// </summary>
public sealed class ThemeServices : IDisposable
{
    public const string BackgroundsKey = "PlayerData_Collection_Backgrounds";
    public const string CardFacesKey = "PlayerData_Collection_CardFaces";
    public const string CardBacksKey = "PlayerData_Collection_CardBacks";

    private readonly GeneratedThemeAssets _assets;
    private readonly ArtFont? _font;

    /// <param name="work">Where the art is painted: worker threads in the window, the calling thread headless.</param>
    public ThemeServices(FrameServices frame, RemoteRecords records, StorageSystem storage, IRenderer renderer, SpriteRegistry sprites,
        ItemCatalog items, string assetsFolder, IBackgroundWork work)
    {
        var dispatcher = frame.Dispatcher;
        Backgrounds = new CollectionUnlockedItemsSet(dispatcher, BackgroundsKey, ThemeCategory.Background, ThemeAddresses.Backgrounds, new SimpleEvent());
        CardFaces = new CollectionUnlockedItemsSet(dispatcher, CardFacesKey, ThemeCategory.CardFace, ThemeAddresses.CardFaces, new SimpleEvent());
        CardBacks = new CollectionUnlockedItemsSet(dispatcher, CardBacksKey, ThemeCategory.CardBack, ThemeAddresses.CardBacks, new SimpleEvent());

        // A missing font logs once; cards and icons are then painted without lettering.
        _font = ArtFont.Load(Path.Combine(assetsFolder, "fonts", "DejaVuSans-Bold.ttf"), ThemesHandler.LogChannel);
        Icons = ThemeIcons.Register(sprites, _font);
        _assets = new GeneratedThemeAssets(renderer, sprites, new ThemeArtCatalog(), _font);

        TournamentRewards = new TournamentRewardsHandler(records.Tournaments, items);
        Handler = new ThemesHandler(new FramePacedThemeAssets(_assets, work, frame.Dispatcher, frame.Scheduler), TournamentRewards, Backgrounds, CardBacks, CardFaces, new Condition_IsFirstGame(storage),
            records.Themes, records.TournamentsActive, frame.LoadingTime);
        items.Add(new CardBackSkinItem(Handler));
    }

    /// <summary>The lettering of painted cards and icons; none when the font file could not be read.</summary>
    public ArtFont? Font => _font;

    public CollectionUnlockedItemsSet Backgrounds { get; }
    public CollectionUnlockedItemsSet CardFaces { get; }
    public CollectionUnlockedItemsSet CardBacks { get; }
    public SpriteAtlas Icons { get; }
    public TournamentRewardsHandler TournamentRewards { get; }
    public ThemesHandler Handler { get; }

    /// <summary>True once the collections are loaded and the selected theme, back and face are painted.</summary>
    public bool Ready => Handler.Initialized;

    public IEnumerable<ISerialized> Persisted => [Backgrounds, CardFaces, CardBacks];

    /// <summary>Loads the collections and paints the selected art; needs the stored selections, so only once storage has loaded.</summary>
    public IEnumerator LoadCollections()
    {
        yield return Handler.InitializeCollections();
        // Painting the start-up art left tens of megabytes of large pixel buffers behind; give
        // them back at once, while the splash is still up, rather than carry them into play.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    public void Dispose()
    {
        _assets.Dispose();
        _font?.Dispose();
    }
}
