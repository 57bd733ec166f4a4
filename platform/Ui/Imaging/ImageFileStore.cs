/*
 * Stores pictures as PNG files in one folder and reads them back through a decoder. The methods
 * that take a file name first turn it into a path with TryResolve, which refuses and logs names
 * that are not plain. Failed disk access is logged and reported as false or null, not thrown, when
 * it is an IOException or UnauthorizedAccessException.
 */
using Spades.Platform.Logging;

namespace Spades.Platform.Ui.Imaging;

/// <summary>
/// Pictures kept as files in the app's data folder (the player's profile picture). Names are
/// plain file names: anything that would reach outside the folder is refused. Saves go through a
/// temporary file so a crash mid-write never leaves a broken picture behind.
/// </summary>
public sealed class ImageFileStore
{
    private const string Channel = LogChannels.Storage;
    private readonly string _folder;
    private readonly PngCodec _png = new();
    private readonly IImageDecoder _decoder;

    public ImageFileStore(string dataFolder, IImageDecoder? decoder = null)
    {
        // Made absolute once, so a later change of the process's current directory does not move
        // the store.
        _folder = Path.GetFullPath(dataFolder);
        // A supplied decoder affects only Load; saving still encodes with the PNG codec.
        _decoder = decoder ?? _png;
    }

    public bool Exists(string fileName) => TryResolve(fileName, out var path) && File.Exists(path);

    public bool SavePng(string fileName, RgbaImage image)
    {
        if (!TryResolve(fileName, out var path)) return false;
        // The temporary file sits beside its target, so the move stays within one folder and the
        // old picture remains until the new one is fully written.
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllBytes(temporary, _png.Encode(image));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Channel, $"Could not save picture {path}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>The picture, or null (logged) when it is missing or cannot be read.</summary>
    public RgbaImage? Load(string fileName)
    {
        // A missing file gives null without a log entry; a refused name has already been logged by
        // TryResolve.
        if (!TryResolve(fileName, out var path) || !File.Exists(path)) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Channel, $"Could not read picture {path}: {e.Message}");
            return null;
        }
        var image = _decoder.Decode(data, out var error);
        if (image is null) Log.Warning(Channel, $"Picture {path} is unreadable ({error}); it is ignored");
        return image;
    }

    public void Delete(string fileName)
    {
        if (TryResolve(fileName, out var path)) TryDelete(path);
    }

    private bool TryResolve(string fileName, out string path)
    {
        path = "";
        // GetFileName strips directories, so "../a.png" becomes "a.png", differs from the input
        // and is refused. The names "." and ".." come through it unchanged and need their own
        // test.
        var plain = !string.IsNullOrWhiteSpace(fileName)
            && fileName == Path.GetFileName(fileName)
            && fileName is not "." and not ".."
            && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
        if (!plain)
        {
            Log.Error(Channel, $"Refused picture name \"{fileName}\": only plain file names inside the data folder are allowed");
            return false;
        }
        path = Path.Combine(_folder, fileName);
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            // File.Delete does not throw when the file itself is absent, so deleting twice logs
            // nothing.
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Channel, $"Could not delete {path}: {e.Message}");
        }
    }
}
