using System.Globalization;
using Spades.Platform.Storage;

namespace Spades.Platform.Tests.Storage;

/// <summary>
/// Writers killed with SIGKILL while they save, on a few folders at once: at random moments and
/// exactly between the steps of a save. After every kill the folder must hold a whole state that
/// the next writer loads and, once any save had finished, a whole backup one state behind at most.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private const int Lanes = 4;
    private const int RandomKillsPerLane = 26;
    private static readonly TimeSpan ChildLimit = TimeSpan.FromSeconds(60);

    // The first run of each lane is killed in the folder's very first save.
    private static readonly AtomicWriteStep[] FirstSaveKills =
        [AtomicWriteStep.TemporaryPartlyWritten, AtomicWriteStep.TemporaryWritten, AtomicWriteStep.Replaced, AtomicWriteStep.FolderSynced];

    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public async Task Killed_writers_always_leave_a_loadable_state_and_a_backup_once_a_save_had_finished()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))).ToArray();
        await Task.WhenAll(lanes);
    }

    private sealed record Kill(AtomicWriteStep? Step, int Write);

    private void RunLane(int lane)
    {
        var folder = Path.Combine(_root.Path, "lane" + lane.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var random = new Random(20240611 + lane);
        var plan = Enumerable.Repeat(new Kill(null, 0), RandomKillsPerLane)
            .Concat(Enum.GetValues<AtomicWriteStep>().Select(step => new Kill(step, random.Next(1, 4))))
            .OrderBy(_ => random.Next())
            .Prepend(new Kill(FirstSaveKills[lane % FirstSaveKills.Length], 1))
            .ToList();

        long? committed = null;
        Kill? previous = null;
        for (var run = 0; run <= plan.Count; run++)
        {
            var kill = run < plan.Count ? plan[run] : null;
            var where = $"lane {lane} run {run} after {Describe(previous)}";
            var args = kill?.Step is { } step ? new[] { step.ToString(), kill.Write.ToString(CultureInfo.InvariantCulture) } : [];
            using var child = CrashChildProcess.Start(folder, args);
            using var watchdog = new Timer(_ => child.Kill(entireProcessTree: true), null, ChildLimit, Timeout.InfiniteTimeSpan);
            _ = child.StandardError.ReadToEndAsync();
            var stdout = child.StandardOutput;

            AssertWholeStateAndBackup(stdout.ReadLine(), committed, where);
            var first = stdout.ReadLine();
            Assert.True(first is not null && first.StartsWith("loaded ", StringComparison.Ordinal), $"{where}: the writer said '{first}'");
            var parts = first!.Split(' ');
            var loaded = long.Parse(parts[1], CultureInfo.InvariantCulture);
            if (committed is { } last)
            {
                Assert.Equal(nameof(PreferenceLoadOutcome.Loaded), parts[2]);
                if (previous?.Step is { } reached)
                {
                    // Until the rename the old state stands; from it on the new one.
                    Assert.Equal(reached >= AtomicWriteStep.Replaced ? last + 1 : last, loaded);
                }
                else
                {
                    // The write in flight at a random kill may or may not have been renamed into place.
                    Assert.True(loaded == last || loaded == last + 1, $"{where}: loaded {loaded} after the last commit {last}");
                }
            }
            if (run == plan.Count)
            {
                child.Kill(entireProcessTree: true);
                break;
            }

            long seen = loaded;
            if (kill?.Step is null)
            {
                // The writer keeps writing while we read, so the kill lands at a varying point of its cycle.
                var waitFor = random.Next(1, 40);
                for (var i = 0; i < waitFor; i++) seen = ParseCommitted(stdout.ReadLine(), where) ?? seen;
                child.Kill(entireProcessTree: true);
            }
            string? line;
            while ((line = stdout.ReadLine()) is not null)
            {
                seen = ParseCommitted(line, where) ?? seen;
                Assert.False(kill?.Step is not null && seen >= loaded + kill.Write, $"{where}: the writer went past the step it was to die at");
            }
            child.WaitForExit();
            if (kill?.Step is not null) Assert.Equal(loaded + kill.Write - 1, seen);

            if (seen > 0 || committed is not null) committed = seen;
            previous = kill;
        }
        Assert.Empty(Directory.GetFiles(folder, "*.broken-*"));
    }

    /// <summary>The writer's report of the files as the kill left them: "found MAIN BACKUP".</summary>
    private static void AssertWholeStateAndBackup(string? found, long? committed, string where)
    {
        var parts = found?.Split(' ');
        Assert.True(parts is ["found", _, _], $"{where}: the writer said '{found}'");
        Assert.NotEqual("broken", parts![1]);
        Assert.NotEqual("broken", parts[2]);
        if (committed is null) return;
        Assert.True(parts[1] != "none", $"{where}: no main file after a finished save");
        Assert.True(parts[2] != "none", $"{where}: no backup after a finished save");
        var main = long.Parse(parts[1], CultureInfo.InvariantCulture);
        var backup = long.Parse(parts[2], CultureInfo.InvariantCulture);
        Assert.True(main - backup is 0 or 1, $"{where}: main file at {main}, backup at {backup}");
    }

    private static long? ParseCommitted(string? line, string where)
    {
        if (line is null) throw new InvalidOperationException($"{where}: the writer ended early");
        Assert.False(line.StartsWith("write failed", StringComparison.Ordinal), $"{where}: {line}");
        return line.StartsWith("committed ", StringComparison.Ordinal)
            ? long.Parse(line.AsSpan("committed ".Length), CultureInfo.InvariantCulture)
            : null;
    }

    private static string Describe(Kill? kill) => kill switch
    {
        Kill { Step: { } step } k => $"a kill at {step} of write {k.Write}",
        Kill => "a random kill",
        _ => "the start",
    };
}
