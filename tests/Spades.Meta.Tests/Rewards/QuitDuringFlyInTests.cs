/*
 * Simulates the app being killed in mid-animation by abandoning one rewards fixture and starting
 * another on the same key-value store. Balances and XP must already be stored when an award is
 * made, because no fly-in ever ends. Counters, blockers and pending sources belong to the running
 * session and must come back settled.
 */
using Spades.Framework.Storage;

namespace Spades.Meta.Tests.Rewards;

public class QuitDuringFlyInTests
{
    [Fact]
    public void Quitting_in_the_middle_of_a_fly_in_leaves_the_balances_right_on_the_next_start()
    {
        var store = new MemoryKeyValueStore();

        var first = new RewardsFixture(store: store).Start();
        first.Spades.Value = 200;
        // Lets the shown counter settle at 200 before the award, so the partial value below is
        // exact.
        first.Frames();
        var spadesFlyIn = new RecordedFlyIn(first.Animations.Spades);
        var ticketsFlyIn = new RecordedFlyIn(first.Animations.Tickets);
        var xpFlyIn = new RecordedFlyIn(first.Animations.Xp);
        first.Handler.AwardSpades(FlyInFixture.TableCentre, 100, "game_over_rewards_casual", null);
        first.Handler.AwardTickets(FlyInFixture.TableCentre, 2, "game_over_rewards_casual", null);
        first.Handler.AwardXP(FlyInFixture.TableCentre, 120, null);
        spadesFlyIn.Last.Progress(0.3f);
        first.Frames(2);
        // At 30 percent the counter shows 200 + 0.3 * 100 = 230, while the stored balance is
        // already the full 300.
        Assert.Equal(230, first.Counters.Spades.Value);
        Assert.Equal("300", store.GetString("PlayerData_Spades"));
        // The app is killed here: no fly-in ever ends.
        Assert.Single(ticketsFlyIn.Bursts);
        Assert.Single(xpFlyIn.Bursts);

        var second = new RewardsFixture(store: store).Start();
        second.Meta.Seconds(5);

        Assert.Equal(300, second.Currencies.Spades);
        Assert.Equal(300, second.Counters.Spades.Value);
        Assert.Equal(2, second.Currencies.Tickets);
        // Only the awarded 100 counts as earned; the 200 set directly does not.
        Assert.Equal(100, second.Handler.TotalSpadesEarned);
        Assert.Equal(120, second.Meta.XpHandler.TotalXP);
        // The level-up its XP reached is offered again.
        Assert.True(second.Meta.XpHandler.HasLevelUpRewards);
        Assert.NotEmpty(second.Meta.LevelUp.OpenedAtLevel);
        Assert.Empty(second.Blockers.GlobalNames);
        Assert.Empty(second.Sources);
    }
}
