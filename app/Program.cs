using Spades.App.Cli;
using Spades.Platform.Hosting;
using Spades.Platform.Raylib.Hosting;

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

        using var host = new RaylibWindowHost(new WindowOptions());
        using var splash = new BootSplash(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        host.Loop.Add(FramePhase.Draw, splash.Draw);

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
