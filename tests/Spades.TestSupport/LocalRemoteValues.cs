using System.Text.Json;

namespace Spades.TestSupport;

/// <summary>Remote values tried by hand: the data folder's local remote-configuration file, as a tester writes it.</summary>
public static class LocalRemoteValues
{
    public const string FileName = "remote_config.json";

    /// <summary>The home-screen-launch switch's key: on, a new player lands on home instead of in a first game.</summary>
    public const string HomeScreenLaunchKey = "home_screen_launch";

    /// <summary>A new player on the folder lands on home, as a returning one does; values the file already holds stay.</summary>
    public static void HomeFirst(string dataFolder)
    {
        var values = Read(dataFolder);
        values[HomeScreenLaunchKey] = "true";
        Write(dataFolder, values);
    }

    /// <summary>The values the folder's file holds (raw JSON each); none when there is no file.</summary>
    public static Dictionary<string, string> Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var values = new Dictionary<string, string>();
        if (!File.Exists(path)) return values;
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var property in document.RootElement.EnumerateObject()) values[property.Name] = property.Value.GetRawText();
        return values;
    }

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
