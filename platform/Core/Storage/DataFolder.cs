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

    /// <summary>Resolves the folder and makes sure it exists.</summary>
    public static string Ensure(string? overrideDir, Func<string, string?>? environment = null)
    {
        var folder = Resolve(overrideDir, environment);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
