using Spades.Framework.Audio;
using Spades.Framework.Randomness;
using Spades.Framework.Variables;
using Spades.Frontend.Collections;
using Spades.Frontend.HomeDecorations;
using Spades.Frontend.UiKit;
using Spades.Meta.Themes;

namespace Spades.App.Composition;

/// <summary>
/// The collections tab of home (backgrounds, card faces and card backs to buy and choose) and the
/// decorations that bring home to life: the landscape, the mascot and the turning card.
/// </summary>
public sealed class Collections
{
    public const string SelectedCategoryKey = "PlayerData_Collections_SelectedCategory";

    public Collections(FrameServices frame, Interface ui, FrontendUiKit kit, ThemeServices themes, RemoteRecords remote, Progression progression,
        Home home, PlatformParts platform, AudioData? unlockSound)
    {
        var art = CollectionsArt.Paint(ui.Sprites);
        var builder = new CollectionsScreenBuilder(kit, art, themes.Handler, ui.Inputs, frame.Tweens, frame.Scheduler);
        SelectedCategory = new IntVariable(frame.Dispatcher, SelectedCategoryKey, (int)ThemeCategory.Background);
        // The tiles make their lock views from these; the list itself only buys and tells apart.
        UnlockMethods = new CollectionUnlockMethodList(
        [
            new CollectionUnlockMethod_Currency(progression.Spades, builder.CurrencyLock),
            new CollectionUnlockMethod_Tournament(builder.TournamentLock),
        ]);
        Screen = builder.Build(new CollectionsScreenBuilder.Services(ui.UiSystem, home.CollectionsState, home.ShopState, remote.Themes,
            SelectedCategory, UnlockMethods, progression.Spades, unlockSound));
        ui.Ui.Add(Screen.Root);
        ui.BackKeyScreenActions[home.CollectionsState] = ui.UiSystem.OnBack_Screen;

        // A random source of their own: the sky must not move the game's seeded draws (deals, bots).
        var decorationArt = HomeDecorationsArt.Paint(ui.Sprites);
        Decorations = new HomeDecorationsBuilder(decorationArt, themes.Handler, frame.Tweens, frame.Scheduler,
            new SystemRandomSource(), platform.Accelerometer)
            .Build(home.Screen.Slots.Decorations, [home.Screen.CasualButton.Node.Parent!, home.Screen.LeaguesLayoutCasualButton.Node.Parent!]);
        home.Screen.Slots.Decorations.SetActive(true);
    }

    public IntVariable SelectedCategory { get; }
    public CollectionUnlockMethodList UnlockMethods { get; }
    public CollectionsScreen Screen { get; }
    public HomeDecorations Decorations { get; }

    public IEnumerable<ISerialized> Persisted => [SelectedCategory];
}
