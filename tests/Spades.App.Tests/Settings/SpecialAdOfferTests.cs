/*
 * Tests when the special ad offer popup appears after a dealt round, which offer and currency it
 * picks, and what accepting or refusing it does. OfferTable starts a game and builds the popup on
 * variables, an event, a clock and an ad layer that the test controls. RoundAt sets the level,
 * raises the event and reports whether the popup became the current state. A shown popup has to be
 * closed before the next round, or that round would seem to show one too.
 */
using Spades.App.Composition;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Extensions;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Meta.Rewards;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Services.Ads;
using Spades.TestSupport;

namespace Spades.App.Tests.Settings;

[Collection(GameRootCollection.Name)]
public sealed class SpecialAdOfferTests : IDisposable
{
    /// <summary>
    /// Mid-afternoon, so an earlier time today and a late time yesterday both lie less than 24
    /// hours back. That lets a test tell calendar days from elapsed hours.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 10, 15, 30, 0);
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// The defaults qualify for a player with no recorded ads, since 0 is below the limit of 5.
    /// Tests about levels or frequency can therefore leave the ad history alone.
    /// </summary>
    private static SpecialAdOffer Offer(string id, int adsWatched = 5, int adsWatchedDays = 1, int spades = 100, int tickets = 2, int specialsPlayedDays = 0) =>
        new() { Id = id, AdsWatched = adsWatched, AdsWatchedDays = adsWatchedDays, Spades = spades, Tickets = tickets, SpecialsPlayedDays = specialsPlayedDays };

    [Fact]
    public void From_the_unlock_level_an_offer_is_tried_on_every_frequency_level()
    {
        var table = new OfferTable(_launch, new SpecialAdOffersData { UnlockLevel = 5, Frequency = 3, Offers = [Offer("a")] });

        // Multiples of 3 count from the unlock level on: 3 is too low, so 6, 9 and 12 remain. The
        // level itself is what is divided, not its distance from 5, which would give 5, 8 and 11.
        var tried = Enumerable.Range(1, 12).Where(level => table.RoundAt(level, reject: true)).ToList();

        Assert.Equal([6, 9, 12], tried);
        // The ad layer is asked only on the three levels that pass, so the level test has to come
        // before the readiness check.
        Assert.Equal(3, table.Ads.ReadyChecks);
        table.Quit();
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 5, 6, 7, 8 })]
    [InlineData(-1, new[] { 5, 6, 7, 8 })]
    [InlineData(-2, new[] { 6, 8 })]
    public void A_frequency_of_zero_never_offers_and_a_negative_one_counts_as_its_size(int frequency, int[] expected)
    {
        var table = new OfferTable(_launch, new SpecialAdOffersData { UnlockLevel = 5, Frequency = frequency, Offers = [Offer("a")] });

        var shown = Enumerable.Range(1, 8).Where(level => table.RoundAt(level, reject: true)).ToArray();

        Assert.Equal(expected, shown);
        // Matters most for frequency 0, where an integer remainder would throw a division error;
        // the round must pass quietly instead.
        Assert.DoesNotContain(_launch.Errors, e => true);
        table.Quit();
    }

    [Fact]
    public void Without_a_ready_ad_or_without_offers_nothing_shows_and_an_empty_list_says_so_once()
    {
        var table = new OfferTable(_launch, new SpecialAdOffersData { UnlockLevel = 1, Frequency = 1, Offers = [Offer("a")] });
        table.Ads.Ready = false;
        Assert.False(table.RoundAt(1));

        table.Ads.Ready = true;
        // Replaced after the popup was built, so the offers have to be read at each attempt and
        // not kept from construction.
        table.Game.Remote.SpecialAdOffers.Value = new SpecialAdOffersData { UnlockLevel = 1, Frequency = 1, Offers = [] };
        Assert.False(table.RoundAt(2));
        // Single covers both rounds: the one without a ready ad must not log this line, and the
        // one with an empty list logs it once.
        Assert.Single(_launch.Logged.Entries, e => e.Channel == LogChannels.Ads && e.Message == Frontend.SpecialOffers.UIBehaviour_SpecialAdOffer.NoOffersLine);
        table.Quit();
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(0, 3, false)]
    public void An_offer_counts_the_rewarded_ads_of_its_days_today_included(int today, int yesterday, bool qualifies)
    {
        // The window of two days is today and yesterday, and the sum must stay below 3. So 1 + 1
        // and 2 + 0 qualify, while 2 + 1 and 0 + 3 do not.
        var table = new OfferTable(_launch, new SpecialAdOffersData { UnlockLevel = 1, Frequency = 1, Offers = [Offer("a", adsWatched: 3, adsWatchedDays: 2)] });
        table.Watched(0, today);
        table.Watched(1, yesterday);
        // Nine ads would exceed the limit in each case, so the qualifying cases fail if the window
        // reaches one day too far.
        table.Watched(2, 9); // outside the window

        Assert.Equal(qualifies, table.RoundAt(1, reject: true));
        table.Quit();
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(1, 3, false)]
    [InlineData(1, 0, true)]
    public void An_offer_for_players_who_watched_none_qualifies_only_on_an_empty_window(int watched, int days, bool qualifies)
    {
        // A limit of 0 cannot mean "below 0", so it asks for a sum of exactly 0. One ad yesterday
        // rules the offer out with a window of 3 days, but with 0 days nothing is counted and it
        // qualifies.
        var table = new OfferTable(_launch, new SpecialAdOffersData { UnlockLevel = 1, Frequency = 1, Offers = [Offer("a", adsWatched: 0, adsWatchedDays: days)] });
        table.Watched(1, watched);

        Assert.Equal(qualifies, table.RoundAt(1, reject: true));
        table.Quit();
    }

    [Fact]
    public void The_first_qualifying_offer_is_shown_and_the_currency_follows_the_last_special_table_round()
    {
        var table = new OfferTable(_launch, new SpecialAdOffersData
        {
            UnlockLevel = 1,
            Frequency = 1,
            Offers = [Offer("busy", adsWatched: 1), Offer("second", adsWatched: 5, tickets: 3, specialsPlayedDays: 0)],
        });
        // One ad today reaches the limit of "busy", which is passed over, but stays below the 5 of
        // "second".
        table.Watched(0, 1);
        // A special table round earlier today falls within 0 days, so the offer pays tickets, and
        // no milestone is fired.
        table.LastSpecials.Value = Now.Date.AddHours(9);

        Assert.True(table.RoundAt(1));
        Assert.Equal("second", table.Screen.ChosenOffer?.Id);
        Assert.Equal(RewardType.Tickets, table.Screen.ChosenRewardType);
        Assert.Equal("+3<size=80%><sprite name=\"ticket\"></size>", table.RewardText);
        Assert.Empty(table.Milestones.Ids);
        table.Reject();

        // Yesterday at 23:00 is only 16.5 hours ago but another calendar day, so the currency
        // turns to spades and the milestone is fired.
        table.LastSpecials.Value = Now.Date.AddDays(-1).AddHours(23);
        Assert.True(table.RoundAt(2));
        Assert.Equal(RewardType.Spades, table.Screen.ChosenRewardType);
        Assert.Equal(["special_spades_offer"], table.Milestones.Ids);
        table.Quit();
    }

    [Fact]
    public void A_spades_offer_is_multiplied_by_the_room_and_a_watched_ad_pays_it_reports_it_and_closes()
    {
        var table = new OfferTable(_launch, new SpecialAdOffersData { UnlockLevel = 1, Frequency = 1, Offers = [Offer("first", spades: 100)] });
        // This is the level that sets the multiplier, apart from the table's own Level that
        // decides whether to offer. The multiplier is checked first, so a wrong payout below
        // points at the offer: 100 times 2 gives 200.
        table.Game.Progression.Xp.Level.Value = 11;
        table.Host.AdvanceFrames(2);
        Assert.Equal(2, table.Game.Progression.Currencies.SpadesMultiplier);
        var before = table.Game.Progression.Spades.Value;

        Assert.True(table.RoundAt(1));
        Assert.Equal("+200<sprite name=\"spade\">", table.RewardText);
        table.Screen.AcceptedButtonClicked();
        // The ad pays out over some frames, so the game runs until the popup closes by itself, for
        // 10 seconds at most.
        Assert.True(table.Host.AdvanceUntil(() => !table.Screen.IsOpen, maxSeconds: 10));

        Assert.Equal(["special_offer_first_spades"], table.Ads.Placements);
        Assert.Equal(before + 200, table.Game.Progression.Spades.Value);
        var report = Assert.Single(table.AnalyticsLines("special_offer"));
        Assert.Contains("\"watched\"", report);
        Assert.Contains("\"first_spades\"", report);
        table.Quit();
    }

    [Fact]
    public void A_refusal_is_reported_and_closes_without_an_ad()
    {
        var table = new OfferTable(_launch, new SpecialAdOffersData { UnlockLevel = 1, Frequency = 1, Offers = [Offer("first")] });
        // A special table round today makes the offer one of tickets, hence "first_tickets" in the
        // report.
        table.LastSpecials.Value = Now;

        Assert.True(table.RoundAt(1));
        table.Reject();

        Assert.False(table.Screen.IsOpen);
        Assert.Empty(table.Ads.Placements);
        var report = Assert.Single(table.AnalyticsLines("special_offer"));
        Assert.Contains("\"rejected\"", report);
        Assert.Contains("\"first_tickets\"", report);
        table.Quit();
    }

    /// <summary>The game over the table, with the offer popup on a scripted ad layer and the match's inputs in the test's hands.</summary>
    private sealed class OfferTable
    {
        /// <summary>
        /// The game starts first because the variables need its dispatcher. The recorder joins the
        /// facade before the popup can fire a milestone, and the game state is activated last so
        /// that rounds begin from the table.
        /// </summary>
        public OfferTable(TestLaunch launch, SpecialAdOffersData config)
        {
            (Host, Game) = launch.StartReady();
            var dispatcher = Game.Dispatcher;
            Level = new IntVariable(dispatcher, "test_player_level");
            RewardedByDay = new DictionaryVariable_LongInt(dispatcher, "test_rewarded_by_day");
            LastSpecials = new DateTimeVariable(dispatcher, "test_last_specials");
            Game.Facade.AddSystem(Milestones);
            Popup = new SpecialAdOfferPopup(Game.Interface, Game.Screens, Game.Remote, Game.Progression, Game.Rewards, Game.Analytics, Ads,
                new FixedClock(), TryShow, Level, RewardedByDay, LastSpecials);
            Game.Remote.SpecialAdOffers.Value = config;
            Game.Splash.SetActive(false);
            Game.Interface.GameState.Activate();
            Host.AdvanceFrames(2);
        }

        public HeadlessHost Host { get; }
        public GameRoot Game { get; }
        public ScriptedAds Ads { get; } = new();
        public MilestoneRecorder Milestones { get; } = new();
        public SimpleEvent TryShow { get; } = new();
        public IntVariable Level { get; }
        public DictionaryVariable_LongInt RewardedByDay { get; }
        public DateTimeVariable LastSpecials { get; }
        public SpecialAdOfferPopup Popup { get; }
        public Frontend.SpecialOffers.UIBehaviour_SpecialAdOffer Screen => Popup.Screen;
        public string RewardText => Popup.Screen.Node.GetComponentsInChildren<Platform.Ui.Text.TextLabel>().Single(l => l.Node.Name == "reward").Text;

        /// <summary>A newly dealt round at that level; true when the offer popup opened.</summary>
        public bool RoundAt(int level, bool reject = false)
        {
            // The level is set before the event is raised, because the event carries none and the
            // popup reads it from the variable.
            Level.Value = level;
            TryShow.Invoke();
            Host.AdvanceFrames(2);
            var shown = ReferenceEquals(Game.Interface.UiSystem.CurrentState, Popup.State);
            if (shown && reject) Reject();
            return shown;
        }

        public void Reject()
        {
            Screen.RejectedButtonClicked();
            Host.AdvanceFrames(2);
        }

        /// <summary>Rewarded ads that paid out that many days before today.</summary>
        public void Watched(int daysAgo, int count) => RewardedByDay.Value[Now.Date.AddDays(-daysAgo).ToTimestamp()] = count;

        public IEnumerable<string> AnalyticsLines(string name)
        {
            // No file yet means no events, so the result is empty. Lines are matched as raw text,
            // which relies on the sink writing no space after the colon.
            var path = Path.Combine(Game.AnalyticsSink.FilePath);
            return File.Exists(path) ? File.ReadAllLines(path).Where(l => l.Contains($"\"name\":\"{name}\"")) : [];
        }

        public void Quit() => TestLaunch.Quit(Host, Game);
    }

    /// <summary>
    /// Both times are equal, so the day boundaries do not depend on the time zone of the machine.
    /// </summary>
    private sealed class FixedClock : IWallClock
    {
        public DateTime UtcNow => Now;
        public DateTime LocalNow => Now;
    }

    private sealed class MilestoneRecorder : Subsystem
    {
        public List<string> Ids { get; } = [];

        public override void AddSupportedCommandGroups() => Commands.Add(LumeloCommands.FireMilestone);

        public override object? ExecuteCommand(Command command, object? payload)
        {
            // A payload that is not a string is kept as an empty entry, so it still breaks a
            // comparison of the list instead of vanishing.
            Ids.Add(payload as string ?? "");
            return null;
        }
    }
}
