/*
 * Picks benchmarks from a fixed table by name and runs them one after another on standard output,
 * in table order whatever the order of the arguments. With no arguments it runs the table minus
 * the entries reserved for naming.
 */
namespace Spades.Bench;

/// <summary>Runs every benchmark, or the ones named on the command line.</summary>
public static class Program
{
    private static readonly (string Name, Action<TextWriter> Run)[] Benches =
    [
        ("scheduler", SchedulerTweenBench.Run),
        ("ui", UiBench.Run),
        ("bots", BotBench.Run),
        (BotBench.FirstDealName, BotBench.RunFirstDeal),
        ("bots-soak", BotSoakBench.Run),
        ("art", ThemeArtBench.Run),
        ("window", WindowBench.Run),
    ];

    // A child process step and a long soak run only when named.
    private static readonly string[] OnlyWhenNamed = [BotBench.FirstDealName, "bots-soak"];

    public static int Main(string[] args)
    {
        // Tested before the names, since WindowBench starts this same program with that one
        // argument; the child's figures go out without a "==" heading and its return value becomes
        // the exit code.
        if (args is [WindowBench.ChildArgument]) return WindowBench.Child(Console.Out);
        var selected = args.Length == 0
            ? Benches.Where(b => !OnlyWhenNamed.Contains(b.Name)).ToArray()
            : Benches.Where(b => args.Contains(b.Name)).ToArray();
        if (selected.Length == 0)
        {
            Console.Error.WriteLine($"Unknown benchmark. Known: {string.Join(", ", Benches.Select(b => b.Name))}");
            return 2;
        }
        foreach (var (name, run) in selected)
        {
            Console.WriteLine($"== {name}");
            run(Console.Out);
        }
        return 0;
    }
}
