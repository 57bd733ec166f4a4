/*
 * Plays whole game sessions over one folder on disk and checks what a later start finds there.
 * StartGame builds a new host, loads the PreferenceStore and starts a StorageSystem with two
 * variables on top of it. PlayAndQuit runs such a session, changes both values and raises quit.
 * The tests chain sessions and may damage the files in between, so _folder is what carries state
 * from one session to the next.
 */
using Spades.Framework.Storage;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;
using Spades.Platform.Storage;

namespace Spades.Framework.Tests.Storage;

/// <summary>Whole starts of the storage service over the file-backed store.</summary>
public sealed class FileStoreStartTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-fs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private (FrameworkFixture Fx, PreferenceStore File, StorageSystem Storage, IntVariable Coins, IntVariable Level) StartGame()
    {
        var fx = new FrameworkFixture();
        var file = new PreferenceStore(_folder);
        // The file is loaded before the storage service is initialized, so that the service finds
        // the saved values in it.
        file.Load();
        file.AttachTo(fx.Host.Loop, fx.Host);
        var coins = new IntVariable(fx.Dispatcher, "PlayerData_Coins", 100);
        var level = new IntVariable(fx.Dispatcher, "PlayerData_Level", 1);
        var storage = new StorageSystem(new KorimboGameConfig_Storage { GameData = [new KorimboGameData("player", [coins, level])] },
            new PreferenceKeyValueStore(file), fx.Host.Loop);
        storage.Bind(fx.Runtime);
        storage.Initialize();
        fx.Frames(2);
        return (fx, file, storage, coins, level);
    }

    private void PlayAndQuit(int coins, int level)
    {
        var game = StartGame();
        game.Coins.Value = coins;
        game.Level.Value = level;
        // Variables notify their subscribers by frame, so frames run between the change and the
        // quit.
        game.Fx.Frames(2);
        game.Fx.Host.RaiseQuit();
    }

    [Fact]
    public void Progress_survives_a_restart_with_one_write_per_frame()
    {
        PlayAndQuit(coins: 640, level: 5);

        var again = StartGame();

        Assert.True(again.Storage.Loaded);
        // Both values differ from the defaults of 100 and 1, so a start that loaded nothing would
        // fail here.
        Assert.Equal((640, 5), (again.Coins.Value, again.Level.Value));
        Assert.Equal(PreferenceLoadOutcome.Loaded, again.File.LoadOutcome);
    }

    /// <summary>
    /// Three kinds of damage: no bytes, bytes that are not text in the expected format, and JSON
    /// cut off inside a string. The "random" bytes come from a formula, so a failure can be
    /// repeated: index 1 gives 37, and index 7 gives 259 % 251 = 8.
    /// </summary>
    public static TheoryData<string, byte[]> Damage() => new()
    {
        { "empty", [] },
        { "random bytes", Enumerable.Range(0, 300).Select(i => (byte)(i * 37 % 251)).ToArray() },
        { "torn", "{\n  \"PlayerData_Coins\": \"9"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_store_file_restarts_on_the_previous_state_not_as_a_first_install(string _, byte[] damage)
    {
        // Two sessions are needed. The second one leaves 350 and 4 in the main file and the first
        // session's 300 and 3 in the backup, and those are the values expected after the damage.
        PlayAndQuit(coins: 300, level: 3);
        PlayAndQuit(coins: 350, level: 4);
        File.WriteAllBytes(Path.Combine(_folder, PreferenceStore.DefaultFileName), damage);

        var again = StartGame();

        Assert.Equal(PreferenceLoadOutcome.RestoredFromBackup, again.File.LoadOutcome);
        Assert.True(again.Storage.Loaded);
        // A restored store must not look like a new install, or a returning player would be
        // treated as one in the first game.
        Assert.False(new Condition_IsFirstGame(again.Storage).IsValid);
        Assert.Equal((300, 3), (again.Coins.Value, again.Level.Value));
        // Assert.Single returns the one path in the list, and the byte comparison shows that the
        // damaged file was kept unchanged.
        Assert.Equal(damage, File.ReadAllBytes(Assert.Single(again.File.SetAsideFiles)));
        Assert.True(again.Fx.Logs.Contains("set aside"));
    }

    [Fact]
    public void With_nothing_readable_the_game_starts_fresh_and_the_old_files_stay_on_disk()
    {
        PlayAndQuit(coins: 300, level: 3);
        PlayAndQuit(coins: 350, level: 4);
        File.WriteAllText(Path.Combine(_folder, PreferenceStore.DefaultFileName), "garbage");
        // With the backup spoiled as well, there is no earlier state to restore from.
        File.WriteAllText(Path.Combine(_folder, PreferenceStore.DefaultFileName + ".bak"), "garbage too");

        var again = StartGame();
        // 101 differs from the default of 100, so the third start shows that the fresh store was
        // really written and read again.
        again.Coins.Value = 101;
        again.Fx.Frames(2);
        again.Fx.Host.RaiseQuit();
        var third = StartGame();

        Assert.Equal(PreferenceLoadOutcome.Unrecoverable, again.File.LoadOutcome);
        Assert.Equal(101, third.Coins.Value);
        Assert.Equal(2, again.File.SetAsideFiles.Count);
        // The two files are looked up by content, so the test does not depend on the order in
        // which they were set aside.
        Assert.Contains(again.File.SetAsideFiles, path => File.ReadAllText(path) == "garbage");
        Assert.Contains(again.File.SetAsideFiles, path => File.ReadAllText(path) == "garbage too");
    }
}
