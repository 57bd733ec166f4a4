using Spades.Events.Tests.Support;
using Spades.Events.Tournaments;
using Spades.Events.Trophies;
using Spades.Framework.Extensions;
using Spades.Framework.Variables;
using Spades.Meta.Tournaments;

namespace Spades.Events.Tests.Tournaments;

/// <summary>The tournament service with its trophy collection on a headless host in a fixed time zone.</summary>
internal sealed class TournamentFixture
{
    public TournamentFixture(DateTime? localStart = null, TimeSpan? zoneOffset = null, params TournamentConfig[] configurations)
    {
        Host = new EventsHost(localStart, zoneOffset);
        Active = new BoolVariable(Host.Dispatcher, "tournaments_active", true);
        Configurations = new TournamentsData_Configurable(Host.Dispatcher, Host.Feed,
            new TournamentsConfig { TournamentsData = configurations.Length > 0 ? [.. configurations] : [Configuration()] });
        Records = new TournamentRecords(Host.Dispatcher, Host.Feed, Active, Configurations);
        Records.TournamentUnlockTime.Value = 0;
        Variables = new TournamentVariables(Host.Dispatcher, Host.Updater, Host.Clock);
        TrophiesConfig = new GameConfig_Trophies { Trophies = [.. Trophies.All] };
        TrophiesSystem = new TrophiesSystem(TrophiesConfig, new TrophiesDataVariable(Host.Dispatcher, TrophiesConfig));
        System = new TournamentsSystem(new GameConfig_Tournaments { TournamentsGameLogic = Logic }, Records, Variables, TrophiesSystem,
            Trophies, Host.Notifications, Profiles, Host.Facade, Host.Scheduler, Host.Clock, Random);
        System.OnTournamentDataChanged += () => DataChanges++;
    }

    public EventsHost Host { get; }
    public ScriptedRandom Random { get; } = new();
    public FakeProfiles Profiles { get; } = new();
    public RecordingGameLogic Logic { get; } = new();
    public BoolVariable Active { get; }
    public TournamentsData_Configurable Configurations { get; }
    public TournamentRecords Records { get; }
    public TournamentVariables Variables { get; }
    public TournamentTrophies Trophies { get; } = new();
    public GameConfig_Trophies TrophiesConfig { get; }
    public TrophiesSystem TrophiesSystem { get; }
    public TournamentsSystem System { get; }
    public int DataChanges { get; private set; }

    public TournamentData Data => System.Data;
    public TournamentState State => System.TournamentState;
    public TournamentTimeData Clock => Variables.StateTimer.Value;

    /// <summary>Three games a stage, a day each, targets 400, 450, 500, 550.</summary>
    public static TournamentConfig Configuration(int tournamentsStart = 0) => new()
    {
        TournamentsStart = tournamentsStart,
        Cooldown = 1,
        MatchesDuration = [1, 1, 1, 1],
        MatchesPerRound = [3, 3, 3, 3],
        TargetScore = [400, 450, 500, 550],
    };

    public TournamentFixture Start()
    {
        System.Enable();
        TrophiesSystem.Initialize();
        System.Initialize();
        return this;
    }

    /// <summary>Local wall-clock seconds of a local date.</summary>
    public static long At(int day, int hour, int minute = 0) => new DateTime(2025, 3, day, hour, minute, 0).ToTimestamp();

    /// <summary>Moves the local clock to a moment (never back) and lets every timer tick once.</summary>
    public void PassTo(long localSeconds)
    {
        Host.Clock.SetLocal(localSeconds.ToDateTime());
        Host.Seconds(1.05);
    }

    /// <summary>From the first start to the qualification stage: the hub unlocks it and the player qualifies in.</summary>
    public void ReachQualification()
    {
        Start();
        Variables.StateTimer.Value.RoundEndDateTime = Host.LocalSeconds;
        System.StatesController.TimerExpired();
        System.QualifyButtonPressed();
    }

    /// <summary>Qualifies in the bracket slot, then passes the qualification deadline with the opponent's draw scripted.</summary>
    public void ReachQuarterFinals(int slot, int[] opponentScores, int[] playTimeOffsets)
    {
        ReachQualification();
        Random.Script(slot);
        System.MatchCompleted(400);
        Random.Script([.. opponentScores, .. playTimeOffsets]);
        PassTo(Clock.RoundEndDateTime);
        System.SetInRoundForFirstRound();
    }
}
