/*
 * Builds the race service with its records, variables and trophies on a headless host, for the
 * race tests to share. A test usually calls SaveRunningRace first, then PlayTimes or direct
 * changes to Data, and Start last, so that the service starts from a prepared save. Without a
 * saved race, Start runs on fresh data. Opponents are counted from 0 in PlayTimes, but sit one
 * place higher in the score arrays, where index 0 is the player.
 */
using Spades.Events.EpicRaces;
using Spades.Events.Tests.Support;
using Spades.Events.Trophies;
using Spades.Framework.Players;
using Spades.Framework.Variables;

namespace Spades.Events.Tests.EpicRaces;

/// <summary>The race service with its trophy collection on a headless host, wired as the composition root does.</summary>
internal sealed class RaceFixture
{
    /// <summary>
    /// Host, Random and Trophies have property initialisers and so exist before this body runs. The
    /// rest is built in order of dependence, with the race service last because it takes nearly all
    /// the others.
    /// </summary>
    public RaceFixture()
    {
        Active = new BoolVariable(Host.Dispatcher, "epic_races_active", true);
        UnlockLevel = new IntVariable(Host.Dispatcher, "epic_races_unlock_level", 10);
        // Level 12 against an unlock level of 10 lets the race unlock by default; tests of a
        // locked race change the level or skip Start.
        Level = new IntVariable(Host.Dispatcher, "level", 12);
        Records = new EpicRaceRecords(Host.Dispatcher, Host.Feed, Active, UnlockLevel);
        Records.EpicRaceNodes.Value = 10;
        Records.EpicRaceNodesPaceChange.Value = 3;
        Config = new GameConfig_EpicRaces
        {
            Records = Records,
            UnlockCondition = new EpicRaceUnlockCondition(Level, UnlockLevel),
            MultiplePlayersLoaderEpicRace = new MultiplePlayersLoader(TestProfiles.Loader(Host, Random)),
        };
        Variables = new EpicRaceVariables(Host.Dispatcher, Host.Updater, Host.Clock);
        TrophiesConfig = new GameConfig_Trophies { Trophies = [.. Trophies.All] };
        TrophiesData = new TrophiesDataVariable(Host.Dispatcher, TrophiesConfig);
        TrophiesSystem = new TrophiesSystem(TrophiesConfig, TrophiesData);
        Race = new EpicRacesSystem(Config, Variables, TrophiesSystem, Trophies, Host.Notifications, Host.Facade,
            Host.Scheduler, Host.Clock, Random);
    }

    public EventsHost Host { get; } = new();
    public ScriptedRandom Random { get; } = new();
    public BoolVariable Active { get; }
    public IntVariable UnlockLevel { get; }
    public IntVariable Level { get; }
    public EpicRaceRecords Records { get; }
    public GameConfig_EpicRaces Config { get; }
    public EpicRaceVariables Variables { get; }
    public EpicRaceTrophies Trophies { get; } = new();
    public GameConfig_Trophies TrophiesConfig { get; }
    public TrophiesDataVariable TrophiesData { get; }
    public TrophiesSystem TrophiesSystem { get; }
    public EpicRacesSystem Race { get; }

    /// <summary>
    /// Reads through to the service's own data, so a test's changes act on the race itself.
    /// </summary>
    public EpicRaceData Data => Race.Data;

    /// <summary>Start-up as the sequencer runs it, then until the opponents' profiles are in.</summary>
    public RaceFixture Start()
    {
        // Trophies are initialised before the race, which is given the trophy system in its
        // constructor.
        Race.Enable();
        TrophiesSystem.Initialize();
        Race.Initialize();
        Loaded();
        return this;
    }

    /// <summary>
    /// Advances the host until loading ends and fails the test if that takes more than 10 seconds.
    /// The clock may move on meanwhile.
    /// </summary>
    public void Loaded() => Assert.True(Host.Host.AdvanceUntil(() => !Race.IsLoading, maxSeconds: 10));

    /// <summary>A race in progress with the given nodes, as a saved game would hold it.</summary>
    public void SaveRunningRace(int[] scores, long secondsLeft, EpicRaceState state = EpicRaceState.InProgress)
    {
        var now = Host.UtcSeconds;
        Data.EpicRaceState = state;
        // Names start at Bot01, so BotNN owns the score at index NN and the play times at NN - 1.
        Data.Players = [.. Enumerable.Range(1, 4).Select(i => new PlayerInfo { Name = $"Bot{i:00}", Photo = $"bot_{i:00}" })];
        Data.PlayersScores = scores;
        // A separate copy, so that later gains do not also change the scores last displayed.
        Data.PlayersLastDisplayedScores = [.. scores];
        Data.EpicRaceScreenOpened = true;
        Variables.Configuration.Value = new EpicRaceConfiguration
        {
            Duration = 7,
            Nodes = 10,
            NodesPaceChange = 3,
            Track = "canyon",
            OpponentsPace = [.. Enumerable.Range(0, 4).Select(_ => new EpicRaceOpponentPace { Min = 2, Max = 3 })],
        };
        Variables.OpponentsPlayTimes.Value.OpponentsPlayTimes = [.. Enumerable.Range(0, 4).Select(_ => new EpicRaceOpponentPlayTimes())];
        // The start is set back from the end by the 7 days given as Duration. With 3 days left,
        // the race began 4 days ago.
        Variables.Timer.Value.StartTimestamp = now + secondsLeft - 7 * 86400;
        Variables.Timer.Value.EndTimestamp = now + secondsLeft;
    }

    /// <summary>
    /// Call it after SaveRunningRace, which replaces the whole array with empty entries. Times are
    /// absolute UTC seconds, and the opponent is an index from 0 to 3.
    /// </summary>
    public void PlayTimes(int opponent, params long[] times) =>
        Variables.OpponentsPlayTimes.Value.OpponentsPlayTimes[opponent] = new EpicRaceOpponentPlayTimes { PlayTimes = [.. times] };
}
