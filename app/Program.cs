using Spades.App.Cli;
using Spades.App.Composition;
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
    public static int Main(string[] args)
    {
        var (options, error) = CommandLineOptions.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }

        var dataFolder = DataFolder.Ensure(options.DataDir);
        Log.AddSink(new FileLogSink(dataFolder));
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Log.Write(LogChannels.Core, LogSeverity.Critical, $"Unhandled exception: {e.ExceptionObject}");
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");

        using var host = new RaylibWindowHost(new WindowOptions());
        using var renderer = new RaylibRenderer();
        var fonts = new RaylibFontLoader().LoadFamily(
            Path.Combine(assets, "fonts", "DejaVuSans.ttf"),
            Path.Combine(assets, "fonts", "DejaVuSans-Bold.ttf"));
        using var audio = new RaylibAudioPlayer();
        var keyboard = new RaylibKeyboardInput();
        var platform = new PlatformParts(audio, new RaylibImageDecoder(), keyboard, keyboard.Sample);
        using var game = new GameRoot(host, renderer, fonts, dataFolder, assets, platform);
        MainThreadSynchronizationContext.Install(game.Dispatcher);
        game.Start();

        if (options.ScreenshotPath is { } screenshot)
        {
            host.RunFrames(options.ScreenshotFrames - 1);
            host.CaptureScreenshot(screenshot);
            return File.Exists(screenshot) ? 0 : 1;
        }
        host.Run();
        return 0;
    }
}
