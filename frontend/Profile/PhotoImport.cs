using Spades.Platform.Ui.Imaging;

namespace Spades.Frontend.Profile;

/// <summary>
/// Turns a picture file into the profile's square picture. The file's size and the pixel size
/// its header claims are checked before anything is decoded, so a huge or foreign file is
/// refused with a reason instead of being unpacked whole.
/// </summary>
public sealed class PhotoImport(IImageDecoder decoder)
{
    public const int FinalTextureSize = 512;
    public const long MaxFileBytes = 32L * 1024 * 1024;
    public const int MaxSide = 8192;
    public const long MaxPixels = 48_000_000;

    public PhotoImportResult Load(string path)
    {
        FileInfo file;
        try
        {
            file = new FileInfo(path);
            if (!file.Exists) return PhotoImportResult.Refused(PhotoRefusal.Missing);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return PhotoImportResult.Refused(PhotoRefusal.Missing, e.Message);
        }
        if (file.Length > MaxFileBytes) return PhotoImportResult.Refused(PhotoRefusal.FileTooLarge);
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return PhotoImportResult.Refused(PhotoRefusal.Unreadable, e.Message);
        }
        return Import(data);
    }

    public PhotoImportResult Import(ReadOnlySpan<byte> data)
    {
        if (data.Length > MaxFileBytes) return PhotoImportResult.Refused(PhotoRefusal.FileTooLarge);
        if (!ImageProbe.TryReadSize(data, out var width, out var height)) return PhotoImportResult.Refused(PhotoRefusal.NotAnImage);
        if (width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
            return PhotoImportResult.Refused(PhotoRefusal.TooManyPixels, $"{width}x{height}", width, height);
        var photo = decoder.Decode(data, out var error);
        if (photo is null) return PhotoImportResult.Refused(PhotoRefusal.Unreadable, error);
        return new PhotoImportResult(PhotoCrop.ScaleAndCropCentre(photo, FinalTextureSize), PhotoRefusal.None, null, photo.Width, photo.Height);
    }
}

/// <summary>Why a picture file was not taken.</summary>
public enum PhotoRefusal
{
    None,
    Missing,
    FileTooLarge,
    NotAnImage,
    TooManyPixels,
    Unreadable,
}

/// <summary>The square picture, or the reason there is none (with a detail for the log and the claimed size).</summary>
public sealed record PhotoImportResult(RgbaImage? Picture, PhotoRefusal Refusal, string? Detail, int Width, int Height)
{
    public static PhotoImportResult Refused(PhotoRefusal refusal, string? detail = null, int width = 0, int height = 0) =>
        new(null, refusal, detail, width, height);
}
