/*
 * Checks how RewardsHandler grants spades, tickets, XP and items, with a fly-in animation or
 * without one. Each test builds its own RewardsFixture and, where an animation matters, hooks a
 * RecordedFlyIn to the matching event before the award, so the test itself drives Progress and
 * End. The balance is credited at the award, while the shown counter follows the particles and a
 * global input blocker stays up until the burst ends. Frames runs before the analytics events are
 * read, and Source flattens each event to strings for comparison.
 */
using System.Numerics;
using Spades.Framework.Inventory;
using Spades.Meta.Rewards;
using Spades.Meta.Tests.Support;
using Spades.TestSupport;

namespace Spades.Meta.Tests.Rewards;

public class RewardGrantTests
{
    private static readonly Vector3 From = new(540, 900, 0);

    /// <summary>
    /// Keeps a fixed order: currency, balance after the grant, amount, balance before it, source. A
    /// grant of 25 on top of 100 therefore reads "spades", "125", "25", "100" and the source, and
    /// expected arrays must follow that order.
    /// </summary>
    private static string[] Source((string Name, Framework.Bus.Parameter[] Parameters) e) =>
        [RecordingAnalytics.Value(e, "currency"), RecordingAnalytics.Value(e, "balance"), RecordingAnalytics.Value(e, "amount"),
            RecordingAnalytics.Value(e, "pre_sink_balance"), RecordingAnalytics.Value(e, "source")];

    /// <summary>
    /// The balance and the display part ways here: 100 + 25 is in Currencies at once, while the
    /// counter still shows 100 until the particles report progress.
    /// </summary>
    [Fact]
    public void Animated_spades_are_credited_at_once_and_the_counter_rolls_up_with_the_particles()
    {
        var fx = new RewardsFixture().Start();
        fx.Spades.Value = 100;
        var flyIn = new RecordedFlyIn(fx.Animations.Spades);
        var completed = 0;
        string[]? blockersAtCompletion = null;

        fx.Handler.AwardSpades(From, 25, "game_over_rewards_casual", () =>
        {
            completed++;
            // The names are captured inside the callback to prove that the blocker is still held
            // while the completion runs, and is released only afterwards.
            blockersAtCompletion = [.. fx.Blockers.GlobalNames];
        });
        fx.Frames();

        Assert.Equal(From, flyIn.Last.Position);
        Assert.Equal(125, fx.Currencies.Spades);
        Assert.Equal(25, fx.Handler.TotalSpadesEarned);
        Assert.Equal(100, fx.Counters.Spades.Value);
        Assert.Equal([RewardsHandler.AnimateSpadesRewards], fx.Blockers.GlobalNames);
        Assert.Equal([["spades", "125", "25", "100", "game_over_rewards_casual"]], fx.Sources.Select(Source).ToArray());

        flyIn.Last.Progress(0.5f);  // 12.5 rounds half to even
        Assert.Equal(112, fx.Counters.Spades.Value);
        flyIn.Last.Progress(0.3f);  // never rolls back
        Assert.Equal(112, fx.Counters.Spades.Value);
        // Progress beyond 1 is capped at the whole grant, so the counter stops at 125 instead of
        // 100 + 7 * 25 = 275. Full progress alone does not complete the award; that takes End.
        flyIn.Last.Progress(7f);
        Assert.Equal(125, fx.Counters.Spades.Value);
        Assert.Equal(0, completed);

        flyIn.Last.End();
        // A repeated End on the same burst must have no effect: the completion count stays at 1
        // and the counter stays at 125.
        flyIn.Last.End();
        fx.Frames();

        Assert.Equal(1, completed);
        Assert.Equal([RewardsHandler.AnimateSpadesRewards], blockersAtCompletion!);
        Assert.Empty(fx.Blockers.GlobalNames);
        Assert.Equal(125, fx.Counters.Spades.Value);
        Assert.Single(fx.Sources);
    }

    /// <summary>
    /// Tickets follow the same path as spades but use their own counter and blocker name, and they
    /// also publish the amount in RewardAmounts. They must leave the lifetime spades total alone,
    /// hence the check for 0 at the end.
    /// </summary>
    [Fact]
    public void Animated_tickets_set_the_particle_count_and_report_their_placement()
    {
        var fx = new RewardsFixture().Start();
        fx.Tickets.Value = 3;
        var flyIn = new RecordedFlyIn(fx.Animations.Tickets);

        fx.Handler.AwardTickets(From, 2, "free_tickets_button_clicked", null);
        fx.Frames();

        Assert.Equal(2, fx.Variables.RewardAmounts[RewardType.Tickets].Value);
        Assert.Equal(5, fx.Currencies.Tickets);
        Assert.Equal(3, fx.Counters.Tickets.Value);
        Assert.Equal([RewardsHandler.AnimateTicketsRewards], fx.Blockers.GlobalNames);
        Assert.Equal([["tickets", "5", "2", "3", "free_tickets_button_clicked"]], fx.Sources.Select(Source).ToArray());

        // End without any earlier Progress still brings the counter from 3 to the full 5.
        flyIn.Last.End();
        Assert.Equal(5, fx.Counters.Tickets.Value);
        Assert.Empty(fx.Blockers.GlobalNames);
        Assert.Equal(0, fx.Handler.TotalSpadesEarned);
    }

    /// <summary>
    /// XP is added at the award, and the level-up it causes opens while the fly-in is still
    /// running. Progress and End must not add XP again, so the total stays at 120 throughout.
    /// </summary>
    [Fact]
    public void Animated_xp_is_awarded_with_the_grant_and_completes_when_the_fly_in_ends()
    {
        var fx = new RewardsFixture().Start();
        var flyIn = new RecordedFlyIn(fx.Animations.Xp);
        var completed = false;

        fx.Handler.AwardXP(From, 120, () => completed = true);
        fx.Meta.Seconds(0.5);

        Assert.Equal(120, fx.Meta.XpHandler.TotalXP);
        Assert.True(fx.Meta.XpHandler.HasLevelUpRewards);
        Assert.Single(fx.Meta.LevelUp.OpenedAtLevel);
        Assert.Equal([RewardsHandler.AnimateXpRewards], fx.Blockers.GlobalNames);
        flyIn.Last.Progress(0.4f);
        flyIn.Last.Progress(1f);
        Assert.False(completed);
        Assert.Equal(120, fx.Meta.XpHandler.TotalXP);

        flyIn.Last.End();
        Assert.True(completed);
        Assert.Empty(fx.Blockers.GlobalNames);
        // XP is not reported as a resource source, unlike spades and tickets.
        Assert.Empty(fx.Sources);
    }

    /// <summary>
    /// Zero and negative amounts take an early way out: no credit, blocker, burst or event, yet the
    /// callback must still run so that a waiting caller can go on. The count is 3 because the
    /// instant grant takes no callback.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void An_award_of_nothing_or_less_only_calls_its_completion(int amount)
    {
        var fx = new RewardsFixture().Start();
        var spadesFlyIn = new RecordedFlyIn(fx.Animations.Spades);
        var ticketsFlyIn = new RecordedFlyIn(fx.Animations.Tickets);
        var xpFlyIn = new RecordedFlyIn(fx.Animations.Xp);
        var completed = 0;

        fx.Handler.AwardSpades(From, amount, "free_gift", () => completed++);
        fx.Handler.AwardTickets(From, amount, "free_gift", () => completed++);
        fx.Handler.AwardXP(From, amount, () => completed++);
        fx.Handler.AwardSpadesInstant(amount, "free_gift");
        fx.Frames();

        Assert.Equal(3, completed);
        Assert.Empty(fx.Blockers.GlobalNames);
        Assert.Empty(spadesFlyIn.Bursts.Concat(ticketsFlyIn.Bursts).Concat(xpFlyIn.Bursts));
        Assert.Equal(0, fx.Currencies.Spades);
        Assert.Equal(0, fx.Meta.XpHandler.TotalXP);
        Assert.Empty(fx.Sources);
    }

    /// <summary>
    /// Each burst adds its own share to the counter. With 100 at progress 0.4 the counter shows 40;
    /// ending the burst of 50 gives 40 + 50 = 90, and ending the first adds the remaining 60 to
    /// reach 150.
    /// </summary>
    [Fact]
    public void Overlapping_spades_awards_add_up_and_the_counter_waits_for_both()
    {
        var fx = new RewardsFixture().Start();
        var flyIn = new RecordedFlyIn(fx.Animations.Spades);

        fx.Handler.AwardSpades(From, 100, "a", null);
        flyIn.Last.Progress(0.4f);
        fx.Handler.AwardSpades(From, 50, "b", null);

        Assert.Equal(150, fx.Currencies.Spades);
        Assert.Equal(40, fx.Counters.Spades.Value);
        flyIn.Bursts[1].End();
        Assert.Equal(90, fx.Counters.Spades.Value);
        // Both awards use one blocker name, so it is counted: the first End takes away one hold
        // and the name stays until the second End.
        Assert.Equal([RewardsHandler.AnimateSpadesRewards], fx.Blockers.GlobalNames);
        flyIn.Bursts[0].End();
        Assert.Equal(150, fx.Counters.Spades.Value);
        Assert.Empty(fx.Blockers.GlobalNames);
    }

    /// <summary>
    /// No RecordedFlyIn is attached, so nothing could ever call End. The award has to finish inside
    /// the call itself, or the blocker would stay up and the completion would never come.
    /// </summary>
    [Fact]
    public void With_no_fly_in_listening_an_award_completes_at_once_and_releases_input()
    {
        var fx = new RewardsFixture().Start();
        var completed = false;

        fx.Handler.AwardSpades(From, 10, "free_gift", () => completed = true);

        Assert.True(completed);
        Assert.Equal(10, fx.Currencies.Spades);
        Assert.Equal(10, fx.Counters.Spades.Value);
        Assert.Empty(fx.Blockers.GlobalNames);
    }

    /// <summary>
    /// The exception travels out of End to its caller, but the blocker must be gone by then, or
    /// input would stay locked after one failing callback.
    /// </summary>
    [Fact]
    public void A_completion_that_throws_still_releases_its_blocker()
    {
        var fx = new RewardsFixture().Start();
        var flyIn = new RecordedFlyIn(fx.Animations.Spades);
        fx.Handler.AwardSpades(From, 10, "x", () => throw new InvalidOperationException("screen gone"));

        Assert.Throws<InvalidOperationException>(() => flyIn.Last.End());
        Assert.Empty(fx.Blockers.GlobalNames);
    }

    /// <summary>
    /// The two zero grants differ: instant spades of 0 are dropped without an event, while instant
    /// tickets of 0 are reported with amount 0. That is why two events are expected from three
    /// currency grants.
    /// </summary>
    [Fact]
    public void Instant_grants_credit_without_animation_and_a_zero_ticket_grant_still_reports()
    {
        var fx = new RewardsFixture().Start();
        fx.Handler.AwardSpadesInstant(30, "epic_race_rewards");
        fx.Handler.AwardSpadesInstant(0, "epic_race_rewards");
        fx.Handler.AwardTicketsInstant(0, "epic_race_rewards");
        fx.Handler.AwardXpInstant(40, "epic_race_rewards");
        fx.Frames();

        Assert.Equal(30, fx.Currencies.Spades);
        Assert.Equal(30, fx.Handler.TotalSpadesEarned);
        Assert.Equal(40, fx.Meta.XpHandler.TotalXP);
        Assert.Equal([["spades", "30", "30", "0", "epic_race_rewards"], ["tickets", "0", "0", "0", "epic_race_rewards"]],
            fx.Sources.Select(Source).ToArray());
    }

    /// <summary>
    /// The stored total is a double and is cut toward zero, so -0.5 gives 0 where rounding down
    /// would give -1, and NaN reads as 0. The getter works without Start.
    /// </summary>
    [Theory]
    [InlineData(12.9, 12)]
    [InlineData(-0.5, 0)]
    [InlineData(double.NaN, 0)]
    public void The_lifetime_total_drops_its_fraction(double stored, long expected)
    {
        var fx = new RewardsFixture();
        fx.Variables.TotalSpadesEarned.Value = stored;
        Assert.Equal(expected, fx.Handler.TotalSpadesEarned);
    }

    /// <summary>
    /// The name decides the route, whatever its letter case: a spades, tickets or XP name goes to
    /// that award even though the item here wraps the power-up resource. Another name adds to the
    /// item's own resource. Spades start at 97, so a grant of 3 reads 100.
    /// </summary>
    [Theory]
    [InlineData("Race_Spades", 100, 0, 0, 0)]
    [InlineData("tournament_tickets", 97, 3, 0, 0)]
    [InlineData("race_XP", 97, 0, 3, 0)]
    [InlineData("power_up_card_peek", 97, 0, 0, 3)]
    public void An_item_reward_is_routed_by_its_name(string itemName, long spades, int tickets, int xp, int other)
    {
        var fx = new RewardsFixture().Start();
        fx.Spades.Value = 97;
        var powerUps = new Resource(fx.Meta.Dispatcher, fx.Meta.Facade, "PlayerData_PowerUps") { LocalizationKey = "power_up" };
        var item = new ItemResource(itemName, powerUps);
        var spadesFlyIn = new RecordedFlyIn(fx.Animations.Spades);
        var ticketsFlyIn = new RecordedFlyIn(fx.Animations.Tickets);
        var xpFlyIn = new RecordedFlyIn(fx.Animations.Xp);
        var completed = false;

        fx.Handler.GiveReward(item, From, 3, "tournament_reward", () => completed = true, removeLastPopup: false);
        // Ending the bursts of all three recorders suits whichever route the item took; an
        // animated award would otherwise stay pending and hold its blocker.
        foreach (var burst in spadesFlyIn.Bursts.Concat(ticketsFlyIn.Bursts).Concat(xpFlyIn.Bursts)) burst.End();
        fx.Frames();

        Assert.True(completed);
        Assert.Equal(spades, fx.Currencies.Spades);
        Assert.Equal(tickets, fx.Currencies.Tickets);
        Assert.Equal(xp, fx.Meta.XpHandler.TotalXP);
        Assert.Equal(other, powerUps.Value);
        Assert.Empty(fx.Blockers.GlobalNames);
    }

    /// <summary>
    /// Records the ids handed to Collect, so a test can see that a special item was collected by id
    /// instead of being credited as an amount.
    /// </summary>
    private sealed class CardBackItem() : SpecialItem("card_back")
    {
        public List<int> Collected { get; } = [];
        public override string GetSpriteIcon(int id) => "";
        public override void Collect(int id) => Collected.Add(id);
        public override bool HasItem(int id) => Collected.Contains(id);
    }

    [Fact]
    public void Background_rewards_multiply_spades_collect_special_items_and_skip_unknown_ones()
    {
        var leagues = TestRecords.Leagues();
        // The background grant applies this casual multiplier to spades: 50 * 2 = 100. Tickets and
        // XP are left as given, at 2 and 30.
        leagues.Leagues[0].Rooms[0].SpadesMultiplierCasual = 2;
        var fx = new RewardsFixture(leagues: leagues).Start();
        var cardBack = new CardBackItem();
        // The spades item wraps a resource of its own, yet the grant is expected in
        // Currencies.Spades, so the name routes it. The key "race_xp" is not added here and still
        // pays XP, whereas "no_such_item" is passed over without stopping the batch.
        fx.Catalog.Add(new ItemResource("item_spades", new Resource(fx.Meta.Dispatcher, fx.Meta.Facade, "unused")))
            .Add(new ItemResource("item_tickets", fx.Tickets))
            .Add(cardBack);
        var rewards = new ItemEntryArray(
        [
            new ItemEntry { ItemKey = "item_spades", Amount = 50 },
            new ItemEntry { ItemKey = "item_tickets", Amount = 2 },
            new ItemEntry { ItemKey = "race_xp", Amount = 30 },
            new ItemEntry { ItemKey = "card_back", Id = 7 },
            new ItemEntry { ItemKey = "no_such_item", Amount = 9 },
        ]);

        fx.Handler.GiveRewardsInBackground(rewards, "epic_race_rewards");
        fx.Frames();

        Assert.Equal(100, fx.Currencies.Spades);
        Assert.Equal(100, fx.Handler.TotalSpadesEarned);
        Assert.Equal(2, fx.Currencies.Tickets);
        Assert.Equal(30, fx.Meta.XpHandler.TotalXP);
        Assert.Equal([7], cardBack.Collected);
        Assert.Empty(fx.Blockers.GlobalNames);
    }
}
