/*
 * Checks what happens between launch and the first screen: the loading manager's waiting and day
 * counting, the choice of a first game, a resumed one or home, and the menu music. Loading and
 * Decision each wire one class under test to a fixture, real variables and events, and count the
 * events it raises. Tests then play the part of the other systems by invoking events, setting
 * variables and running frames.
 */
using System.Collections;
using Spades.Engine.Model;
using Spades.Framework.Conditions;
using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Frontend.Loading;
using Spades.Frontend.Tests.Modes;
using Spades.Frontend.Tests.Support;
using Spades.Platform.Audio;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.Loading;

public class StartUpChainTests
{
    private static readonly DateTime Counted = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private sealed class Loading
    {
        /// <summary>
        /// Property initializers have run before this body, so the fixture and events already
        /// exist. The last counted day is fixed at Counted, and each test chooses how far now lies
        /// from it.
        /// </summary>
        public Loading(DateTime now, int daysSoFar)
        {
            LastPlayed = new DateTimeVariable(F.Dispatcher, "last_played");
            RetentionTime = new DateTimeVariable(F.Dispatcher, "retention_time");
            RetentionDays = new IntVariable(F.Dispatcher, "retention_days");
            Now = now;
            RetentionTime.Value = Counted;
            RetentionDays.Value = daysSoFar;
            // The clock is passed as a lambda, so the manager reads the current Now whenever it
            // asks for the time.
            Manager = new LoadingManager(LastPlayed, RetentionTime, RetentionDays, MainInit, AllSystems, Collections, () => Now, F.Facade, F.Scheduler);
            AllSystems.Subscribe(() => Raised++);
        }

        public FrontendFixture F { get; } = new();
        public DateTime Now { get; set; }
        public DateTimeVariable LastPlayed { get; }
        public DateTimeVariable RetentionTime { get; }
        public IntVariable RetentionDays { get; }
        public SimpleEvent MainInit { get; } = new();
        public SimpleEvent AllSystems { get; } = new();
        public bool CollectionsDone { get; set; }
        public int Raised { get; private set; }
        public LoadingManager Manager { get; }

        public IEnumerable<string> ActiveDays => F.Analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("active_days_", StringComparison.Ordinal));

        /// <summary>
        /// Holds the loading routine until a test sets CollectionsDone; the condition is checked
        /// again as frames run.
        /// </summary>
        private IEnumerator Collections()
        {
            yield return Wait.Until(() => CollectionsDone);
        }
    }

    /// <summary>
    /// The count depends on elapsed time, not on the calendar date: 23 h 59 min after noon is
    /// already the next date but does not count, while exactly 24 h does. Three days away still add
    /// only one, 4 to 5. The step from 10 to 11 is counted but sends no event.
    /// </summary>
    [Theory]
    [InlineData(0, 23 * 60 + 59, 4, 4, null)]
    [InlineData(3, 0, 4, 5, "active_days_5")]
    [InlineData(1, 0, 0, 1, "active_days_1")]
    [InlineData(1, 0, 10, 11, null)]
    public void A_day_counts_at_a_start_a_full_day_after_the_last_counted_one_and_only_the_first_ten_are_reported(int days, int minutes,
        int before, int after, string? reported)
    {
        var s = new Loading(Counted + TimeSpan.FromDays(days) + TimeSpan.FromMinutes(minutes), before);

        s.Manager.CheckRetention();

        Assert.Equal(after, s.RetentionDays.Value);
        // A counted day moves the mark to the present time, not to 24 hours after the old mark; an
        // uncounted start leaves it alone.
        Assert.Equal(after == before ? Counted : s.Now, s.RetentionTime.Value);
        Assert.Equal(reported is null ? [] : new[] { reported }, s.ActiveDays);
    }

    /// <summary>
    /// Each stage is given several frames with its condition unmet, so a step that failed to wait
    /// would raise the event or count the day too early.
    /// </summary>
    [Fact]
    public void Loading_waits_for_main_init_then_the_collections_then_counts_and_raises_all_systems_initialised()
    {
        var s = new Loading(Counted + TimeSpan.FromDays(2), 1);
        s.Manager.Start();
        s.F.Frames(5);
        Assert.Equal(0, s.Raised);

        s.MainInit.Invoke();
        // The last played time is written as the event is raised, before any frame runs.
        Assert.Equal(s.Now, s.LastPlayed.Value);
        s.F.Frames(5);
        Assert.Equal(0, s.Raised);
        // The day is still uncounted here although two days have passed, because counting comes
        // after the collections.
        Assert.Equal(1, s.RetentionDays.Value);

        s.CollectionsDone = true;
        s.F.Frames(3);
        Assert.Equal(1, s.Raised);
        Assert.Equal(2, s.RetentionDays.Value);
    }

    private sealed class Decision
    {
        /// <summary>
        /// The restorable match and the home-first flag are set before the initializer is built,
        /// and Enable comes before any test raises Loaded, so the decision sees the final inputs.
        /// </summary>
        public Decision(bool firstStart, bool homeFirst, bool restorable)
        {
            Splash = F.World.AddChild(new Node("splash"));
            Main = F.Screen("Main");
            InProgress = new BoolVariable(F.Dispatcher, "in_progress");
            HomeFirst = new BoolVariable(F.Dispatcher, "home_first");
            MusicInGameplay = new BoolVariable(F.Dispatcher, "music_in_gameplay");
            Match.Restorable = restorable;
            HomeFirst.Value = homeFirst;
            Player = new SilentAudioPlayer();
            Music = new MusicTrack(Player, "music", () => new AudioClip(100, new float[10]));
            Initializer = new MainStateInitializer(Splash, "spades.test", Music, Main, Match, new FixedCondition(firstStart), Loaded, Shown, GameLoaded,
                InProgress, HomeFirst, MusicInGameplay);
            Initializer.Enable();
            // Subscribing after Enable loses nothing, as neither event is due until Loaded is
            // raised.
            Shown.Subscribe(() => ShownCount++);
            GameLoaded.Subscribe(() => LoadedCount++);
        }

        public FrontendFixture F { get; } = new();
        public FakeMatch Match { get; } = new();
        public Node Splash { get; }
        public Spades.Framework.UI.UIState Main { get; }
        public SimpleEvent Loaded { get; } = new();
        public SimpleEvent Shown { get; } = new();
        public SimpleEvent GameLoaded { get; } = new();
        public BoolVariable InProgress { get; }
        public BoolVariable HomeFirst { get; }
        public BoolVariable MusicInGameplay { get; }
        public SilentAudioPlayer Player { get; }
        public MusicTrack Music { get; }
        public MainStateInitializer Initializer { get; }
        public int ShownCount { get; private set; }
        public int LoadedCount { get; private set; }
    }

    /// <summary>
    /// A restorable match wins over everything, as the last row shows with all three inputs true.
    /// Otherwise a first start opens a casual game unless home-first is set, and any other start
    /// goes home. Only the home outcome activates Main and raises Shown.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "start Casual", false)]
    [InlineData(true, true, false, "home", true)]
    [InlineData(false, false, true, "restore", false)]
    [InlineData(false, false, false, "home", true)]
    [InlineData(true, true, true, "restore", false)]
    public void The_start_up_decision_picks_a_first_game_a_resumed_one_or_home(bool firstStart, bool homeFirst, bool restorable, string outcome,
        bool homeShown)
    {
        var s = new Decision(firstStart, homeFirst, restorable);

        s.Loaded.Invoke();
        // The second event has to change nothing: one call on the match at most, and GameLoaded
        // raised once.
        s.Loaded.Invoke();

        Assert.False(s.Splash.ActiveSelf);
        Assert.Equal(outcome == "home" ? [] : new[] { outcome }, s.Match.Calls);
        Assert.Equal(homeShown, ReferenceEquals(s.F.UiSystem.CurrentState, s.Main));
        Assert.Equal(homeShown ? 1 : 0, s.ShownCount);
        Assert.Equal(1, s.LoadedCount);
        Assert.Equal("music", s.Player.Music);
        Assert.True(s.Initializer.Decided);
    }

    /// <summary>
    /// Muting needs both a running match and the switch off, so the first row, with the switch off
    /// but no match, stays audible.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void The_music_is_muted_exactly_while_a_match_runs_with_the_switch_off(bool musicInGameplay, bool inProgress, bool muted)
    {
        var s = new Decision(firstStart: false, homeFirst: false, restorable: false);
        s.MusicInGameplay.Value = musicInGameplay;
        s.Loaded.Invoke();
        Assert.False(s.Music.Muted);

        s.InProgress.Value = inProgress;
        // Runs the clock on so that the changed variable can reach the music before the check.
        s.F.Frames();
        Assert.Equal(muted, s.Music.Muted);

        s.InProgress.Value = false;
        s.F.Frames();
        Assert.False(s.Music.Muted);
    }

    [Fact]
    public void The_music_loop_is_a_few_bars_of_quiet_sound_that_never_clips()
    {
        var clip = MenuMusic.Compose(8000);

        Assert.InRange(clip.Duration, 15f, 25f);
        // The lower bound rules out near silence; the upper one keeps the samples well inside the
        // full scale of 1.
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, 0.8f);
        // Round the loop point: no jump between the last sample and the first.
        Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) < 0.1f);
    }
}
