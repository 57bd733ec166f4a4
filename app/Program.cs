using Spades.App.Cli;
using Spades.App.Composition;
using Spades.Framework.Device;
using Spades.Framework.Logging;
using Spades.Platform.Logging;
using Spades.Platform.Raylib.Audio;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Imaging;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Storage;
using Spades.Platform.Threading;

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
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Spades: {lockError}" + (inUse ? "; close that game first, or start with --data-dir DIR" : ""));
            if (!inUse) return ExitCodes.BadStart;
            RaylibMessageWindow.Show(InUseTitle, InUseText, dataFolder, InUseAdvice, Path.Combine(assets, "fonts"), options.ScreenshotPath);
            return ExitCodes.DataFolderInUse;
        }

        Log.AddSink(new FileLogSink(dataFolder));
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Log.Write(LogChannels.Core, LogSeverity.Critical, $"Unhandled exception: {e.ExceptionObject}");

        using var host = new RaylibWindowHost(new WindowOptions());
        using var renderer = new RaylibRenderer();
        var fonts = new RaylibFontLoader().LoadFamily(
            Path.Combine(assets, "fonts", "DejaVuSans.ttf"),
            Path.Combine(assets, "fonts", "DejaVuSans-Bold.ttf"));
        using var audio = new RaylibAudioPlayer();
        var keyboard = new RaylibKeyboardInput();
        var platform = new PlatformParts(audio, new RaylibImageDecoder(), keyboard, keyboard.Sample)
        {
            LinkOpener = dispatcher => new SystemLinkOpener(dispatcher, "mailto"),
            GraphicsVersion = RaylibRenderer.GraphicsVersion(),
        };
        using var game = new GameRoot(host, renderer, fonts, dataFolder, assets, platform);
        MainThreadSynchronizationContext.Install(game.Dispatcher);
        game.Start();

        if (options.ScreenshotPath is { } screenshot)
        {
            host.RunFrames(options.ScreenshotFrames - 1);
            host.CaptureScreenshot(screenshot);
            return File.Exists(screenshot) ? ExitCodes.Ok : ExitCodes.ScreenshotFailed;
        }
        host.Run();
        return ExitCodes.Ok;
    }
}
