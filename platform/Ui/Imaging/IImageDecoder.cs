namespace Spades.Platform.Ui.Imaging;

/// <summary>Turns encoded picture bytes into pixels; null with a reason when it cannot.</summary>
public interface IImageDecoder
{
    RgbaImage? Decode(ReadOnlySpan<byte> data, out string? error);
}
