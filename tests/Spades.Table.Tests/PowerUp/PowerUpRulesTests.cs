/*
 * Checks the rules that decide, from remote records and daily counts of rewarded ads, whether the
 * power hand is offered, whether an ad pays for a use and which entries of a remote table are
 * kept. Counts builds the ad history relative to the fixed Now, and the rules get that same
 * moment, so results don't depend on the day of the run. Most tests call a record directly; the
 * last one wires a whole handler from fakes to see the table entry and the rule act together.
 */
using System.Text.Json;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Extensions;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Timers;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Services.Ads;
using Spades.Table.PowerUp;
using Spades.TestSupport;

namespace Spades.Table.Tests.PowerUp;

/// <summary>The power-ups' remote records: their reading, the day windows of recent ads and the power-hand offer.</summary>
public sealed class PowerUpRulesTests
{
    /// <summary>
    /// A time in mid-afternoon, so a rule finds the midnight keys of the counts only if it cuts the
    /// time of day off first.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 29, 15, 30, 0);

    /// <summary>Counts keyed as the ads key them: day i back from today at local midnight.</summary>
    private static Dictionary<long, int> Counts(params int[] fromToday) =>
        fromToday.Select((count, i) => (Key: Now.Date.AddDays(-i).ToTimestamp(), count)).Where(p => p.count != 0)
            .ToDictionary(p => p.Key, p => p.count);

    /// <summary>
    /// The sum over the window must be strictly below adsWatched. {2, 0, 1} over 3 days gives 3,
    /// which fails against 3 and passes against 4; over 2 days it gives 2. A window of 0 days sums
    /// to 0, and the 9 lies three days back, outside a 3-day window. Days without ads have no key
    /// and count as zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 1 }, 3, 3, false)]
    [InlineData(new[] { 2, 0, 1 }, 3, 4, true)]
    [InlineData(new[] { 2, 0, 1 }, 2, 3, true)]
    [InlineData(new[] { 5 }, 0, 1, true)]
    [InlineData(new[] { 0, 0, 0, 9 }, 3, 1, true)]
    public void The_few_ads_condition_sums_the_window_s_days_from_today_back(int[] fromToday, int days, int adsWatched, bool valid)
    {
        var rule = new PowerHandData { AdsWatched = adsWatched, AdsWatchedDays = days };
        Assert.Equal(valid, rule.IsFewAdsConditionValid(Counts(fromToday), Now));
    }

    [Fact]
    public void A_huge_window_still_counts_only_the_stored_days()
    {
        // Stepping back this many days one by one would leave the range of DateTime, so the sum
        // has to cope with a window far longer than the history.
        Assert.Equal(3, RewardedAdDays.Sum(Counts(2, 0, 1), int.MaxValue, Now));
    }

    /// <summary>
    /// The rule used below unlocks at level 5 and wants fewer than 2 ads in 2 days: [1] sums to 1
    /// and qualifies, [1, 1] sums to 2 and doesn't. A high-paying ad overrides the count only with
    /// the switch on, and never the level.
    /// </summary>
    public static TheoryData<string, int, bool, bool, int[], bool> PowerHandCases => new()
    {
        // case, level, high CPM loaded, forced by high CPM, counts from today, available
        { "below the unlock level: never, even with a high-paying ad", 4, true, true, [], false },
        { "few ads watched lately", 5, false, false, [1], true },
        { "enough ads watched lately", 5, false, false, [1, 1], false },
        { "a high-paying ad forces it", 5, true, true, [1, 1], true },
        { "a high-paying ad without the switch does not", 5, true, false, [1, 1], false },
    };

    [Theory]
    [MemberData(nameof(PowerHandCases))]
    public void The_power_hand_offer_needs_the_level_then_a_high_paying_ad_or_few_ads_watched(string @case, int level, bool highCpm, bool forced,
        int[] counts, bool available)
    {
        var rule = new PowerHandData { UnlockLevel = 5, AdsWatched = 2, AdsWatchedDays = 2, ForceIfHighCPM = forced };
        Assert.True(available == rule.IsAvailable(level, highCpm, Counts(counts), Now), @case);
    }

    /// <summary>
    /// Level 8 is the first that qualifies, and fewer than 2 ads must have been watched. The window
    /// is today alone, so the 5 ads of yesterday in the last row don't count.
    /// </summary>
    [Theory]
    [InlineData(7, new int[0], false)]
    [InlineData(8, new int[0], true)]
    [InlineData(8, new[] { 1 }, true)]
    [InlineData(8, new[] { 2 }, false)]
    [InlineData(8, new[] { 0, 5 }, true)]
    public void A_redeal_or_bid_raise_is_paid_by_an_ad_from_the_level_while_few_ads_were_watched_today(int level, int[] counts, bool watch)
    {
        var rule = new PowerUpRewardedAdData { Level = 8, WatchedRewardedAds = 2, Days = 1 };
        Assert.Equal(watch, rule.ShouldWatchAd(level, Counts(counts), Now));
    }

    [Fact]
    public void A_remote_table_drops_entries_with_negative_values_or_unknown_names_with_a_line_each_and_keeps_the_rest()
    {
        var log = new ThreadLogSink();
        Log.AddSink(log);
        var remote = new FakeRemoteConfig();
        var variable = new PowerUpsVariable_Configurable(new Dispatcher(), new RemoteConfigFeed(remote), new PowerUpsData());
        // Only the first entry is valid. The next three each carry one negative number, Card_Peek
        // differs in case from the real name, and "3" is a number that plain enum parsing would
        // accept as a name.
        var entries = new object[]
        {
            new { name = "card_peek", cost = 30, start_round = 2, timer = 0 },
            new { name = "save_nil", cost = 50, start_round = 3, timer = -5 },
            new { name = "bid_raise", cost = -10, start_round = 1, timer = 0 },
            new { name = "restart_round", cost = 10, start_round = -1, timer = 0 },
            new { name = "Card_Peek", cost = 10, start_round = 1, timer = 0 },
            new { name = "3", cost = 10, start_round = 1, timer = 0 },
        };
        remote.Values[variable.Key] = JsonSerializer.Serialize(new { power_ups = entries });

        // Enabling the variable makes it read the remote value, so the JSON has to be in place
        // before this.
        variable.Enable();

        // A cost of 30 and not 10 shows that the miscased Card_Peek entry didn't replace the valid
        // one.
        Assert.Equal(30, variable.Value.Get(PowerUps.card_peek)!.Cost);
        // The first three were refused; hint_bidding was never in the table, and asking for it
        // gives null as well.
        foreach (var kind in new[] { PowerUps.save_nil, PowerUps.bid_raise, PowerUps.restart_round, PowerUps.hint_bidding })
            Assert.Null(variable.Value.Get(kind));
        Assert.Single(variable.Value.PowerUps);
        // Filtering by channel and word keeps unrelated log lines out of the count of five refused
        // entries.
        Assert.Equal(5, log.Entries.Count(e => e.Channel == LogChannels.PowerUps && e.Message.Contains("refused")));
    }

    [Fact]
    public void The_built_in_table_has_one_usable_entry_per_power_up()
    {
        var defaults = PowerUpsConfig.Load(PowerUpsFixture.Assets);
        foreach (var kind in Enum.GetValues<PowerUps>())
            Assert.True(defaults.PowerUps.Get(kind) is { } entry && entry.FindProblem() is null, kind.ToString());
        // Each kind was found above, so an equal count rules out duplicates and extra entries.
        Assert.Equal(Enum.GetValues<PowerUps>().Length, defaults.PowerUps.PowerUps.Count);
        Assert.All(defaults.PowerUps.PowerUps.Where(e => e.HasTimer), e => Assert.True(e.Timer > 0, e.Name));
    }

    /// <summary>
    /// At level 3 the rule itself holds, since the unlock level is 3 and 0 ads is below 1, so it is
    /// the entry's StartRound of 5 that withholds the offer. Level 4 is already enough for it.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void The_power_hand_is_offered_when_its_entry_is_on_offer_and_its_rule_holds(int level, bool available)
    {
        var dispatcher = new Dispatcher();
        var feed = new RemoteConfigFeed(new FakeRemoteConfig());
        var table = new PowerUpsData { PowerUps = [new() { Name = "hand_change_power", ActiveCasual = true, StartRound = 5, ForceWatchAd = true }] };
        var board = new BoardDataVariable(dispatcher, () => 0);
        board.Value.GameType = GameType.Casual;
        var handler = new PowerUpsHandler(new NoAdsDisplay(), new PowerUpsVariable_Configurable(dispatcher, feed, table),
            new PowerHandDataVariable_Configurable(dispatcher, feed, new PowerHandData { UnlockLevel = 3, AdsWatched = 1, AdsWatchedDays = 1 }),
            board, new IntVariable(dispatcher, "level", level), new DictionaryVariable_LongInt(dispatcher, "counts"), new FixedClock());

        Assert.Equal(available, handler.IsPowerHandAvailable);
    }

    /// <summary>
    /// Gives the same moment as UTC and local time, so the time zone of the machine can't shift the
    /// day windows.
    /// </summary>
    private sealed class FixedClock : IWallClock
    {
        public DateTime UtcNow => Now;
        public DateTime LocalNow => Now;
    }
}
