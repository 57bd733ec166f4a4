/*
 * Checks the conditions that decide which free reward is offered: enough games won, then free
 * tickets, then free spades as the fallback. The spades condition is given the tickets condition
 * itself, so the two exclude each other and must be built in that order. The values are set
 * directly on a currencies fixture that is never started.
 */
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Meta.Records;
using Spades.Meta.Stats;
using Spades.Meta.Tests.Currencies;

namespace Spades.Meta.Tests.Features;

public class FreeRewardConditionsTests
{
    /// <summary>
    /// With enough wins and the hub on, tickets show when none are left or some were ever spent.
    /// Five unspent tickets, or the hub being off, pass the offer to spades; 2 wins against a
    /// threshold of 3 give neither.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, 0, false, true, false)]
    [InlineData(3, 3, true, 5, true, true, false)]
    [InlineData(3, 3, true, 5, false, false, true)]
    [InlineData(3, 3, false, 0, true, false, true)]
    [InlineData(2, 3, true, 0, true, false, false)]
    public void At_most_one_free_reward_shows(int gamesWon, int threshold, bool hubOn, int tickets, bool anySpent,
        bool freeTickets, bool freeSpades)
    {
        var currencies = new CurrenciesFixture();
        var d = currencies.Meta.Dispatcher;
        currencies.Tickets.Value = tickets;
        currencies.AnyTicketsSpent.Value = anySpent;
        var stats = new StatsDataVariable(d, currencies.Meta.SystemsInitialized);
        stats.Value.AllTimeGamesWon = gamesWon;
        var won = new IntVariable(d, "free_rewards_games_won", threshold);
        var hub = new EventsHubDataVariable_Configurable(d, currencies.Meta.Feed, new EventsHubData { Enabled = hubOn });

        var ticketsCondition = new Condition_CanShowFreeTickets(won, stats, currencies.AnyTicketsSpent, currencies.Handler, hub);
        var spadesCondition = new Condition_CanShowFreeSpades(won, stats, ticketsCondition);

        Assert.Equal(freeTickets, ticketsCondition.IsValid);
        Assert.Equal(freeSpades, spadesCondition.IsValid);
        Assert.Equal(gamesWon >= threshold, new Condition_GamesWon(won, stats).IsValid);
    }

    [Fact]
    public void Predicates_with_a_missing_reference_answer_false()
    {
        var currencies = new CurrenciesFixture();
        var stats = new StatsDataVariable(currencies.Meta.Dispatcher, currencies.Meta.SystemsInitialized);
        // A threshold of 0 is met with no wins at all, so a false answer comes from the missing
        // reference and not from the count.
        var won = new IntVariable(currencies.Meta.Dispatcher, "free_rewards_games_won", 0);

        Assert.False(new Condition_GamesWon(null, stats).IsValid);
        Assert.False(new Condition_GamesWon(won, null).IsValid);
        Assert.False(new Condition_CanShowFreeTickets(won, stats, currencies.AnyTicketsSpent, currencies.Handler, null).IsValid);
        Assert.False(new Condition_CanShowFreeSpades(won, stats, null).IsValid);
    }
}
