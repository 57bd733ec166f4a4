/*
 * Checks how game variables are loaded from, migrated into and saved to a key-value store over
 * simulated app starts. The nested Start builds its own runtime, variables and StorageSystem over
 * a store passed in, so a test that gives one store to two Starts plays a second launch. The usual
 * order is construct, Bind, Initialize, then advance frames, because readiness and saving on
 * change arrive in later frames. Assertions read both the variables and the raw strings in the
 * store, which shows what was written and what was left alone.
 */
using Spades.Framework.Events;
using Spades.Framework.Storage;
using Spades.Framework.Systems;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;

namespace Spades.Framework.Tests.Storage;

public class StorageSystemTests
{
    /// <summary>One app start over a given store: fresh variables, a storage service, a few frames.</summary>
    private sealed class Start
    {
        public Start(MemoryKeyValueStore store, bool bind = true)
        {
            // Fx and SaveEvent come from property initialisers, which run before this body, so the
            // variables below can already use the dispatcher.
            Store = store;
            // The current key and the old key differ: a migration reads "Coins" from the same
            // store, while normal loads and saves use "PlayerData_Coins".
            Coins = new IntVariable(Fx.Dispatcher, "PlayerData_Coins", 100)
            {
                Migrator = PreferenceMigrators.MigrateInt(store),
                MigrationKey = "Coins",
            };
            Opened = new IntVariable(Fx.Dispatcher, "PlayerData_TimesOpened", 0)
            {
                Migrator = PreferenceMigrators.MigrateInt(store),
                MigrationKey = "NumTimesOpened",
            };
            // Sound and Name have no migrator, so a stored value can reach them only through their
            // current keys.
            Sound = new BoolVariable(Fx.Dispatcher, "Settings_Sound", true);
            Name = new StringVariable(Fx.Dispatcher, "PlayerData_Name", "You");
            // Coins, Opened and Name are written when SaveEvent fires as well as after a change;
            // the settings list has no event and relies on the change alone.
            Player = new KorimboGameData("player", [Coins, Opened, Name], [SaveEvent]);
            Settings = new KorimboGameData("settings", [Sound]);
            Storage = new StorageSystem(new KorimboGameConfig_Storage { GameData = [Player, Settings] }, store, Fx.Host.Loop,
                new Condition_Migration(store));
            if (bind) Storage.Bind(Fx.Runtime);
        }

        public FrameworkFixture Fx { get; } = new();
        public MemoryKeyValueStore Store { get; }
        public IntVariable Coins { get; }
        public IntVariable Opened { get; }
        public BoolVariable Sound { get; }
        public StringVariable Name { get; }
        public SimpleEvent SaveEvent { get; } = new();
        public KorimboGameData Player { get; }
        public KorimboGameData Settings { get; }
        public StorageSystem Storage { get; }

        public Start Run()
        {
            // Initialize alone does not make the service ready, so the frames must follow before a
            // test reads loaded values or expects saves.
            Storage.Initialize();
            Fx.Frames(2);
            return this;
        }
    }

    [Fact]
    public void First_start_on_an_empty_store_keeps_the_defaults_and_writes_only_the_marker()
    {
        var store = new MemoryKeyValueStore();
        var start = new Start(store).Run();

        Assert.False(start.Storage.Loaded);
        Assert.True(new Condition_IsFirstGame(start.Storage).IsValid);
        Assert.False(new Condition_IsFirstGame(start.Storage, isNot: true).IsValid);
        Assert.Equal((100, true, "You"), (start.Coins.Value, start.Sound.Value, start.Name.Value));
        // The whole dictionary is compared, so a default leaking into the store, such as
        // PlayerData_Coins with 100, would fail here.
        Assert.Equal(new Dictionary<string, string> { ["usePlayerPrefs"] = "true" }, store.Values);
    }

    [Fact]
    public void A_store_without_the_marker_is_ignored_and_the_defaults_hold()
    {
        var store = new MemoryKeyValueStore();
        // The key is a current one and its value is readable; only the absent "usePlayerPrefs"
        // marker keeps 900 from replacing 100.
        store.SetString("PlayerData_Coins", "900");

        var start = new Start(store).Run();

        Assert.False(start.Storage.Loaded);
        Assert.Equal(100, start.Coins.Value);
    }

    [Fact]
    public void The_second_start_loads_what_the_first_saved()
    {
        var store = new MemoryKeyValueStore();
        var first = new Start(store).Run();
        first.Coins.Value = 250;
        first.Sound.Value = false;
        // Changes are saved in a later frame, so without these frames the second start would find
        // neither 250 nor false in the store.
        first.Fx.Frames(2);

        // This start has fresh variables holding 100 and true, so the values asserted below can
        // only have come from the store.
        var second = new Start(store).Run();

        Assert.True(second.Storage.Loaded);
        Assert.False(new Condition_IsFirstGame(second.Storage).IsValid);
        Assert.Equal((250, false), (second.Coins.Value, second.Sound.Value));
    }

    [Fact]
    public void Old_keys_are_imported_once_and_every_list_is_then_written_in_full()
    {
        var store = new MemoryKeyValueStore();
        // Only old keys are present and no marker, so Loaded can become true here only by way of
        // the migration.
        store.SetString("Coins", "730");
        store.SetString("NumTimesOpened", "12");

        var first = new Start(store).Run();

        Assert.True(first.Storage.Migrated);
        Assert.True(first.Storage.Loaded);
        Assert.Equal((730, 12), (first.Coins.Value, first.Opened.Value));
        Assert.False(store.HasKey("Coins"));
        Assert.False(store.HasKey("NumTimesOpened"));
        Assert.Equal("730", store.GetString("PlayerData_Coins"));
        // Name and Sound had no old key and were never changed, so finding them in the store
        // proves that the lists were written whole, not just the imported variables.
        Assert.Equal("You", store.GetString("PlayerData_Name"));
        Assert.Equal("True", store.GetString("Settings_Sound"));

        // 800 differs from the default 100 and from the imported 730, so the second start must
        // have read the saved current key.
        first.Coins.Value = 800;
        first.Fx.Frames(2);
        var second = new Start(store).Run();

        Assert.False(second.Storage.Migrated);
        Assert.Equal(800, second.Coins.Value);
    }

    [Fact]
    public void A_variable_written_twice_in_one_frame_is_saved_once_in_a_later_frame()
    {
        var store = new MemoryKeyValueStore();
        var start = new Start(store).Run();
        // Counting from a baseline keeps the test independent of any saves made during start-up.
        var savesBefore = start.Player.SaveCount;

        start.Coins.Value = 1;
        start.Coins.Value = 2;
        // Setting the value only marks work for later: nothing is in the store until a frame has
        // passed, which is what lets 1 and 2 collapse into a single save.
        Assert.False(store.HasKey("PlayerData_Coins"));
        start.Fx.Frames(1);

        Assert.Equal(savesBefore + 1, start.Player.SaveCount);
        Assert.Equal("2", store.GetString("PlayerData_Coins"));
        // Further frames without a change must not save again, so the pending state has to be
        // cleared by the first save.
        start.Fx.Frames(3);
        Assert.Equal(savesBefore + 1, start.Player.SaveCount);
    }

    [Fact]
    public void A_save_event_before_the_service_is_ready_is_postponed_not_lost()
    {
        var fx = new FrameworkFixture();
        var store = new MemoryKeyValueStore();
        var saveEvent = new SimpleEvent();
        var best = new IntVariable(fx.Dispatcher, "PlayerData_Best", 0);
        // With saveOnChange off, only the event can bring 42 into the store, so a lost event
        // cannot be hidden by a save on change.
        var list = new KorimboGameData("scores", [best], [saveEvent], saveOnChange: false);
        var storage = new StorageSystem(new KorimboGameConfig_Storage { GameData = [list] }, store, fx.Host.Loop);
        storage.Bind(fx.Runtime);

        storage.Initialize();
        best.Value = 42;
        saveEvent.Invoke();
        // The event has fired between Initialize and readiness; the request must be held until the
        // frames below make the service ready.
        Assert.False(storage.Initialized);
        Assert.False(store.HasKey("PlayerData_Best"));

        fx.Frames(2);

        Assert.Equal("42", store.GetString("PlayerData_Best"));
    }

    [Fact]
    public void A_save_event_writes_only_the_dirty_variables_of_its_list()
    {
        var store = new MemoryKeyValueStore();
        var start = new Start(store).Run();
        start.Fx.Frames(1);
        // The store is edited behind the variable, which stays clean and still holds "You".
        // Writing the full list would put "You" back over this text.
        store.SetString("PlayerData_Name", "edited elsewhere");

        start.Coins.Value = 5;
        // No frame is advanced after this call: once the service is ready, a save event writes
        // before Invoke returns.
        start.SaveEvent.Invoke();

        Assert.Equal("5", store.GetString("PlayerData_Coins"));
        Assert.Equal("edited elsewhere", store.GetString("PlayerData_Name"));
    }

    [Fact]
    public void Values_of_the_wrong_kind_fall_back_alone_and_every_readable_value_is_kept()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("usePlayerPrefs", "true");
        store.SetString("PlayerData_Coins", "lots");
        store.SetString("Settings_Sound", "false");
        store.SetString("PlayerData_Name", "Ann");
        // Run is not called, so this Start's own storage never loads; its variables and lists are
        // reused by the storage built below, which adds a third list.
        var start = new Start(store);
        var lastDay = new DateTimeVariable(start.Fx.Dispatcher, "PlayerData_LastDay", new DateTime(2020, 1, 2));
        store.SetString("PlayerData_LastDay", "not a date");
        var storage = new StorageSystem(new KorimboGameConfig_Storage
        {
            GameData = [start.Player, start.Settings, new KorimboGameData("days", [lastDay])],
        }, store, start.Fx.Host.Loop);

        storage.Initialize();
        start.Fx.Frames(1);

        // The fallback depends on the kind: the unreadable number becomes 0, not its default 100,
        // while the unreadable date keeps its default and logs an error.
        Assert.Equal(0, start.Coins.Value);
        Assert.Equal(new DateTime(2020, 1, 2), lastDay.Value);
        Assert.True(start.Fx.Logs.Contains("Error deserializing PlayerData_LastDay"));
        Assert.Equal((false, "Ann"), (start.Sound.Value, start.Name.Value));
    }

    [Fact]
    public void The_storage_commands_answer_the_commit_and_the_level()
    {
        var fx = new FrameworkFixture();
        var storage = new StorageSystem(new KorimboGameConfig_Storage(), new MemoryKeyValueStore(), fx.Host.Loop)
        {
            CommitHash = new StringVariable(fx.Dispatcher, "CommitHash", "abc123"),
            CurrentLevel = new IntVariable(fx.Dispatcher, "PlayerData_Level", 7),
        };
        // The subsystem answers from the two variables directly, so the storage needs neither Bind
        // nor Initialize here.
        fx.Facade.AddSystem(storage.CreateSubsystem());

        Assert.Equal("abc123", fx.Facade.Execute<string>(StorageCommands.GetCommitHash));
        Assert.Equal(7, fx.Facade.Execute<int>(StorageCommands.GetCurrentLevel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_changed_in_place_is_written_when_the_app_quits_or_pauses(bool quit)
    {
        var store = new MemoryKeyValueStore();
        var start = new Start(store);
        var seen = new ListVariable_String(start.Fx.Dispatcher, "PlayerData_Seen");
        var storage = new StorageSystem(new KorimboGameConfig_Storage { GameData = [new KorimboGameData("seen", [seen])] }, store,
            start.Fx.Host.Loop);
        storage.Bind(start.Fx.Runtime);
        // Passes the host's quit and pause on to the facade, which is how the storage can learn of
        // them in this test.
        ApplicationEvents.Forward(start.Fx.Host, start.Fx.Facade);
        storage.Initialize();
        start.Fx.Frames(2);

        // Adding to the list in place does not trigger a save on change, so two frames later the
        // key is still absent and only the quit or pause writes it.
        seen.Add("tutorial_bid");
        start.Fx.Frames(2);
        Assert.False(store.HasKey("PlayerData_Seen"));
        if (quit) start.Fx.Host.RaiseQuit();
        else start.Fx.Host.RaisePause(true);

        // The trim accepts a list text with or without a trailing separator.
        Assert.Equal("tutorial_bid", store.GetString("PlayerData_Seen").TrimEnd(','));
    }

    public sealed class Measure
    {
        public double Ratio { get; set; }
    }

    [Fact]
    public void A_value_that_cannot_be_written_does_not_keep_the_rest_of_its_list_from_saving()
    {
        var store = new MemoryKeyValueStore();
        var start = new Start(store);
        // Not-a-number has no JSON form, so writing this record throws.
        var broken = new JsonRecordVariable<Measure>(start.Fx.Dispatcher, "PlayerData_Measure");
        var coins = new IntVariable(start.Fx.Dispatcher, "PlayerData_Gold", 0);
        // The failing record stands before the coins, so the save must carry on past the exception
        // to reach the 7.
        var storage = new StorageSystem(new KorimboGameConfig_Storage { GameData = [new KorimboGameData("mixed", [broken, coins])] }, store,
            start.Fx.Host.Loop);
        storage.Bind(start.Fx.Runtime);
        storage.Initialize();
        start.Fx.Frames(2);

        broken.Value = new Measure { Ratio = double.NaN };
        coins.Value = 7;
        start.Fx.Frames(3);

        Assert.Equal("7", store.GetString("PlayerData_Gold"));
        Assert.True(start.Fx.Logs.Contains("Could not save PlayerData_Measure"));
    }
}
