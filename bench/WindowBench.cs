/*
 * Measures the real application window from the outside, one fresh process per run, because
 * start-up can only be timed once in a process. Run is the parent: it starts the children through
 * Figures.FromChildRuns, which passes ChildArgument back to this program, and prints the spread of
 * what they report. Child opens the session, follows start-up until the themes are ready, reads
 * the memory, then plays a table up to a lifted card and times that still scene. The two halves
 * are joined only by the figure names, which must match on both sides.
 */
using System.Diagnostics;
using Spades.App.Desktop;
using Spades.Engine.Model;
using Spades.Platform.Raylib.Hosting;
using Spades.TestSupport.Table;

namespace Spades.Bench;

/// <summary>
/// The game's own window, opened as the app opens it, in fresh processes: start-up to the first
/// frame, long frames through start-up and theme loading, memory at the splash once the themes
/// are painted (there is no home screen yet), and the frame time of the held table scene (the
/// table composition with a dealt hand and a lifted card) against the 60 fps budget.
/// </summary>
public static class WindowBench
{
    public const string ChildArgument = "window-child";
    private const int Runs = 3;
    private const double BudgetMs = 1000.0 / 60.0;
    private const double LongFrameMs = 50;
    private const int SettleFrames = 120;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;

    public static void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("no display: the window figures are skipped (run under xvfb-run)");
            return;
        }
        var figures = Figures.FromChildRuns(output, Runs, ChildArgument);
        // A name no child reported gives a default tuple whose Values is null, turned here into an
        // empty array.
        double[] Of(string name) => figures.FirstOrDefault(f => f.Name == name).Values?.ToArray() ?? [];
        void Print(string name, string label, string unit, double? target = null, string format = "F1")
        {
            var values = Of(name);
            // A figure without values loses its line; Figures.Spread reads the first element and
            // would throw on an empty set.
            if (values.Length > 0) output.WriteLine(Figures.Line(label, values, unit, target, format));
        }

        // The target is compared with the median of the runs, so one slow run out of three does
        // not miss it.
        Print("startup_ms", "start-up to the first frame", "ms", 800, "F0");
        Print("startup_worst_ms", "worst frame after the first, start-up", "ms", LongFrameMs);
        Print("startup_long_frames", "frames over 50 ms after the first", "frames", 0, "F0");
        Print("themes_ready_ms", "start-up to the themes painted", "ms", format: "F0");
        Print("splash_rss_mib", "memory at the splash (resident)", "MiB", 250, "F0");
        Print("splash_managed_mib", "  of which the managed heap", "MiB", format: "F0");
        Print("splash_rss_anon_mib", "  of which allocated (anonymous)", "MiB", format: "F0");
        Print("splash_rss_file_mib", "  of which mapped files (libraries)", "MiB", format: "F0");
        Print("table_mean_ms", "held table scene, mean frame", "ms", 4, "F2");
        Print("table_p95_ms", "held table scene, p95 frame", "ms", format: "F2");
        Print("table_p99_ms", "held table scene, p99 frame", "ms", 8, "F2");
        Print("table_worst_ms", "held table scene, worst frame", "ms", format: "F2");
        Print("table_setup_worst_ms", "worst frame dealing the table", "ms", LongFrameMs);
        var p95 = Of("table_p95_ms");
        var worst = Of("table_worst_ms");
        if (p95.Length > 0)
        {
            // Stricter than the targets above: the slowest run decides, not the median.
            var over = p95.Max() > BudgetMs || worst.Max() > BudgetMs;
            output.WriteLine($"held table scene against the {BudgetMs:F1} ms budget (p95 and worst frame): {(over ? "over budget" : "within budget")}");
        }
    }

    /// <summary>One run, in its own process: prints its figures for the parent.</summary>
    public static int Child(TextWriter output)
    {
        // The system's start time of the process, so the figures include loading the runtime
        // before Main. It is converted to UTC to be subtracted from UtcNow.
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        // A new, empty data folder for each run, so that nothing saved by an earlier run affects
        // start-up.
        var data = Directory.CreateTempSubdirectory("spades-bench-").FullName;
        try
        {
            using var session = WindowSession.Open(data, Path.Combine(AppContext.BaseDirectory, "assets"),
                new WindowOptions { Width = 540, Height = 960, Title = "Spades bench", TargetFps = 0 });
            var host = session.Host;
            var game = session.Game;
            var watch = new Stopwatch();
            double Frame()
            {
                watch.Restart();
                host.RunFrames(1);
                return watch.Elapsed.TotalMilliseconds;
            }

            // Kept out of the list below, whose figures are about the frames after the first.
            Frame();
            Figures.Report(output, "startup_ms", (DateTime.UtcNow - started).TotalMilliseconds);

            // Start-up goes on behind the splash: services, then the themes' art.
            var startup = new List<double>();
            // Ends when services and themes are both ready, or after 5000 frames, so that a load
            // which does not finish cannot hold the child for ever.
            for (var i = 0; i < 5000 && !(game.ServicesReady && game.ThemesReady); i++)
            {
                startup.Add(Frame());
                // Tracing begins at 30 ms, below the 50 ms that counts as a long frame. These
                // lines lack the "figure " prefix, so the parent's parser skips them.
                if (startup[^1] > 30 && Environment.GetEnvironmentVariable("SPADES_BENCH_TRACE") is not null)
                    output.WriteLine($"long frame {startup.Count}: {startup[^1]:F0} ms, services {game.ServicesReady}, themes {game.ThemesReady}");
            }
            Figures.Report(output, "themes_ready_ms", (DateTime.UtcNow - started).TotalMilliseconds);
            // The settling frames count as start-up too. They also guarantee that the list is not
            // empty when Max is taken.
            for (var i = 0; i < SettleFrames; i++) startup.Add(Frame());
            Figures.Report(output, "startup_worst_ms", startup.Max());
            Figures.Report(output, "startup_long_frames", startup.Count(t => t > LongFrameMs));

            using (var self = Process.GetCurrentProcess())
            {
                self.Refresh();
                Figures.Report(output, "splash_rss_mib", self.WorkingSet64 / (1024.0 * 1024.0));
            }
            // No collection is forced, so garbage not yet collected is included. The status lines
            // read next give kB as their second field: "RssAnon: 204800 kB" is reported as 200
            // MiB.
            Figures.Report(output, "splash_managed_mib", GC.GetTotalMemory(false) / (1024.0 * 1024.0));
            // What the resident memory is made of: the process's own allocations, and mapped files
            // (the runtime, Skia, Mesa's renderer and its compiler are shared libraries).
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal) || line.StartsWith("RssFile:", StringComparison.Ordinal))
                    Figures.Report(output, line.StartsWith("RssAnon", StringComparison.Ordinal) ? "splash_rss_anon_mib" : "splash_rss_file_mib",
                        double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024.0);

            // The held scene: a dealt hand on the player's turn, one card lifted.
            game.Splash.SetActive(false);
            var table = game.Table;
            table.CardServices.ConfirmCard.Value = true;
            var bots = new TableBots(table.Screen, table.Services, table.CardServices, table.Animation, game.Interface.GameState.Activate);
            var setup = new List<double>();
            // Waits in game time by running frames, so the number of frames depends on their
            // speed. Their times join the list behind the figure for the worst frame of dealing.
            void RunSeconds(double seconds)
            {
                var end = host.Clock.GameTime + seconds;
                while (host.Clock.GameTime < end) setup.Add(Frame());
            }
            bots.StartGame(GameType.Casual, PlayerSide.West);
            // Only the frames run in the loop below move the game on while the deal is under way.
            var deal = bots.Scheduler.Start(bots.Deal());
            while (deal.IsRunning) setup.Add(Frame());
            RunSeconds(0.6);
            bots.PlaceBids();
            RunSeconds(2.2);
            bots.StartSouthTurn();
            RunSeconds(0.4);
            // Looked up only once South's turn has begun and had 0.4 s to run; Last throws if no
            // card in the hand is interactable by then.
            var lifted = bots.Data.GetPlayerCards(PlayerSide.South).Last(c => c.IsInteractable);
            table.Board.GetCardView(lifted.ID)!.CardInteraction();
            RunSeconds(0.6);
            Figures.Report(output, "table_setup_worst_ms", setup.Max());

            // Results are dropped, which keeps the frames just after the card's lift out of the
            // measured ones.
            for (var i = 0; i < WarmupFrames; i++) Frame();
            var times = new double[MeasuredFrames];
            for (var i = 0; i < MeasuredFrames; i++) times[i] = Frame();
            // Percentile and times[^1] rely on ascending order. Of the 600 frames, p95 is index
            // 570 and p99 index 594, with 5 slower frames above it.
            Array.Sort(times);
            Figures.Report(output, "table_mean_ms", times.Average());
            Figures.Report(output, "table_p95_ms", Figures.Percentile(times, 0.95));
            Figures.Report(output, "table_p99_ms", Figures.Percentile(times, 0.99));
            Figures.Report(output, "table_worst_ms", times[^1]);
            return 0;
        }
        finally
        {
            // Runs after the session is disposed, since its using sits inside the try block, and
            // also when a step throws. The exception then ends the child with a failing exit code,
            // which the parent prints.
            Directory.Delete(data, recursive: true);
        }
    }
}
