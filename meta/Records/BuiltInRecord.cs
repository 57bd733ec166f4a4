using System.Text.Json;
using Spades.Platform.Logging;

namespace Spades.Meta.Records;

/// <summary>
/// Reads the built-in default of a remote record from its data file under assets/meta (or another
/// layer's folder). A missing or unreadable file gives the record's own initial values and one log
/// line, so start-up goes on.
/// </summary>
public static class BuiltInRecord
{
    public const string LogChannel = LogChannels.RemoteConfig;
    public const string Folder = "meta";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The path of a built-in record file beside the running program.</summary>
    public static string PathOf(string fileName, string folder = Folder) => Path.Combine(AppContext.BaseDirectory, "assets", folder, fileName);

    /// <param name="folder">The layer's folder under assets.</param>
    public static T Load<T>(string fileName, string folder = Folder) where T : class, new()
    {
        var path = PathOf(fileName, folder);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogChannel, $"Built-in record {fileName} could not be read ({e.Message}); using empty defaults");
            return new T();
        }
        return Parse<T>(text, fileName);
    }

    public static T Parse<T>(string text, string recordName) where T : class, new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? new T();
        }
        catch (JsonException e)
        {
            Log.Error(LogChannel, $"Built-in record {recordName} is unreadable ({e.Message}); using empty defaults");
            return new T();
        }
    }
}
