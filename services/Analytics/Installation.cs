/*
 * Gives this install a lasting id and works out how the current launch relates to the previous
 * one. LoadOrCreate reads the saved record, compares its version with the running one, writes the
 * file if needed and returns an immutable result. Read and Write log the file errors they catch
 * instead of throwing them, so such an error does not stop the launch.
 */
using System.Text;
using System.Text.Json;
using Spades.Platform.Logging;
using Spades.Platform.Storage;

namespace Spades.Services.Analytics;

/// <summary>
/// This install's id and whether this run is the first after installing or after an upgrade, kept in
/// "installation.json" in the data folder. A missing or unreadable file starts a new install.
/// </summary>
public sealed class Installation
{
    public const string FileName = "installation.json";

    private Installation(string id, bool isLaunchAfterInstall, bool isLaunchAfterUpgrade)
    {
        Id = id;
        IsLaunchAfterInstall = isLaunchAfterInstall;
        IsLaunchAfterUpgrade = isLaunchAfterUpgrade;
    }

    public string Id { get; }
    public bool IsLaunchAfterInstall { get; }
    public bool IsLaunchAfterUpgrade { get; }

    /// <summary>An install that is neither new nor upgraded and keeps nothing on disk, for tests.</summary>
    public static Installation InMemory(string id) => new(id, false, false);

    public static Installation LoadOrCreate(string dataFolder, string appVersion)
    {
        var path = Path.Combine(dataFolder, FileName);
        var saved = Read(path);
        var isNew = saved is null;
        var id = saved?.InstallationId ?? Guid.NewGuid().ToString();
        // Any difference in the text counts, in either direction: saved "1.2" and running "1.1"
        // gives true. A new install is never also an upgrade.
        var upgraded = !isNew && saved!.AppVersion != appVersion;
        // An unchanged version leaves the file alone. If this write fails, the next launch finds
        // the old state and reports the install or upgrade again.
        if (isNew || upgraded) Write(path, new InstallationRecord { InstallationId = id, AppVersion = appVersion });
        return new Installation(id, isNew, upgraded);
    }

    private static InstallationRecord? Read(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var record = JsonSerializer.Deserialize<InstallationRecord>(File.ReadAllText(path));
            // A file without the id property leaves it at "", which fails the Guid check and is
            // treated like no file.
            if (record is not null && Guid.TryParse(record.InstallationId, out _)) return record;
            Log.Warning(LogChannels.Analytics, $"Installation file {path} holds no valid id; starting a new install");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogChannels.Analytics, $"Installation file {path} is unreadable; starting a new install: {e.Message}");
        }
        return null;
    }

    private static void Write(string path, InstallationRecord record)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(record)), backupPath: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(LogChannels.Analytics, $"Installation file {path} could not be written: {e.Message}");
        }
    }
}
