using System.Text;
using System.Text.Json;
using Spades.Platform.Logging;

namespace Spades.Framework.Players;

/// <summary>
/// Reads a profile list. Names are cleaned; entries with an empty name or a photo id that is not
/// a plain file name are left out (logged), so one bad record never spoils the list.
/// </summary>
public static class PlayersListReader
{
    public const string Channel = LogChannels.Players;

    public static bool TryRead(ReadOnlySpan<byte> json, out List<PlayerInfo> players, out string error) =>
        TryRead(Encoding.UTF8.GetString(json), out players, out error);

    public static bool TryRead(string json, out List<PlayerInfo> players, out string error)
    {
        players = [];
        LoadedPlayersInfo? list;
        try
        {
            list = JsonSerializer.Deserialize<LoadedPlayersInfo>(json);
        }
        catch (JsonException e)
        {
            error = "the list is not valid JSON: " + e.Message;
            return false;
        }
        if (list?.Players is null)
        {
            error = "the list has no players";
            return false;
        }

        var dropped = 0;
        foreach (var entry in list.Players)
        {
            var name = PlayerNameSanitizer.Clean(entry?.Name);
            if (entry is null || name.Length == 0 || !PhotoIds.IsPlainFileName(entry.Photo))
            {
                dropped++;
                continue;
            }
            players.Add(new PlayerInfo { Name = name, Photo = entry.Photo });
        }
        if (dropped > 0) Log.Warning(Channel, $"Left out {dropped} profile(s) with an empty name or a bad photo id");
        error = players.Count == 0 ? "the list has no usable players" : "";
        return players.Count > 0;
    }
}
