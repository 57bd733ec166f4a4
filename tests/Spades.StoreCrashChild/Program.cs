using System.Diagnostics;
using System.Globalization;
using Spades.Platform.Logging;
using Spades.Platform.Storage;

namespace Spades.StoreCrashChild;

/// <summary>
/// Takes the lock of the folder given as the first argument, loads its store, then saves ever
/// newer states until it is killed. Prints "found MAIN BACKUP" (the state in each file as it
/// found them: its number, "none" or "broken"), then "loaded N OUTCOME" (or "broken" when the
/// loaded state is not one whole state; "locked" alone when the folder's lock is held), and
/// "committed N" after every completed write. With a step name and a number it kills itself with SIGKILL when
/// its Nth write of this run reaches that step.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is not (1 or 3))
        {
            Console.Error.WriteLine("Usage: Spades.StoreCrashChild FOLDER [STEP WRITE]");
            return 2;
        }
        Log.SetSinks(new ConsoleLogSink());
        using var folderLock = DataFolderLock.TryAcquire(args[0], out _, out var lockError);
        if (folderLock is null)
        {
            Console.WriteLine("locked " + lockError);
            return 3;
        }

        var store = new PreferenceStore(args[0]);
        Console.WriteLine($"found {Describe(store.FilePath)} {Describe(store.BackupPath)}");
        var writes = 0;
        if (args.Length == 3)
        {
            var killAt = Enum.Parse<AtomicWriteStep>(args[1]);
            var killOnWrite = int.Parse(args[2], CultureInfo.InvariantCulture);
            store.WriteStepReached = step =>
            {
                if (step == killAt && writes + 1 == killOnWrite) Process.GetCurrentProcess().Kill();
            };
        }

        var outcome = store.Load();
        long counter = 0;
        if (outcome != PreferenceLoadOutcome.Fresh)
        {
            if (CrashState.Read(key => store.HasKey(key) ? store.GetString(key) : null) is not { } loaded)
            {
                Console.WriteLine("broken");
                return 1;
            }
            counter = loaded;
        }
        Console.WriteLine("loaded " + counter.ToString(CultureInfo.InvariantCulture) + " " + outcome);
        while (true)
        {
            counter++;
            CrashState.Write(store.SetString, counter);
            store.Save();
            store.Flush();
            if (store.HasPendingSave)
            {
                Console.WriteLine("write failed");
                return 1;
            }
            writes++;
            Console.WriteLine("committed " + counter.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Describe(string path)
    {
        if (!File.Exists(path)) return "none";
        if (!PreferenceFileFormat.TryDecode(File.ReadAllBytes(path), out var values, out _)) return "broken";
        return CrashState.Read(key => values.GetValueOrDefault(key)) is { } counter
            ? counter.ToString(CultureInfo.InvariantCulture)
            : "broken";
    }
}
