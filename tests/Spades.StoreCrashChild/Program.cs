using System.Globalization;
using Spades.Platform.Logging;
using Spades.Platform.Storage;

namespace Spades.StoreCrashChild;

/// <summary>
/// Loads the store in the folder given as the only argument, then saves ever newer states until it
/// is killed. Prints "loaded N OUTCOME" once (or "broken" when the loaded state is not one whole
/// state) and "committed N" after every completed write.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: Spades.StoreCrashChild FOLDER");
            return 2;
        }
        Log.SetSinks(new ConsoleLogSink());
        var store = new PreferenceStore(args[0]);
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
            Console.WriteLine("committed " + counter.ToString(CultureInfo.InvariantCulture));
        }
    }
}
