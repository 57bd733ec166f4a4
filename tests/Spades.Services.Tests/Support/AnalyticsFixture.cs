/*
 * Builds the setting for the analytics tests: a real handler and facade, a recording bus, and a
 * context and clock that tests can change. The constructor connects them and starts a default
 * game, after which tests adjust Board, Context or Clock, call the Handler and read the result
 * with Value or Texts. NewGame may be called again to replace the board; Bids and Tricks then act
 * on the new one.
 */
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Bus;
using Spades.Framework.Localization;
using Spades.Framework.Randomness;
using Spades.Framework.Runtime;
using Spades.Services.Analytics;

namespace Spades.Services.Tests.Support;

/// <summary>An analytics handler on a bus that records what it is sent, over a board set up for a new game.</summary>
public sealed class AnalyticsFixture
{
    public AnalyticsFixture(GameType gameType = GameType.Casual, AnalyticsMilestones? milestones = null)
    {
        var dispatcher = new Dispatcher();
        // The property initializers have run before this body, so Bus, Context and Clock already
        // exist. The handler reaches the recording bus only through this registration.
        Facade.AddSystem(Bus);
        // Supplies a Unix time ten seconds into the current run. It reads Clock on each call, so
        // it follows the fixture's clock.
        BoardVariable = new BoardDataVariable(dispatcher, () => Clock.StartedAtUnixSeconds + 10);
        Language = new LanguageVariable(dispatcher) { Value = SystemLanguage.German };
        Handler = new AnalyticsHandler(Facade, BoardVariable, Language, Context, Clock, milestones ?? new AnalyticsMilestones());
        // Comes last because it writes to BoardVariable, which must be set by then.
        NewGame(gameType);
    }

    public Facade Facade { get; } = new();
    public RecordingBus Bus { get; } = new();
    public FakeAnalyticsContext Context { get; } = new();
    public ManualSessionClock Clock { get; } = new();
    public BoardDataVariable BoardVariable { get; }
    public LanguageVariable Language { get; }
    public AnalyticsHandler Handler { get; }
    /// <summary>
    /// Looks the board up on each use, so it gives the new one after NewGame; a reference kept from
    /// before would point to the old game.
    /// </summary>
    public BoardData Board => BoardVariable.Value;

    public void NewGame(GameType gameType, float startTime = 0f)
    {
        var board = new BoardData { GameType = gameType };
        // The fixed seed of 5 makes the random source repeat itself from run to run. Tests rely on
        // the rule values, such as the winning score of 300.
        board.Reset(["Ann", "Bob", "Cid"], blindNil: true, mercyRule: false, sandbagPenalty: true, winningScore: 300,
            new SystemRandomSource(5), startTime);
        // Assigned only after Reset, so the variable never holds a half-prepared board.
        BoardVariable.Value = board;
    }

    public void Bids(int north, int east, int south, int west)
    {
        Board.PlaceBid(PlayerSide.North, north);
        Board.PlaceBid(PlayerSide.East, east);
        Board.PlaceBid(PlayerSide.South, south);
        Board.PlaceBid(PlayerSide.West, west);
    }

    public void Tricks(int north, int east, int south, int west)
    {
        Board.AddTricks(PlayerSide.North, north);
        Board.AddTricks(PlayerSide.East, east);
        Board.AddTricks(PlayerSide.South, south);
        Board.AddTricks(PlayerSide.West, west);
    }

    /// <summary>
    /// All tricks go into the first slot, so only their total means anything. Tests that check
    /// tricks per seat set them with Tricks instead.
    /// </summary>
    public static RoundDetails Round(int bids, int tricks, int sandbagPenalty = 0) => new()
    {
        Bids = bids,
        TricksByPlayer = [tricks, 0, 0, 0],
        SandbagPenalty = sandbagPenalty,
    };

    /// <summary>The parameters as "name=value" texts, in order.</summary>
    public static string[] Texts(Parameter[] parameters) => parameters.Select(p => p.ParameterName + "=" + p.ValueText).ToArray();

    public static string[] Names(Parameter[] parameters) => parameters.Select(p => p.ParameterName).ToArray();

    /// <summary>
    /// Throws if the event has no parameter of that name or more than one, so a misspelt or doubled
    /// name fails the test instead of giving an empty value.
    /// </summary>
    public string Value(string eventName, string parameterName) =>
        Bus.Single(eventName).Single(p => p.ParameterName == parameterName).ValueText;
}
