using System.Globalization;
using Spades.Platform.Storage;

namespace Spades.Platform.Tests.Storage;

public sealed class StoreCrashTests : IDisposable
{
    private const int Kills = 60;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "spades-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_writer_killed_at_random_moments_always_restarts_on_the_last_or_previous_whole_state()
    {
        Directory.CreateDirectory(_folder);
        var random = new Random(20240611);
        long? lastCommitted = null;

        for (var run = 0; run <= Kills; run++)
        {
            using var child = CrashChildProcess.Start(_folder);
            var stdout = child.StandardOutput;
            _ = child.StandardError.ReadToEndAsync();

            var first = stdout.ReadLine();
            Assert.True(first is not null && first.StartsWith("loaded ", StringComparison.Ordinal), $"run {run}: child said '{first}'");
            var parts = first!.Split(' ');
            var loaded = long.Parse(parts[1], CultureInfo.InvariantCulture);
            var outcome = parts[2];
            if (lastCommitted is { } last)
            {
                // The write in flight when the child died may or may not have been renamed into place.
                Assert.True(loaded == last || loaded == last + 1, $"run {run}: loaded {loaded} after last commit {last}");
                Assert.Equal(nameof(PreferenceLoadOutcome.Loaded), outcome);
            }
            if (run == Kills)
            {
                child.Kill(entireProcessTree: true);
                break;
            }

            // The child keeps writing while we read, so the kill lands at a varying point of its cycle.
            var waitFor = random.Next(1, 60);
            long seen = loaded;
            for (var i = 0; i < waitFor; i++)
            {
                var line = stdout.ReadLine() ?? throw new InvalidOperationException($"run {run}: child ended early");
                seen = ParseCommitted(line) ?? seen;
            }
            child.Kill(entireProcessTree: true);
            string? rest;
            while ((rest = stdout.ReadLine()) is not null) seen = ParseCommitted(rest) ?? seen;
            child.WaitForExit();
            lastCommitted = seen;
        }

        Assert.Empty(Directory.GetFiles(_folder, "*.broken-*"));
    }

    private static long? ParseCommitted(string line) =>
        line.StartsWith("committed ", StringComparison.Ordinal)
            ? long.Parse(line.AsSpan("committed ".Length), CultureInfo.InvariantCulture)
            : null;
}
