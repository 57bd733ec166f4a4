using System.Text.Json;
using Spades.Platform.Logging;

namespace Spades.Frontend.Settings;

/// <summary>
/// Reads the built-in default of a front-end remote record from its data file under
/// assets/frontend. A missing or unreadable file gives the record's own initial values and one
/// log line, so start-up goes on.
/// </summary>
public static class FrontendRecordFile
{
    public const string LogChannel = LogChannels.RemoteConfig;
    public const string Folder = "frontend";

    public static string PathOf(string fileName) => Path.Combine(AppContext.BaseDirectory, "assets", Folder, fileName);

    public static T Load<T>(string fileName) where T : class, new()
    {
        string text;
        try
        {
            text = File.ReadAllText(PathOf(fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogChannel, $"Built-in record {fileName} could not be read ({e.Message}); using the code defaults");
            return new T();
        }
        try
        {
            return JsonSerializer.Deserialize<T>(text) ?? new T();
        }
        catch (JsonException e)
        {
            Log.Error(LogChannel, $"Built-in record {fileName} is unreadable ({e.Message}); using the code defaults");
            return new T();
        }
    }
}
