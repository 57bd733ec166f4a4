/*
 * Supplies the match's fallback settings by overlaying a JSON file on values set in code. Load
 * builds the path, deserializes the file and passes the result to FindProblem, which accepts it or
 * names what is out of range. A rejected or unreadable file is replaced whole by a fresh instance.
 * The key constants serve both as JSON names and in the problem text, so the log names the entry
 * as the file spells it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Spades.Platform.Logging;

namespace Spades.Match.Gameplay;

/// <summary>
/// The built-in defaults of the match's remote values and of its blind-nil rule, read from
/// assets/match. A missing, unreadable or out-of-range file gives the values below with one log line.
/// </summary>
public sealed class MatchDefaults
{
    public const string Folder = "match";
    public const string FileName = "match_defaults.json";

    public const string ResumeGameSecondsKey = "resume_game_seconds";
    public const string FirstDealerKey = "first_dealer";
    public const string KnowHowToPlayKey = "know_how_to_play";
    public const string NewLeaguesDesignKey = "new_leagues_design";
    public const string ApplyBiddingSimulationKey = "apply_bidding_simulation";
    public const string BlindNilKey = "blind_nil";

    [JsonPropertyName(ResumeGameSecondsKey)] public int ResumeGameSeconds { get; set; } = 86400;

    /// <summary>A seat number, 0 (North) to 3 (West).</summary>
    [JsonPropertyName(FirstDealerKey)] public int FirstDealer { get; set; } = 3;

    [JsonPropertyName(KnowHowToPlayKey)] public bool KnowHowToPlay { get; set; }
    [JsonPropertyName(NewLeaguesDesignKey)] public bool NewLeaguesDesign { get; set; }
    [JsonPropertyName(ApplyBiddingSimulationKey)] public bool ApplyBiddingSimulation { get; set; } = true;
    [JsonPropertyName(BlindNilKey)] public bool BlindNil { get; set; }

    /// <summary>
    /// Returns null when the values are usable, otherwise the first problem found; a first_dealer
    /// of 4 gives "first_dealer 4 is not a seat". The switches need no check, since either bool is
    /// valid.
    /// </summary>
    public string? FindProblem()
    {
        if (ResumeGameSeconds < 0) return $"{ResumeGameSecondsKey} {ResumeGameSeconds} is below 0";
        if (FirstDealer is < 0 or > 3) return $"{FirstDealerKey} {FirstDealer} is not a seat";
        return null;
    }

    public static MatchDefaults Load(string assetsFolder)
    {
        var path = Path.Combine(assetsFolder, Folder, FileName);
        try
        {
            // A key absent from the file keeps its property's initial value. A file holding only
            // the JSON literal null deserializes to null, hence the fallback, which passes the
            // check and logs nothing.
            var defaults = JsonSerializer.Deserialize<MatchDefaults>(File.ReadAllText(path)) ?? new MatchDefaults();
            if (defaults.FindProblem() is not { } problem) return defaults;
            Log.Error(LogChannels.RemoteConfig, $"{path}: {problem}; using the code defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error(LogChannels.RemoteConfig, $"{path} could not be read ({e.Message}); using the code defaults");
        }
        return new MatchDefaults();
    }
}
