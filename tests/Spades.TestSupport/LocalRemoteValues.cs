using System.Text.Json;

namespace Spades.TestSupport;

/// <summary>Remote values tried by hand: the data folder's local remote-configuration file, as a tester writes it.</summary>
public static class LocalRemoteValues
{
    public const string FileName = "remote_config.json";

    /// <summary>The home-screen-launch switch's key: on, a new player lands on home instead of in a first game.</summary>
    public const string HomeScreenLaunchKey = "home_screen_launch";

    /// <summary>A new player on the folder lands on home, as a returning one does.</summary>
    public static void HomeFirst(string dataFolder) => Write(dataFolder, new Dictionary<string, string> { [HomeScreenLaunchKey] = "true" });

    /// <summary>Writes the values (raw JSON each) for the next game started on the folder, replacing what the file held.</summary>
    public static void Write(string dataFolder, IReadOnlyDictionary<string, string> values)
    {
        Directory.CreateDirectory(dataFolder);
        using var stream = File.Create(Path.Combine(dataFolder, FileName));
        using var writer = new Utf8JsonWriter(stream);
        writer.WriteStartObject();
        foreach (var (key, json) in values)
        {
            writer.WritePropertyName(key);
            writer.WriteRawValue(json);
        }
        writer.WriteEndObject();
    }
}
