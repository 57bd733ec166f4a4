/*
 * Checks how AtomicFile keeps a main file and a backup in step over several writes, after a write
 * that was cut short, and on a system without hard links. Each test writes short texts through
 * Write and reads both files back from its own temporary folder.
 */
using System.Text;
using Spades.Platform.Logging;
using Spades.Platform.Storage;

namespace Spades.Platform.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Main => _folder.File("state.json");
    private string Backup => Main + ".bak";

    private static void Write(AtomicFile file, string text) => file.Write(Encoding.UTF8.GetBytes(text));

    [Fact]
    public void The_first_write_leaves_a_backup_too_and_later_ones_keep_it_one_write_behind()
    {
        var file = new AtomicFile(Main, Backup);

        Write(file, "one");
        Assert.Equal(("one", "one"), (File.ReadAllText(Main), File.ReadAllText(Backup)));
        Write(file, "two");
        Write(file, "three");

        Assert.Equal(("three", "two"), (File.ReadAllText(Main), File.ReadAllText(Backup)));
        // The exact listing also shows that no temporary file remains. It is sorted because
        // GetFiles promises no order.
        Assert.Equal(["state.json", "state.json.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Names_left_by_a_write_that_died_midway_are_written_over()
    {
        var file = new AtomicFile(Main, Backup);
        Write(file, "one");
        File.WriteAllText(Main + ".tmp", "torn");
        // A hard link cannot be made under a name that exists, so this leftover would block the
        // next backup unless it is cleared.
        File.WriteAllText(Backup + ".tmp", "linked before the crash");

        Write(file, "two");

        Assert.Equal(("two", "one"), (File.ReadAllText(Main), File.ReadAllText(Backup)));
        Assert.False(File.Exists(Backup + ".tmp"));
    }

    [Fact]
    public void Without_hard_links_writes_fall_back_to_replacing_and_say_so_once()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        var links = 0;
        // Reports failure as a file system without hard links would, and counts the attempts.
        var file = new AtomicFile(Main, Backup) { TryHardLink = (_, _) => { links++; return false; } };

        foreach (var text in new[] { "one", "two", "three", "four" }) Write(file, text);

        Assert.Equal(("four", "three"), (File.ReadAllText(Main), File.ReadAllText(Backup)));
        // One attempt in four writes means that the failure is remembered.
        Assert.Equal(1, links);
        // Log is shared by the whole process, so the entry is picked by this test's own path.
        Assert.Single(log.Entries, e => e.Message.Contains(Main + " replace the backup the old way", StringComparison.Ordinal));
    }
}
