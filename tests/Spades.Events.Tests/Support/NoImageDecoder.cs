using Spades.Platform.Ui.Imaging;

namespace Spades.Events.Tests.Support;

/// <summary>The built-in profiles' pictures are painted, never decoded.</summary>
internal sealed class NoImageDecoder : IImageDecoder
{
    public RgbaImage? Decode(ReadOnlySpan<byte> data, out string? error)
    {
        error = "not decoding in tests";
        return null;
    }
}
