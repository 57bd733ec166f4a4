/*
 * Starts the desktop game: parses the options, prepares and locks the data folder, and only then
 * adds the file log and opens the window session. Each check along the way can end the run with an
 * exit code before the next step begins. With a screenshot path, a set number of frames replaces
 * the open-ended run. On return the session is disposed before the folder lock, so the folder
 * stays locked while the session closes.
 */
using Spades.App.Cli;
using Spades.App.Desktop;
using Spades.Framework.Logging;
using Spades.Platform.Logging;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Storage;

namespace Spades.App;

public static class Program
{
    private const string InUseTitle = "Spades is already running";
    private const string InUseText = "Another Spades game is using this data folder:";
    private const string InUseAdvice = "Close that game first, or start this one with --data-dir to use another folder.";

    public static int Main(string[] args)
    {
        var (options, error) = CommandLineOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return ExitCodes.BadStart;
        }
        // Answered before the data folder is touched, so help works even while another game holds
        // that folder.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return ExitCodes.Ok;
        }

        if (!DataFolder.TryPrepare(options.DataDir, out var dataFolder, out var folderError))
        {
            Console.Error.WriteLine("Spades: " + folderError);
            return ExitCodes.BadStart;
        }
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        // Taken before anything in the folder is read or written, held until the process ends.
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, out var inUse, out var lockError);
        // `inUse` splits the two failures: a folder in use also gets a window and its own exit
        // code.
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Spades: {lockError}" + (inUse ? "; close that game first, or start with --data-dir DIR" : ""));
            if (!inUse) return ExitCodes.BadStart;
            RaylibMessageWindow.Show(InUseTitle, InUseText, dataFolder, InUseAdvice, Path.Combine(assets, "fonts"), options.ScreenshotPath);
            return ExitCodes.DataFolderInUse;
        }

        Log.AddSink(new FileLogSink(dataFolder));
        // The handler only records the exception; the process still ends.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Log.Write(LogChannels.Core, LogSeverity.Critical, $"Unhandled exception: {e.ExceptionObject}");

        using var session = WindowSession.Open(dataFolder, assets, debugMenu: options.Debug);
        var host = session.Host;

        if (options.ScreenshotPath is { } screenshot)
        {
            host.RunFrames(options.ScreenshotFrames - 1);
            host.CaptureScreenshot(screenshot);
            // The exit code rests on the file being on disk, as the capture call gives no result
            // here.
            return File.Exists(screenshot) ? ExitCodes.Ok : ExitCodes.ScreenshotFailed;
        }
        host.Run();
        return ExitCodes.Ok;
    }
}
