using System.Diagnostics;

namespace Spades.App.Tests;

/// <summary>The built game as a process of its own, started with a command line; for what only a real process shows.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly Task<string> _errors;
    private readonly Timer _watchdog;

    private GameProcess(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Spades.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        _process = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
        _errors = _process.StandardError.ReadToEndAsync();
        // A game that should have exited but runs on is ended, so a broken check fails instead of hanging.
        _watchdog = new Timer(_ => Kill(), null, Limit, Timeout.InfiniteTimeSpan);
    }

    public static GameProcess Start(params string[] args) => new(args);

    /// <summary>Runs the game to its end: its exit status and what it wrote.</summary>
    public static (int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        using var game = new GameProcess(args);
        var output = game._process.StandardOutput.ReadToEnd();
        game._process.WaitForExit();
        return (game._process.ExitCode, output, game._errors.Result);
    }

    /// <summary>Reads the game's output until a line holds <paramref name="fragment"/>; false when the game ended first.</summary>
    public bool WaitForLine(string fragment)
    {
        string? line;
        while ((line = _process.StandardOutput.ReadLine()) is not null)
        {
            if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>Ends the game the way a crash does: SIGKILL, no quit event, no flush.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    public void Dispose()
    {
        _watchdog.Dispose();
        Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
