/*
 * Turns a state name into one file path and writes, reads or deletes that file in the preference
 * store's own encoding. Save, Load and Delete first pass the name through TryPath, which applies
 * IsPlainName, so a refused name never reaches the disk. IO and permission failures in those three
 * are logged and come back as false or null. Nothing is cached, so files added or removed by hand
 * show on the next call.
 */
using Spades.Platform.Logging;
using Spades.Platform.Storage;

namespace Spades.Framework.Storage;

/// <summary>
/// Named copies of the whole preference store, kept as files under <see cref="FolderName"/> in the
/// data folder, so a developer can save a player's state and return to it. A state name must be a
/// plain file name (no folder separators, no ".."); any other is refused with a log line.
/// </summary>
public sealed class StorageStates
{
    public const string FolderName = "debug_states";
    public const string Extension = ".json";
    public const int MaxNameLength = 64;
    private const string Channel = LogChannels.Storage;

    /// <summary>
    /// Makes the path absolute at construction, so a later change of the working directory doesn't
    /// move the folder; Save creates it when first needed.
    /// </summary>
    public StorageStates(string dataFolder) => Folder = Path.Combine(Path.GetFullPath(dataFolder), FolderName);

    public string Folder { get; }

    /// <summary>The saved states' names, in order.</summary>
    public IReadOnlyList<string> Names()
    {
        if (!Directory.Exists(Folder)) return [];
        // Drops files whose names IsPlainName refuses, so a listed name passes the same check in
        // Load and Delete. Ordinal order puts "B" before "a".
        return [.. Directory.EnumerateFiles(Folder, "*" + Extension)
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(IsPlainName)
            .Order(StringComparer.Ordinal)];
    }

    public bool Save(string name, IReadOnlyDictionary<string, string> values)
    {
        if (!TryPath(name, out var path)) return false;
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(path, PreferenceFileFormat.Encode(values), backupPath: null);
            Log.Info(Channel, $"Saved the state '{name}' ({values.Count} values)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Channel, $"Could not save the state '{name}': {e.Message}");
            return false;
        }
    }

    /// <summary>The state's values, or null (logged) when it is missing or unreadable.</summary>
    public IReadOnlyDictionary<string, string>? Load(string name)
    {
        if (!TryPath(name, out var path)) return null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                Log.Error(Channel, $"There is no state '{name}'");
                return null;
            }
            // Checks the length before reading, so an oversized file isn't pulled into memory just
            // to be rejected.
            if (new FileInfo(path).Length > PreferenceFileFormat.MaxFileBytes)
            {
                Log.Error(Channel, $"The state '{name}' is larger than a store file may be; not loaded");
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Channel, $"Could not read the state '{name}': {e.Message}");
            return null;
        }
        if (PreferenceFileFormat.TryDecode(bytes, out var values, out var error)) return values;
        Log.Error(Channel, $"The state '{name}' is unreadable ({error}); not loaded");
        return null;
    }

    public bool Delete(string name)
    {
        if (!TryPath(name, out var path)) return false;
        try
        {
            // A missing state answers false without a log line, whereas Load logs it as an error.
            if (!File.Exists(path)) return false;
            File.Delete(path);
            Log.Info(Channel, $"Deleted the state '{name}'");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Channel, $"Could not delete the state '{name}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Slashes, backslash and colon are listed explicitly because GetInvalidFileNameChars varies by
    /// platform; on Linux it holds only '/' and the null character. The ".." test is broad: "a..b"
    /// is refused too.
    /// </summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.Length <= MaxNameLength
        && name == name.Trim()
        && !name.Any(char.IsControl)
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && name == Path.GetFileName(name);

    private bool TryPath(string name, out string path)
    {
        path = "";
        if (!IsPlainName(name))
        {
            Log.Error(Channel, $"Refused the state name \"{name}\": a state name is a plain file name, without folders or \"..\"");
            return false;
        }
        // The extension is added after the check, so MaxNameLength counts the name alone: 64
        // characters give a file name of 69.
        path = Path.Combine(Folder, name + Extension);
        return true;
    }
}
