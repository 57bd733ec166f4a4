/*
 * Checks how JSON config text becomes a difficulty or simulation record. Read takes the text, a
 * factory for the defaults and a name; a good text gives a record holding its values, and a bad
 * one gives what the factory makes. The bad cases cover broken syntax, absent keys, explicit nulls
 * and values out of range. For the AI record the log line is checked too, through a memory sink
 * that the whole class shares. The last test checks the fallback records themselves, since a
 * failed read hands them to the game.
 */
using Spades.Engine.Difficulty;
using Spades.Engine.Simulation;
using Spades.Platform.Logging;

namespace Spades.Engine.Tests.Difficulty;

public sealed class ConfigRecordReaderTests
{
    /// <summary>
    /// The static constructor registers this one sink once for the class, before a test runs, so
    /// log lines from different tests land in the same list.
    /// </summary>
    private static readonly MemoryLogSink Sink = new();

    static ConfigRecordReaderTests() => Log.AddSink(Sink);

    [Fact]
    public void A_good_record_is_read_with_its_keys()
    {
        var ai = ConfigRecordReader.Read("""{"level_mistakes":[{"level":2,"chance":0.25},{"level":3,"chance":0}]}""",
            AiData.CreateDefault, "ai_data");
        Assert.Equal(0.25f, ai.MistakeChance(2));
        // Level 1 has no entry in the record, so the expected 0 is the answer for an unlisted
        // level and not a stored chance.
        Assert.Equal(0f, ai.MistakeChance(1));

        var dynamic = ConfigRecordReader.Read(
            """{"unlock_round":10,"player_tricks":[0,2],"player_tricks_lookback_games":4,"rounds_lost_lookback_games":3}""",
            DynamicDifficultySettings.CreateDefault, "dynamic_difficulty");
        // The two numbers of player_tricks are the ends of a range: [0,2] comes back as
        // LowestPoorTricks 0 and HighestPoorTricks 2.
        Assert.Equal((10, 0, 2, 4, 3), (dynamic.UnlockRound, dynamic.LowestPoorTricks, dynamic.HighestPoorTricks,
            dynamic.PlayerTricksLookbackGames, dynamic.RoundsLostLookbackGames));

        var simulation = ConfigRecordReader.Read("""{"north_keep":[2],"west_east_threshold":6}""",
            BiddingSimulationData.CreateDefault, "bidding_simulation");
        Assert.Equal([2], simulation.NorthKeep);
        Assert.Equal(6, simulation.WestEastThreshold);
    }

    /// <summary>
    /// Each row pairs a text with a fragment of the expected log line. An absent level_mistakes or
    /// chance counts as unreadable, while an explicit null list is reported by name as missing.
    /// Chances of 1.5 and -0.1 parse well but lie outside 0 to 1, so they get the range message.
    /// </summary>
    public static TheoryData<string, string> BadAiData => new()
    {
        { "not json", "unreadable" },
        { "{}", "unreadable" },
        { """{"level_mistakes":null}""", "level_mistakes is missing" },
        { """{"level_mistakes":[{"level":2}]}""", "unreadable" },
        { """{"level_mistakes":[{"level":2,"chance":1.5}]}""", "outside 0 to 1" },
        { """{"level_mistakes":[{"level":2,"chance":-0.1}]}""", "outside 0 to 1" },
        { """{"level_mistakes":[{"level":2,"chance":"often"}]}""", "unreadable" },
        { "null", "empty record" },
    };

    [Theory]
    [MemberData(nameof(BadAiData))]
    public void A_bad_ai_record_gives_the_defaults_and_a_log_line(string json, string logged)
    {
        var ai = ConfigRecordReader.Read(json, AiData.CreateDefault, "ai_data_bad");
        Assert.Equal(AiData.CreateDefault().MistakeChance(1), ai.MistakeChance(1));
        // Matching on the record name at the start of the message keeps out lines that other tests
        // wrote to the shared sink under other names.
        Assert.Contains(Sink.Entries, e => e.Message.StartsWith("ai_data_bad", StringComparison.Ordinal) && e.Message.Contains(logged));
    }

    /// <summary>
    /// The rows break one rule each: a range with one end only, a range whose ends are reversed (3
    /// before 1), a negative lookback, and an absent player_tricks_lookback_games.
    /// </summary>
    [Theory]
    [InlineData("""{"unlock_round":1,"player_tricks":[1],"player_tricks_lookback_games":2,"rounds_lost_lookback_games":2}""")]
    [InlineData("""{"unlock_round":1,"player_tricks":[3,1],"player_tricks_lookback_games":2,"rounds_lost_lookback_games":2}""")]
    [InlineData("""{"unlock_round":1,"player_tricks":[0,2],"player_tricks_lookback_games":-1,"rounds_lost_lookback_games":2}""")]
    [InlineData("""{"unlock_round":1,"player_tricks":[0,2],"rounds_lost_lookback_games":2}""")]
    public void A_bad_dynamic_difficulty_record_gives_the_defaults(string json)
    {
        var settings = ConfigRecordReader.Read(json, DynamicDifficultySettings.CreateDefault, "dynamic_difficulty");
        Assert.Equal(DynamicDifficultySettings.CreateDefault().PlayerTricks, settings.PlayerTricks);
        Assert.Equal(DynamicDifficultySettings.CreateDefault().UnlockRound, settings.UnlockRound);
    }

    /// <summary>
    /// In turn: a negative weight in one list, a record with only the casual mode, and a mode set
    /// to null. One bad list is enough to drop the whole record, even though the other three modes
    /// in the first row are usable.
    /// </summary>
    [Theory]
    [InlineData("""{"casual":{"opponent1":[1],"opponent2":[1],"partner":[1],"player":[-1]},"multiplayer":{"opponent1":[1],"opponent2":[1],"partner":[1],"player":[1]},"leagues":{"opponent1":[1],"opponent2":[1],"partner":[1],"player":[1]},"tournaments":{"opponent1":[1],"opponent2":[1],"partner":[1],"player":[1]}}""")]
    [InlineData("""{"casual":{"opponent1":[1],"opponent2":[1],"partner":[1],"player":[1]}}""")]
    [InlineData("""{"casual":null,"multiplayer":{"opponent1":[1],"opponent2":[1],"partner":[1],"player":[1]},"leagues":{"opponent1":[1],"opponent2":[1],"partner":[1],"player":[1]},"tournaments":{"opponent1":[1],"opponent2":[1],"partner":[1],"player":[1]}}""")]
    public void A_bad_opponents_difficulty_record_gives_the_defaults(string json)
    {
        var record = ConfigRecordReader.Read(json, OpponentsDifficultyData.CreateDefault, "opponents_difficulty");
        Assert.Equal(OpponentsDifficultyData.CreateDefault().Casual.Player, record.Casual.Player);
    }

    /// <summary>
    /// North_keep of 14 and a threshold of -1 are refused as values; the last row lacks north_keep
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData("""{"north_keep":[14],"west_east_threshold":6}""")]
    [InlineData("""{"north_keep":[1],"west_east_threshold":-1}""")]
    [InlineData("""{"west_east_threshold":6}""")]
    public void A_bad_bidding_simulation_record_gives_the_defaults(string json)
    {
        var record = ConfigRecordReader.Read(json, BiddingSimulationData.CreateDefault, "bidding_simulation");
        Assert.Equal(BiddingSimulationData.CreateDefault().WestEastThreshold, record.WestEastThreshold);
    }

    [Fact]
    public void The_defaults_are_usable_records()
    {
        // FindProblem returns null when a record keeps its rules. A default that broke them would
        // be handed out as the replacement for a bad record.
        Assert.Null(AiData.CreateDefault().FindProblem());
        Assert.Null(OpponentsDifficultyData.CreateDefault().FindProblem());
        Assert.Null(DynamicDifficultySettings.CreateDefault().FindProblem());
        Assert.Null(BiddingSimulationData.CreateDefault().FindProblem());
    }
}
