using Spades.Platform.Audio;
using Spades.Platform.Threading;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Input;

namespace Spades.App.Composition;

/// <summary>
/// The parts that differ between the window and the headless host: sound output, photo decoding
/// and typed text, and where slow painting runs. <see cref="SampleKeyboard"/> runs once a frame
/// before the UI reads the keyboard.
/// </summary>
public sealed record PlatformParts(IAudioPlayer Audio, IImageDecoder Images, IKeyboardInput Keyboard, Action SampleKeyboard, IBackgroundWork Work)
{
    /// <summary>Silent audio, PNG-only decoding, a scripted keyboard and painting on the calling thread, for tests and tools.</summary>
    public static PlatformParts Headless()
    {
        var keyboard = new ScriptedKeyboardInput();
        return new PlatformParts(new SilentAudioPlayer(), new PngCodec(), keyboard, keyboard.BeginFrame, new InlineWork());
    }
}
