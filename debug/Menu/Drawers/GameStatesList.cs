using System.Text.Json;
using Spades.Framework.Http;
using Spades.Platform.Logging;

namespace Spades.Debug.Menu.Drawers;

/// <summary>The saved states' names on the game-state server: a JSON list (or object) of names under the address and the app's identifier.</summary>
public static class GameStatesList
{
    public const long MaxBytes = 256 * 1024;

    public static async Task<(IReadOnlyList<string>? Names, string Error)> Download(HttpService http, string address, string appId)
    {
        var result = await http.GetAsync(address + Uri.EscapeDataString(appId), MaxBytes);
        if (!result.Success)
        {
            Log.Error(DebugLogChannel.Name, "The states list could not be downloaded: " + result);
            return (null, LoadStateDrawer.DownloadFailedText);
        }
        var names = Parse(result.Body);
        if (names is null) Log.Error(DebugLogChannel.Name, "The states list is not a JSON list of names");
        return names is null ? (null, LoadStateDrawer.ParseFailedText) : (names, "");
    }

    /// <summary>The text values of a JSON array or object, in order; null for anything else.</summary>
    public static IReadOnlyList<string>? Parse(byte[] body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            var values = root.ValueKind switch
            {
                JsonValueKind.Array => root.EnumerateArray().ToList(),
                JsonValueKind.Object => root.EnumerateObject().Select(p => p.Value).ToList(),
                _ => null,
            };
            if (values is null || values.Any(v => v.ValueKind != JsonValueKind.String)) return null;
            return [.. values.Select(v => v.GetString()!)];
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
