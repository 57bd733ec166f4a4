using System.Text.Json.Serialization;
using Spades.Engine.Difficulty;
using Spades.Framework.Randomness;
using Spades.Platform.Logging;

namespace Spades.Match.Online;

/// <summary>
/// The remote record of the online-looking tables: how long a seat has to bid and to play, how
/// long the bots seem to think, and how long the app may stay in the background before the table
/// is lost. The first five fields are carried for the record's other readers; the match reads the rest.
/// </summary>
public sealed class MultiplayerModeData : IConfigRecord
{
    public const string Folder = "match";
    public const string FileName = "multiplayer_mode_data.json";

    [JsonPropertyName("min_players")] public int MinPlayers { get; set; }
    [JsonPropertyName("max_players")] public int MaxPlayers { get; set; }
    [JsonPropertyName("variation")] public int Variation { get; set; }
    [JsonPropertyName("watch_ad")] public bool WatchAd { get; set; }
    [JsonPropertyName("cost")] public int Cost { get; set; }

    /// <summary>Seconds in the background after which the game ends.</summary>
    [JsonRequired, JsonPropertyName("session_end_time")] public int SessionEndTime { get; set; }

    /// <summary>Seconds of a seat's bidding turn.</summary>
    [JsonRequired, JsonPropertyName("bidding_time")] public int BiddingTime { get; set; }

    /// <summary>Seconds of a seat's card turn, also the round result's countdown.</summary>
    [JsonRequired, JsonPropertyName("playing_time")] public int PlayingTime { get; set; }

    /// <summary>Weights of the bots' thinking-time buckets: 0 s, 0.5 s, then 1 s, 2 s, 3 s ...</summary>
    [JsonRequired, JsonPropertyName("thinking_time")] public List<int> ThinkingTime { get; set; } = [];

    public static MultiplayerModeData CreateDefault() => new()
    {
        MinPlayers = 4,
        MaxPlayers = 4,
        SessionEndTime = 60,
        BiddingTime = 15,
        PlayingTime = 10,
        ThinkingTime = [5, 25, 35, 25, 10],
    };

    /// <summary>
    /// A bucket drawn by weight: 0 s for the first, 0.5 s for the second, one second less than its
    /// index after that; 1 s when there is no bucket at all. A draw of 0 falls in the first bucket
    /// even when its weight is 0.
    /// </summary>
    public float GetOpponentThinkingTime(IRandomSource random)
    {
        var weights = ThinkingTime ?? [];
        var r = random.Range(0, weights.Sum());
        for (var i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r > 0) continue;
            return i switch
            {
                0 => 0f,
                1 => 0.5f,
                _ => i - 1,
            };
        }
        return 1f;
    }

    public string? FindProblem()
    {
        if (SessionEndTime <= 0) return $"session_end_time {SessionEndTime} is not above 0";
        if (BiddingTime <= 0) return $"bidding_time {BiddingTime} is not above 0";
        if (PlayingTime <= 0) return $"playing_time {PlayingTime} is not above 0";
        if (ThinkingTime is null) return "thinking_time is missing";
        if (ThinkingTime.Any(w => w < 0)) return $"thinking_time [{string.Join(", ", ThinkingTime)}] holds a negative weight";
        return null;
    }

    /// <summary>The built-in record from assets/match; the code defaults, with one log line, when it cannot be used.</summary>
    public static MultiplayerModeData Load(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, Folder, FileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(ConfigRecordReader.LogChannel, $"{path} could not be read ({e.Message}); using the code defaults");
            return CreateDefault();
        }
        return ConfigRecordReader.Read(text, CreateDefault, path);
    }
}
