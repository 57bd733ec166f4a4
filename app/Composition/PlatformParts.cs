using Spades.Framework.Device;
using Spades.Framework.Runtime;
using Spades.Platform.Ads;
using Spades.Platform.Ui.Ads;
using Spades.Platform.Audio;
using Spades.Platform.Input;
using Spades.Platform.Threading;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Input;

namespace Spades.App.Composition;

/// <summary>
/// The parts that differ between the window and the headless host: sound output, photo decoding
/// and typed text, where slow painting runs, the ad network, the opener of links and what the
/// graphics driver tells of itself. <see cref="SampleKeyboard"/> runs once a frame before the UI reads the keyboard.
/// </summary>
public sealed record PlatformParts(IAudioPlayer Audio, IImageDecoder Images, IKeyboardInput Keyboard, Action SampleKeyboard, IBackgroundWork Work)
{
    /// <summary>Makes the opener of links, given the main-thread queue it reports on; by default nothing is opened.</summary>
    public Func<Dispatcher, ILinkOpener> LinkOpener { get; init; } = _ => new NoLinkOpener();

    /// <summary>The graphics API and version in use, for the support mail; empty when unknown.</summary>
    public string GraphicsVersion { get; init; } = "";

    /// <summary>The ad-mediation service; none means the simulated network with its on-screen stand-in.</summary>
    public IAdMediation? AdNetwork { get; init; }

    /// <summary>How the simulated network loads and shows; its defaults unless given.</summary>
    public SimulatedAdNetworkOptions? AdSimulation { get; init; }

    /// <summary>Files dropped on the window (the desktop's picture picker); sampled once a frame with <see cref="SampleFileDrops"/>.</summary>
    public IFileDropInput FileDrops { get; init; } = new ScriptedFileDropInput();

    public Action SampleFileDrops { get; init; } = () => { };

    /// <summary>The device's tilt; the desktop has none, so a still one.</summary>
    public IAccelerometer Accelerometer { get; init; } = new FixedAccelerometer();

    /// <summary>Silent audio, PNG-only decoding, a scripted keyboard and painting on the calling thread, for tests and tools.</summary>
    public static PlatformParts Headless()
    {
        var keyboard = new ScriptedKeyboardInput();
        var drops = new ScriptedFileDropInput();
        return new PlatformParts(new SilentAudioPlayer(), new PngCodec(), keyboard, keyboard.BeginFrame, new InlineWork())
        {
            FileDrops = drops,
            SampleFileDrops = drops.BeginFrame,
        };
    }
}
