/*
 * Checks saving, loading and deleting named snapshots of the game's stored data through facade
 * commands. The constructor starts a StorageSystem over an in-memory store with two variables,
 * while the snapshots are JSON files below a temporary folder. The storage is bound, initialized
 * and run for a frame before its subsystem is added to the facade, and from then on Run can reach
 * it. Tests compare the variables, the store and the files after a command.
 */
using Spades.Framework.Bus;
using Spades.Framework.Storage;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;

namespace Spades.Framework.Tests.Storage;

public sealed class StorageStatesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-states-" + Guid.NewGuid().ToString("N"));
    private readonly FrameworkFixture _fx = new();
    private readonly MemoryKeyValueStore _store = new();
    private readonly IntVariable _coins;
    private readonly StringVariable _name;
    private readonly StorageSystem _storage;

    public StorageStatesTests()
    {
        _coins = new IntVariable(_fx.Dispatcher, "PlayerData_Coins", 100);
        _name = new StringVariable(_fx.Dispatcher, "PlayerData_Name", "You");
        _storage = new StorageSystem(new KorimboGameConfig_Storage { GameData = [new KorimboGameData("player", [_coins, _name])] },
            _store, _fx.Host.Loop)
        {
            States = new StorageStates(_folder),
        };
        _storage.Bind(_fx.Runtime);
        _storage.Initialize();
        _fx.Frames(1);
        _fx.Facade.AddSystem(_storage.CreateSubsystem());
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The bool is the command's own verdict: false means that it was refused or found nothing to
    /// act on.
    /// </summary>
    private bool Run(Command command, string name) => _fx.Facade.Execute<bool>(command, name);

    [Fact]
    public void A_saved_state_comes_back_whole_and_the_game_hears_of_it()
    {
        _coins.Value = 250;
        Assert.True(Run(StorageCommands.SaveState, "rich"));
        _coins.Value = 5;
        _name.Value = "Changed";
        // These frames deliver the pending changes before the subscription below, so that heard
        // counts the load alone.
        _fx.Frames(2);
        var heard = 0;
        _coins.Subscribe(() => heard++);

        Assert.True(Run(StorageCommands.LoadState, "rich"));
        _fx.Frames(1);

        Assert.Equal((250, "You"), (_coins.Value, _name.Value));
        Assert.Equal("250", _store.GetString("PlayerData_Coins"));
        // The load reaches a subscriber as one notification, like an ordinary change of the value.
        Assert.Equal(1, heard);
        Assert.True(File.Exists(Path.Combine(_folder, StorageStates.FolderName, "rich.json")));
    }

    [Fact]
    public void A_missing_or_deleted_state_loads_nothing_and_changes_nothing()
    {
        _coins.Value = 40;
        Assert.True(Run(StorageCommands.SaveState, "gone"));
        Assert.True(Run(StorageCommands.DeleteState, "gone"));
        // 41 differs from the saved 40, so a load that wrongly succeeded would show in the value.
        _coins.Value = 41;

        Assert.False(Run(StorageCommands.LoadState, "gone"));
        Assert.False(Run(StorageCommands.DeleteState, "gone"));
        Assert.Equal(41, _coins.Value);
        Assert.Empty(_storage.States!.Names());
    }

    /// <summary>
    /// The names cover parent folders, both kinds of slash, a rooted path, an empty name, a leading
    /// space and a control character.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData(" padded")]
    [InlineData("bell\a")]
    public void A_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        Assert.False(Run(StorageCommands.SaveState, name));
        Assert.False(Run(StorageCommands.LoadState, name));
        Assert.False(Run(StorageCommands.DeleteState, name));
        // The test never creates the folder, so its absence shows that a refused name causes no
        // write at all.
        Assert.False(Directory.Exists(_folder));
    }

    [Fact]
    public void An_unreadable_state_file_is_refused_and_the_store_kept()
    {
        // A real save comes first, so that the file exists under the right name before its text is
        // replaced with torn JSON.
        Assert.True(Run(StorageCommands.SaveState, "broken"));
        File.WriteAllText(Path.Combine(_folder, StorageStates.FolderName, "broken.json"), "{ torn");
        _coins.Value = 77;
        _fx.Frames(2);

        Assert.False(Run(StorageCommands.LoadState, "broken"));
        // The store still holds the value played after the save, so the failed load did not clear
        // or half replace it.
        Assert.Equal("77", _store.GetString("PlayerData_Coins"));
    }
}
