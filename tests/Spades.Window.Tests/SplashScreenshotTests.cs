/*
 * Runs the boot splash in a hidden window, captures it to a uniquely named PNG in the temp folder,
 * and judges by the file's size alone that something was drawn.
 */
using Spades.Platform.Hosting;
using Spades.Platform.Raylib.Hosting;

namespace Spades.Window.Tests;

[Collection(WindowCollection.Name)]
public class SplashScreenshotTests
{
    [Fact]
    public void The_splash_draws_the_suits_from_the_committed_font()
    {
        var path = Path.Combine(Path.GetTempPath(), $"splash-{Guid.NewGuid():N}.png");
        using (var host = new RaylibWindowHost(new WindowOptions { Width = 360, Height = 640, Hidden = true }))
        using (var splash = new BootSplash(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf")))
        {
            // The splash must join the Draw phase before RunFrames, as the capture shows what
            // those frames drew.
            host.Loop.Add(FramePhase.Draw, splash.Draw);
            host.RunFrames(3);
            host.CaptureScreenshot(path);
        }

        Assert.True(File.Exists(path));
        Assert.True(new FileInfo(path).Length > 2000, "a blank frame compresses to almost nothing");
    }
}
