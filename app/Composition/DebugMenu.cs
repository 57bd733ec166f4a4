/*
 * Assembles the developer menu: a shared drawing context and styles, the actions behind the
 * entries, two screens of its own, and three or four tabs that are handed to the menu system. The
 * constructor builds all of it on every run; the tester flag goes to the menu system and decides
 * whether Enable connects the log console and starts the overlays. Entries run delegates when
 * used: round shortcuts pass through WhilePlaying, and entries that open a screen pass through
 * Swap, which closes the menu first. Enable comes after construction, and Dispose undoes its log
 * hookup.
 */
using System.Text.Json;
using Spades.Debug;
using Spades.Debug.CodeUI;
using Spades.Debug.Game;
using Spades.Debug.Menu;
using Spades.Debug.Menu.Actions;
using Spades.Debug.Menu.Drawers;
using Spades.Debug.Menu.Items;
using Spades.Engine.Deck;
using Spades.Engine.Persistence;
using Spades.Events.EpicRaces;
using Spades.Events.Tournaments;
using Spades.Framework.Bus;
using Spades.Framework.Http;
using Spades.Framework.Logging;
using Spades.Framework.Remote;
using Spades.Framework.Storage;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;

namespace Spades.App.Composition;

/// <summary>
/// The developer menu: offered only on a tester's run (the launch's debug switch or the settings
/// file's "debug_menu"), opened by quick taps on the settings' version label, with its tabs.
/// </summary>
public sealed class DebugMenu : IDisposable
{
    public const string SettingKey = "debug_menu";
    private const float MenuFontSize = 52;

    /// <summary>
    /// Fixed at construction. While it is false, Enable does nothing, so no log line is collected
    /// and no overlay starts.
    /// </summary>
    private readonly bool _qaDevice;
    /// <summary>
    /// The facade and the HTTP service are kept beyond the constructor because the App tab's
    /// download looks up the server and calls it only when it runs.
    /// </summary>
    private readonly Facade _facade;
    private readonly HttpService _http;
    /// <summary>
    /// True from an Enable on a tester's run until Dispose, so that Dispose removes the log sink
    /// only if it was added.
    /// </summary>
    private bool _logging;

    /// <param name="specialOffer">The special offers' inputs: when specials were last played, rewarded ads by day.</param>
    /// <param name="events">The live events' developer controls; no Events tab without them.</param>
    /// <param name="checkNewSpecials">The tutorials' check for special tables opened between two levels.</param>
    public DebugMenu(FrameServices frame, IGameHost host, Interface ui, DeviceServices device, SettingsScreens screens,
        IAdsBannerControl banner, StorageStates? states, bool qaDevice, Match match, BoardDataVariable board, Progression progression,
        FirstRoundsSO firstRounds, (DateTimeVariable LastSpecialsPlayTime, DictionaryVariable_LongInt RewardedByDay) specialOffer,
        DebugEventControls? events = null, Action<int, int>? checkNewSpecials = null)
    {
        _qaDevice = qaDevice;
        _facade = frame.Facade;
        _http = frame.Http;
        // One context serves the actions, the gameplay panel, the developer screen and the menu
        // itself.
        Context = new CodeUIContext(ui.Ui, ui.Text, ui.Fonts, ui.Keyboard, host);
        Config = new GameConfig_DebugMenu
        {
            DebugMenuStyles = DebugMenuLook.MenuStyles(ui.Sprites, ui.Fonts),
            DebugMenuOpenerStyles = DebugMenuLook.OpenerStyles(ui.Sprites, ui.Fonts),
            TopButtonStyles = DebugMenuLook.TopButtonStyles(ui.Sprites, ui.Fonts),
            ActiveGameState = ui.GameState,
        };
        ShowFps = new BoolVariable(frame.Dispatcher, "debug_show_fps");
        ShowTopButtons = new BoolVariable(frame.Dispatcher, "debug_show_top_buttons");
        // Logs has an initializer, which runs before the constructor's body, so the sink passed
        // here is the one Enable registers later.
        Actions = new DebugMenuActions(Config, Context, frame.Clock, frame.Tweens, ui.UiSystem, Logs, banner, ShowFps, ShowTopButtons,
            frame.Facade);

        var gameplay = match.Gameplay;
        var debugVars = match.Variables;
        // AlternateIcons is assigned inside the argument list, so the property and the actions
        // object hold the same variable. Its first entry is the text "null", not a null reference.
        Game = new GameDebugActions(debugVars.DebugStopForMoveIds, progression.Xp.Total, progression.Xp.Level, progression.XpHandler,
            progression.LeaguesHandler, frame.Scheduler, AlternateIcons = new StringArrayVariable(frame.Dispatcher, "debug_alternate_icons",
                ["null", "gold", "classic"]))
        {
            CheckNewSpecials = checkNewSpecials,
        };
        // Takes the same move id variable as Game, so ids entered in the Game tab are the ones
        // this panel works with.
        GameplayPanel = new DebugGameplayPanel(Context, Config.DebugMenuStyles, device.SafeArea, board, gameplay, debugVars.GameInProgress,
            debugVars.DebugStopForMoveIds, frame.Clock);
        // Reuses Game and the same special tables check instead of getting its own, so both places
        // act through one object. Race stays null when there are no live events.
        Developer = new DebugDeveloperScreen(Context, Config.DebugMenuStyles, device.SafeArea, new DebugDeveloperServices(ui.UiSystem,
            gameplay, firstRounds, debugVars.DebugSeed, progression.XpHandler, progression.Xp.Total, progression.LeaguesHandler,
            frame.Scheduler, specialOffer.LastSpecialsPlayTime, specialOffer.RewardedByDay, frame.WallClock, Game)
        {
            Race = events?.Race,
            CheckNewSpecials = checkNewSpecials,
        });

        // The tabs come after the actions and screens because method groups such as
        // GameplayPanel.Open or Actions.OpenConsole bind to their object while a tab is being
        // built, and a property still unset would fail there. System may still be unset at this
        // point, since Swap reads it only when an entry is used.
        Containers.Add(GameTab(match, board));
        Containers.Add(ProgressionTab());
        // The tabs are numbered 0 to 3; without live events the 2 is left out and the App tab
        // keeps its 3.
        if (events is not null) Containers.Add(EventsTab(events));
        Containers.Add(AppTab(states));
        System = new DebugMenuSystem(Config, Context, frame.Clock, qaDevice, screens.VersionTapped, Containers, device.SafeArea);
        // Labels that fill their boxes would each pick their own size; one cap keeps the menu even.
        System.MenuCreated += screen => DebugText.Even(screen, MenuFontSize);
    }

    public CodeUIContext Context { get; }
    public GameDebugActions Game { get; }
    public StringArrayVariable AlternateIcons { get; }
    public DebugGameplayPanel GameplayPanel { get; }
    public DebugDeveloperScreen Developer { get; }
    public GameConfig_DebugMenu Config { get; }
    public DebugMenuSystem System { get; }
    public DebugMenuActions Actions { get; }

    /// <summary>The recent log lines the console shows; fed only on a tester's run.</summary>
    public DebugLogSink Logs { get; } = new();

    public BoolVariable ShowFps { get; }
    public BoolVariable ShowTopButtons { get; }
    public List<UnifiedDebugMenuContainer> Containers { get; } = [];

    public IEnumerable<ISerialized> Persisted => [ShowFps, ShowTopButtons, AlternateIcons];

    /// <summary>Whether this run is a tester's: the launch's switch, or "debug_menu": true in the data folder's settings file.</summary>
    public static bool IsQADevice(bool launchSwitch, string dataFolder) => launchSwitch || SettingOn(dataFolder);

    /// <summary>The overlays follow their stored switches and the console starts collecting, on a tester's run only.</summary>
    public void Enable()
    {
        // Without this check an ordinary player's run would collect log lines and bring up
        // overlays from their stored switches.
        if (!_qaDevice) return;
        Log.AddSink(Logs);
        _logging = true;
        Actions.Start();
    }

    public void Dispose()
    {
        // Clearing the flag makes a second Dispose do nothing, and a run on which Enable returned
        // early has no sink to remove.
        if (_logging) Log.RemoveSink(Logs);
        _logging = false;
    }

    /// <summary>Opens one of the menu's own screens in its place.</summary>
    private Action Swap(Action open) => () =>
    {
        // System is read when the entry is used, by which time the constructor has set it. Closing
        // comes first so that the new screen replaces the menu rather than opening over it.
        System.CloseDebugScreen();
        open();
    };

    /// <summary>
    /// In all the tabs a Horizontal separator starts a group that an End separator closes, while a
    /// Header has no End; keep the pairs together when moving entries. Only the round and game
    /// actions go through WhilePlaying. The score, trick and bot entries and the two screens are
    /// offered without that check.
    /// </summary>
    private UnifiedDebugMenuContainer GameTab(Match match, BoardDataVariable board)
    {
        var gameplay = match.Gameplay;
        return new UnifiedDebugMenuContainer("Game", 0,
        [
            new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Deal"),
            new DebugSeedDisplay(board),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "Round"),
            new UnifiedDebugMenuItem_Action("Finish Round", WhilePlaying(match, () => gameplay.Debug_FinishRound(true, null))),
            new UnifiedDebugMenuItem_Action("Win Round", WhilePlaying(match, gameplay.Debug_WinRound)),
            new UnifiedDebugMenuItem_Separator(SeparatorType.End),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "Game"),
            new UnifiedDebugMenuItem_Action("Win Game", WhilePlaying(match, gameplay.Debug_WinGame)),
            new UnifiedDebugMenuItem_Action("Lose Game", WhilePlaying(match, gameplay.Debug_LoseGame)),
            new UnifiedDebugMenuItem_Action("New Game", WhilePlaying(match, gameplay.StartNewGame)),
            new UnifiedDebugMenuItem_Separator(SeparatorType.End),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "Screens"),
            new UnifiedDebugMenuItem_Action("Gameplay Panel", Swap(GameplayPanel.Open)),
            new UnifiedDebugMenuItem_Action("Developer", Swap(Developer.Open)),
            new UnifiedDebugMenuItem_Separator(SeparatorType.End),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Scores"),
            new DebugTeamScoreSetter(gameplay, board),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Tricks and bids"),
            new DebugTricksSetter(gameplay, board),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Bots"),
            new DebugActionInputDrawer("Stop at move ids", GenericInputType.String, value => Game.SetMoveId((string)value)),
            new UnifiedDebugMenuItem_VariableHolder(match.Variables.DebugShowAllCards, "Show all cards", new DebugBoolVariableDrawer()),
        ]);
    }

    /// <summary>
    /// Input type and cast belong together: the drawer hands its value over as an object, which Int
    /// entries unbox as int and String entries cast to string. Changing one without the other
    /// compiles but throws InvalidCastException when the entry is used.
    /// </summary>
    private UnifiedDebugMenuContainer ProgressionTab() => new("Progression", 1,
    [
        new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Level"),
        new DebugActionInputDrawer("Player level", GenericInputType.Int, value => Game.SetPlayerLevel((int)value)),
        new DebugActionInputDrawer("Almost reach level", GenericInputType.Int, value => Game.AlmostReachLevel((int)value)),
        new DebugActionInputDrawer("Stored level only", GenericInputType.Int, value => Game.SetCurrentLevel((int)value)),
        new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Experience"),
        new DebugActionInputDrawer("XP in level", GenericInputType.Int, value => Game.SetLevelXP((int)value)),
        new DebugActionInputDrawer("Total XP", GenericInputType.Int, value => Game.SetTotalXP((int)value)),
        new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "App icon"),
        new UnifiedDebugMenuItem_Action("Next App Icon", Game.SetAlternateIcon),
        new UnifiedDebugMenuItem_Action("Developer", Swap(Developer.Open)),
        new UnifiedDebugMenuItem_Separator(SeparatorType.End),
    ]);

    /// <summary>
    /// The race and the tournaments are independent: whichever is null has its section left out,
    /// and with both null the tab still appears, empty. All it acts on comes in with the argument,
    /// so it needs nothing from the menu's own state.
    /// </summary>
    private static UnifiedDebugMenuContainer EventsTab(DebugEventControls events)
    {
        var items = new List<UnifiedDebugMenuItem>();
        if (events.Race is { } race)
        {
            items.Add(new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "Epic race"));
            items.Add(new UnifiedDebugMenuItem_Action("End Race", () =>
            {
                // The timer stops before the state changes, so it is no longer running once the
                // race is marked as ended.
                race.Timer.Stop();
                race.System.SetState(EpicRaceState.Ended);
            }));
            items.Add(new UnifiedDebugMenuItem_Separator(SeparatorType.End));
        }
        if (events.Tournaments is { } tournaments)
        {
            items.Add(new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "Tournament"));
            items.Add(new UnifiedDebugMenuItem_Action("Finish Stage", tournaments.FinishStage));
            items.Add(new UnifiedDebugMenuItem_Action("Next Stage", tournaments.NextStage));
            items.Add(new UnifiedDebugMenuItem_Action("Next Tournament", tournaments.NextTournament));
            items.Add(new UnifiedDebugMenuItem_Separator(SeparatorType.End));
            items.Add(new DebugActionInputDrawer("Finish game with points", GenericInputType.Int, value => tournaments.FinishGame((int)value)));
            items.Add(new DebugActionInputDrawer("Opponent finishes with", GenericInputType.Int, value => tournaments.OpponentFinishesGame((int)value)));
            items.Add(new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Time offset"));
            // Makes one entry for each member of the enum, so a new unit shows up without a change
            // here. The loop variable is new on each pass, so every handler keeps the unit it was
            // made for. The invariant lower-casing keeps the labels the same under any system
            // language.
            foreach (var unit in Enum.GetValues<TournamentTimeUnit>())
                items.Add(new DebugActionInputDrawer($"Add {unit.ToString().ToLowerInvariant()}", GenericInputType.Int,
                    value => tournaments.AddTimeOffset(unit, (int)value)));
        }
        return new UnifiedDebugMenuContainer("Events", 2, items);
    }

    /// <summary>The round's shortcuts only while a game is on the table.</summary>
    private static Action WhilePlaying(Match match, Action action) => () =>
    {
        // Looked up when the entry is used, not when the tab is built: the tabs are made once,
        // while games begin and end later. With no game the action is skipped and only a warning
        // is logged.
        if (match.Variables.GameInProgress.Value) action();
        else Log.Warning(DebugLogChannel.Name, "No game is being played; the shortcut does nothing");
    };

    /// <summary>
    /// The state lists are given to the drawers as functions, so nothing is read or downloaded
    /// while the tab is being built. Download returns null instead of a task when there is no
    /// endpoints configuration on the bus or its server address is null or empty.
    /// </summary>
    private UnifiedDebugMenuContainer AppTab(StorageStates? states)
    {
        // Asks the storage on each call, so the load and delete lists need not keep names from
        // start-up; with no storage the list is empty.
        IReadOnlyList<string> Names() => states?.Names() ?? [];
        // With a game-state server set, the lists come from it; with none, nothing touches the network.
        Task<(IReadOnlyList<string>?, string)>? Download() =>
            EndpointsConfigVariable.FromBus(_facade)?.GameStatesURL is { Length: > 0 } server ? GameStatesList.Download(_http, server, GameRoot.AppId) : null;
        return new UnifiedDebugMenuContainer("App", 3,
        [
            new UnifiedDebugMenuItem_Separator(SeparatorType.Horizontal, "Overlays"),
            new UnifiedDebugMenuItem_Action("Log Console", Actions.OpenConsole),
            new UnifiedDebugMenuItem_Action("Hide Banner", Actions.HideAdsBanner),
            new UnifiedDebugMenuItem_Separator(SeparatorType.End),
            new UnifiedDebugMenuItem_VariableHolder(ShowFps, "FPS Counter", new DebugBoolVariableDrawer()),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Speed"),
            new DebugActionInputDrawer("Game speed", GenericInputType.Int, value => Actions.SetGameSpeed((int)value)),
            new UnifiedDebugMenuItem_Separator(SeparatorType.Header, "Player states"),
            new DebugActionInputWithLoadingDrawer("Save state as", GenericInputType.String, Actions.SaveState, "Save"),
            new LoadStateDrawer("Load state", Names, Actions.LoadState, Actions, "Load") { Download = Download },
            new LoadStateDrawer("Delete state", Names, Actions.DeleteDrawer, Actions, "Delete") { Download = Download },
        ]);
    }

    /// <summary>
    /// Reads the switch straight from the data folder's settings file. IsQADevice gets here only if
    /// the launch switch is off. Every failure counts as off: a missing or unreadable file, broken
    /// JSON, a root that is not an object, an absent key.
    /// </summary>
    private static bool SettingOn(string dataFolder)
    {
        var path = Path.Combine(dataFolder, EndpointsConfigFile.FileName);
        // A missing file is an ordinary case and is answered without an exception. If the file
        // vanishes between this test and the read, the catch below gives the same answer.
        if (!File.Exists(path)) return false;
        try
        {
            // Comments and trailing commas, which strict JSON refuses, are let through, so {
            // "debug_menu": true, } still turns the menu on.
            using var document = JsonDocument.Parse(File.ReadAllText(path),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The root's kind is tested first because TryGetProperty throws
            // InvalidOperationException on anything but an object, and the catch below does not
            // cover that type. Only the JSON literal true counts: 1 or "true" in quotes leaves the
            // menu off, and so does a key in other letter case, such as "Debug_Menu".
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(SettingKey, out var on) && on.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The endpoints' reader reports the broken file; here it only means no menu.
            return false;
        }
    }
}

/// <summary>The live events' developer controls the Events tab offers.</summary>
public sealed record DebugEventControls((EpicRacesSystem System, TimerWithOffsetVariable Timer)? Race, TournamentDebugActions? Tournaments);
