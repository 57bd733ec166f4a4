/*
 * Tests PreferenceStore on real files: when saves reach the disk, and what a later Load recovers
 * from damaged, missing or oversized files. SetString changes memory, Save only marks a write as
 * pending, and Flush, the end of a frame or quitting carries it out. A second store on the same
 * folder plays the part of a restart, so its values can come only from disk. Most recovery tests
 * save twice, which leaves the older value in the backup, and then spoil the main file.
 */
using System.Text;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Storage;

namespace Spades.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    public PreferenceStoreTests() => Log.AddSink(_log);

    public void Dispose() => _folder.Dispose();

    private PreferenceStore NewStore() => new(_folder.Path);

    /// <summary>
    /// Loads first, as a program would at start, and writes once. After that single write the
    /// backup holds the same values as the main file.
    /// </summary>
    private PreferenceStore SavedStore(params (string Key, string Value)[] values)
    {
        var store = NewStore();
        store.Load();
        foreach (var (key, value) in values) store.SetString(key, value);
        store.Save();
        store.Flush();
        return store;
    }

    [Fact]
    public void An_empty_folder_is_a_fresh_store()
    {
        var store = NewStore();

        Assert.Equal(PreferenceLoadOutcome.Fresh, store.Load());
        Assert.False(store.HasKey("usePlayerPrefs"));
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
    }

    [Fact]
    public void Saved_values_read_back_after_a_restart_including_awkward_text()
    {
        // Covers a line break, quotes, a character outside ASCII and text that looks like JSON,
        // each of which must survive the file's own JSON encoding.
        const string awkward = "line\nbreak, \"quotes\", ♠ and {\"json\":1}";
        SavedStore(("plain", "1"), ("awkward", awkward), ("gone", "x"));
        var again = NewStore();
        again.Load();
        // The deletion must reach the file as well, which the third store checks.
        again.DeleteKey("gone");
        again.Save();
        again.Flush();

        var third = NewStore();
        Assert.Equal(PreferenceLoadOutcome.Loaded, third.Load());
        Assert.Equal("1", third.GetString("plain"));
        Assert.Equal(awkward, third.GetString("awkward"));
        Assert.False(third.HasKey("gone"));
    }

    [Fact]
    public void Many_saves_in_one_frame_are_one_write_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var store = NewStore();
        store.Load();
        store.AttachTo(host.Loop, host);
        // No real count is -1, so the test fails if the step never runs.
        var writesSeenDuringFrame = -1;
        host.Loop.Add(FramePhase.Routines, () =>
        {
            for (var i = 0; i < 10; i++)
            {
                store.SetString("k", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                store.Save();
            }
            // Read after ten saves but inside the frame, where no write may have happened yet.
            writesSeenDuringFrame = store.WriteCount;
        });

        host.AdvanceFrames(1);

        Assert.Equal(0, writesSeenDuringFrame);
        Assert.Equal(1, store.WriteCount);
        // The one write carries the last of the ten values.
        Assert.Contains("\"9\"", File.ReadAllText(store.FilePath));
    }

    [Fact]
    public void A_frame_without_a_save_writes_nothing_and_quitting_flushes_a_pending_save()
    {
        var host = new HeadlessHost();
        var store = NewStore();
        store.Load();
        store.AttachTo(host.Loop, host);
        // The store is attached, but nothing asked for a save, so three frames must not touch the
        // disk.
        host.AdvanceFrames(3);
        Assert.Equal(0, store.WriteCount);

        store.SetString("k", "v");
        store.Save();
        // No frame runs after the save, so the quit signal alone must cause the write.
        host.RaiseQuit();

        Assert.Equal(1, store.WriteCount);
        Assert.False(store.HasPendingSave);
    }

    [Fact]
    public void The_backup_holds_the_state_before_the_last_save()
    {
        var store = SavedStore(("k", "first"));
        store.SetString("k", "second");
        store.Save();
        store.Flush();

        // The second write moved the first state into the backup.
        Assert.Contains("first", File.ReadAllText(store.BackupPath));
        Assert.Contains("second", File.ReadAllText(store.FilePath));
        Assert.False(File.Exists(AtomicFile.TemporaryPathOf(store.FilePath)));
    }

    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "empty", [] },
        { "random bytes", RandomBytes() },
        { "torn in the middle", Encoding.UTF8.GetBytes("{\n  \"coins\": \"120\",\n  \"level\": \"4") },
        { "not an object", Encoding.UTF8.GetBytes("[\"coins\", \"120\"]") },
        { "two documents", Encoding.UTF8.GetBytes("{} {}") },
        { "an escaped half of a character", Encoding.UTF8.GetBytes("{\"coins\": \"\\ud800\"}") },
    };

    private static byte[] RandomBytes()
    {
        var bytes = new byte[512];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_the_backup_is_loaded(string _, byte[] damaged)
    {
        var store = SavedStore(("coins", "100"));
        // The second save puts 100 in the backup and 250 in the main file, so reading 100 later
        // proves which file was used.
        store.SetString("coins", "250");
        store.Save();
        store.Flush();
        File.WriteAllBytes(store.FilePath, damaged);

        var restarted = NewStore();

        Assert.Equal(PreferenceLoadOutcome.RestoredFromBackup, restarted.Load());
        Assert.Equal("100", restarted.GetString("coins"));
        var aside = Assert.Single(restarted.SetAsideFiles);
        // The damaged bytes are kept unchanged in the file that was set aside, and the log names
        // that file.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.True(_log.Contains(aside));
    }

    [Fact]
    public void Saving_after_a_restore_keeps_the_backup_and_the_set_aside_file()
    {
        var store = SavedStore(("coins", "100"));
        store.SetString("coins", "250");
        store.Save();
        store.Flush();
        File.WriteAllText(store.FilePath, "{ torn");
        var restarted = NewStore();
        restarted.Load();

        // This is the first save after a restore. If it rolled the main file into the backup as
        // usual, the damaged text would replace the only good copy; the backup must still hold 100
        // afterwards.
        restarted.SetString("coins", "101");
        restarted.Save();
        restarted.Flush();

        Assert.Contains("\"100\"", File.ReadAllText(restarted.BackupPath));
        Assert.Contains("\"101\"", File.ReadAllText(restarted.FilePath));
        Assert.Equal("{ torn", File.ReadAllText(Assert.Single(restarted.SetAsideFiles)));
    }

    [Fact]
    public void With_no_usable_backup_the_store_starts_empty_but_keeps_the_damaged_files()
    {
        var store = SavedStore(("coins", "100"));
        store.Save();
        store.Flush();
        File.WriteAllText(store.FilePath, "garbage");
        File.WriteAllText(store.BackupPath, "more garbage");

        var restarted = NewStore();

        Assert.Equal(PreferenceLoadOutcome.Unrecoverable, restarted.Load());
        Assert.False(restarted.HasKey("coins"));
        // The main file and the backup are each set aside, so nothing is lost although neither
        // could be read.
        Assert.Equal(2, restarted.SetAsideFiles.Count);
        Assert.All(restarted.SetAsideFiles, path => Assert.True(File.Exists(path)));
    }

    [Fact]
    public void A_missing_main_file_falls_back_to_the_backup()
    {
        var store = SavedStore(("coins", "100"));
        store.SetString("coins", "200");
        store.Save();
        store.Flush();
        File.Delete(store.FilePath);

        var restarted = NewStore();

        // A missing main file with a backup beside it counts as a restore, not as a fresh store.
        Assert.Equal(PreferenceLoadOutcome.RestoredFromBackup, restarted.Load());
        Assert.Equal("100", restarted.GetString("coins"));
    }

    [Fact]
    public void Values_that_are_not_text_are_kept_as_their_raw_json()
    {
        // Written by hand, because SetString takes only text and could not produce these numbers
        // and objects.
        File.WriteAllText(_folder.File(PreferenceStore.DefaultFileName), "{\"coins\": 120, \"ok\": \"yes\", \"rec\": {\"a\": [1,2]}}");
        var store = NewStore();

        Assert.Equal(PreferenceLoadOutcome.Loaded, store.Load());
        Assert.Equal("120", store.GetString("coins"));
        Assert.Equal("yes", store.GetString("ok"));
        // The object comes back exactly as it was written, including the space after the colon.
        Assert.Equal("{\"a\": [1,2]}", store.GetString("rec"));
    }

    [Fact]
    public void A_file_whose_values_were_replaced_by_huge_strings_is_set_aside_and_the_values_from_before_survive()
    {
        var store = SavedStore(("coins", "100"), ("level", "4"));
        store.SetString("coins", "250");
        store.Save();
        store.Flush();
        var huge = new string('x', 20_000_000);
        // Encode is called directly, past the length check in SetString, so the file is
        // well-formed and is refused for its size alone.
        File.WriteAllBytes(store.FilePath, PreferenceFileFormat.Encode(new Dictionary<string, string> { ["coins"] = huge, ["level"] = huge }));

        var restarted = NewStore();
        Assert.Equal(PreferenceLoadOutcome.RestoredFromBackup, restarted.Load());
        restarted.SetString("gems", "1");
        restarted.Save();
        restarted.Flush();
        // The backup runs one write behind, so a second save could replace it. 100 must be in both
        // files after that too.
        restarted.Save();
        restarted.Flush();

        var third = NewStore();
        Assert.Equal(PreferenceLoadOutcome.Loaded, third.Load());
        Assert.Equal(("100", "4"), (third.GetString("coins"), third.GetString("level")));
        Assert.Contains("\"100\"", File.ReadAllText(third.BackupPath));
        Assert.True(File.Exists(Assert.Single(restarted.SetAsideFiles)));
    }

    [Fact]
    public void A_file_larger_than_any_save_is_set_aside_unread()
    {
        var store = SavedStore(("coins", "100"));
        store.Save();
        store.Flush();
        // Sparse: the length is there without the bytes.
        using (var stream = File.OpenWrite(store.FilePath)) stream.SetLength(PreferenceFileFormat.MaxFileBytes + 1);

        var restarted = NewStore();

        // SetLength keeps the saved JSON at the start and only extends the file, to one byte past
        // the limit.
        Assert.Equal(PreferenceLoadOutcome.RestoredFromBackup, restarted.Load());
        Assert.Equal("100", restarted.GetString("coins"));
    }

    [Fact]
    public void A_value_too_long_to_store_is_refused_and_the_old_value_kept()
    {
        var store = SavedStore(("name", "Ann"));

        // The refusal is logged rather than thrown, and the value in memory stays as it was.
        store.SetString("name", new string('x', PreferenceFileFormat.MaxValueLength + 1));

        Assert.Equal("Ann", store.GetString("name"));
        Assert.True(_log.Contains("Refused to store name"));
    }

    [Fact]
    public void A_value_with_half_a_character_is_saved_with_a_replacement_and_does_not_stop_saving()
    {
        var store = SavedStore(("name", "Ann"));
        store.SetString("name", "Zo\uD83D");
        // A second key shows that one bad value does not keep the others from being saved.
        store.SetString("coins", "7");
        store.Save();
        store.Flush();

        var restarted = NewStore();

        Assert.Equal(PreferenceLoadOutcome.Loaded, restarted.Load());
        Assert.Equal(("Zo\uFFFD", "7"), (restarted.GetString("name"), restarted.GetString("coins")));
    }
}
