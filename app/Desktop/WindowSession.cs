using Spades.App.Composition;
using Spades.Framework.Device;
using Spades.Platform.Raylib.Audio;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Imaging;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Threading;

namespace Spades.App.Desktop;

/// <summary>
/// The game in its window: the host, the renderer, the fonts, sound and keyboard, and the root
/// built on them, started. The app runs it; the benchmarks open the same one to time it.
/// </summary>
public sealed class WindowSession : IDisposable
{
    private readonly RaylibAudioPlayer _audio;

    private WindowSession(RaylibWindowHost host, RaylibRenderer renderer, RaylibAudioPlayer audio, GameRoot game)
    {
        Host = host;
        Renderer = renderer;
        _audio = audio;
        Game = game;
    }

    public RaylibWindowHost Host { get; }
    public RaylibRenderer Renderer { get; }
    public GameRoot Game { get; }

    public static WindowSession Open(string dataFolder, string assetsFolder, WindowOptions? window = null)
    {
        // Fonts are read and rasterised on the CPU while the window opens.
        var fonts = Task.Run(() => new RaylibFontLoader().LoadFamily(
            Path.Combine(assetsFolder, "fonts", "DejaVuSans.ttf"),
            Path.Combine(assetsFolder, "fonts", "DejaVuSans-Bold.ttf")));
        var host = new RaylibWindowHost(window ?? new WindowOptions());
        var renderer = new RaylibRenderer();
        var audio = new RaylibAudioPlayer();
        var keyboard = new RaylibKeyboardInput();
        var drops = new RaylibFileDropInput();
        var platform = new PlatformParts(audio, new RaylibImageDecoder(), keyboard, keyboard.Sample, new ThreadPoolWork())
        {
            FileDrops = drops,
            SampleFileDrops = drops.Sample,
            LinkOpener = dispatcher => new SystemLinkOpener(dispatcher, "mailto"),
            GraphicsVersion = RaylibRenderer.GraphicsVersion(),
        };
        var game = new GameRoot(host, renderer, fonts.GetAwaiter().GetResult(), dataFolder, assetsFolder, platform);
        MainThreadSynchronizationContext.Install(game.Dispatcher);
        game.Start();
        return new WindowSession(host, renderer, audio, game);
    }

    public void Dispose()
    {
        Game.Dispose();
        _audio.Dispose();
        Renderer.Dispose();
        Host.Dispose();
    }
}
