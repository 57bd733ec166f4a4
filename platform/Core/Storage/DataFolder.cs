namespace Spades.Platform.Storage;

/// <summary>Where the game keeps its saved state: the user's data folder, unless the command line names one.</summary>
public static class DataFolder
{
    public const string AppName = "Spades";

    /// <summary>
    /// The folder for this user: <paramref name="overrideDir"/> when given; on Linux XDG_DATA_HOME (or
    /// ~/.local/share) joined with the app's name; elsewhere the platform's application-data folder.
    /// </summary>
    public static string Resolve(string? overrideDir, Func<string, string?>? environment = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsLinux())
        {
            // The XDG rules say a relative value is invalid and must be ignored.
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
    }

    /// <summary>
    /// Resolves the folder, creates it with any missing parents and checks that a file can be
    /// written in it. Never throws: when the folder cannot be used, <paramref name="error"/> says
    /// why, naming the path.
    /// </summary>
    public static bool TryPrepare(string? overrideDir, out string folder, out string error, Func<string, string?>? environment = null)
    {
        folder = Resolve(overrideDir, environment);
        if (FileInTheWay(folder) is { } file)
        {
            error = file == folder
                ? $"the data folder {folder} is a file, not a folder"
                : $"the data folder {folder} cannot be created: {file} is a file, not a folder";
            return false;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"the data folder {folder} cannot be created: {e.Message}";
            return false;
        }
        try
        {
            // Saves create files beside the old ones, so creating one is the test that counts.
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder {folder} cannot be written: {e.Message}";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>The path itself or the nearest existing parent when that is a file.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path)) return null;
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
