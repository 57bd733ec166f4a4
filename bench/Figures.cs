using System.Diagnostics;
using System.Globalization;

namespace Spades.Bench;

/// <summary>
/// Figures of repeated runs: a child process prints "figure NAME VALUE" lines, the parent gathers
/// them over the runs and prints each one's minimum, median and maximum.
/// </summary>
public static class Figures
{
    private const string Prefix = "figure ";
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Written by a child run; one line a figure.</summary>
    public static void Report(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(Inv, $"{Prefix}{name} {value:R}"));

    /// <summary>Runs this bench program <paramref name="runs"/> times with <paramref name="args"/> and gathers the figures, in first-seen order.</summary>
    public static List<(string Name, List<double> Values)> FromChildRuns(TextWriter output, int runs, params string[] args)
    {
        var gathered = new List<(string Name, List<double> Values)>();
        for (var run = 0; run < runs; run++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Under "dotnet Spades.Bench.dll" the host is dotnet and the program its first argument.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Figures).Assembly.Location);
            foreach (var arg in args) start.ArgumentList.Add(arg);
            using var child = Process.Start(start)!;
            var error = child.StandardError.ReadToEndAsync();
            string? line;
            while ((line = child.StandardOutput.ReadLine()) is not null)
            {
                if (!line.StartsWith(Prefix, StringComparison.Ordinal)) continue;
                var parts = line[Prefix.Length..].Split(' ');
                var value = double.Parse(parts[1], Inv);
                var index = gathered.FindIndex(g => g.Name == parts[0]);
                if (index < 0) gathered.Add((parts[0], [value]));
                else gathered[index].Values.Add(value);
            }
            child.WaitForExit();
            if (child.ExitCode != 0) output.WriteLine($"  run {run + 1} failed ({child.ExitCode}): {error.Result.Trim()}");
        }
        return gathered;
    }

    public static (double Min, double Median, double Max) Spread(IReadOnlyCollection<double> values)
    {
        var sorted = values.Order().ToArray();
        var median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        return (sorted[0], median, sorted[^1]);
    }

    /// <summary>"label: min a / median b / max c unit (n runs)", with the target's verdict when one is given.</summary>
    public static string Line(string label, IReadOnlyCollection<double> values, string unit, double? target = null, string format = "F1")
    {
        var (min, median, max) = Spread(values);
        var verdict = target is { } t ? (median <= t ? $"  target <= {t.ToString(format, Inv)}: met" : $"  target <= {t.ToString(format, Inv)}: NOT met") : "";
        return $"{label,-34} min {min.ToString(format, Inv),8} / median {median.ToString(format, Inv),8} / max {max.ToString(format, Inv),8} {unit} ({values.Count} runs){verdict}";
    }

    /// <summary>The value at a share (0..1) of an ascending array.</summary>
    public static double Percentile(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
}
