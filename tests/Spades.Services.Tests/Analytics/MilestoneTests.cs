/*
 * Checks which milestone names the handler raises for given all-time counts and levels, and on
 * which channels. The table in Cases pairs a change to the context with a send call and the names
 * expected from it, and one theory runs all rows against the short lists in Lists. Two further
 * tests cover the companion channel and a bus without receivers.
 */
using Spades.Framework.Bus;
using Spades.Services.Analytics;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Analytics;

public sealed class MilestoneTests
{
    /// <summary>
    /// Short lists keep hits and misses close together: a started count of 5 is a milestone, 4 is
    /// not.
    /// </summary>
    private static readonly AnalyticsMilestones Lists = new()
    {
        DealStarted = [1, 5],
        DealCompleted = [3],
        GameCompleted = [2],
        Level = [10],
    };

    /// <summary>
    /// Starting a deal and completing a game raise a general name each time, with the numbered one
    /// added on a hit. Completing a deal or reaching a level raises nothing unless the number is
    /// listed.
    /// </summary>
    public static TheoryData<Action<FakeAnalyticsContext>, Action<AnalyticsHandler>, string[]> Cases => new()
    {
        { c => c.AllTimeDealsStarted = 5, h => h.SendDealStartedEvent(), ["New Deal", "DealStarted5"] },
        { c => c.AllTimeDealsStarted = 4, h => h.SendDealStartedEvent(), ["New Deal"] },
        { c => c.AllTimeDealsCompleted = 3, h => h.SendDealCompletedEvent(), ["deal_complete_3"] },
        { c => c.AllTimeDealsCompleted = 4, h => h.SendDealCompletedEvent(), [] },
        { c => c.AllTimeGamesCompleted = 2, h => h.SendGameCompletedEvent(), ["game_complete", "game_complete_2"] },
        { c => c.AllTimeGamesCompleted = 3, h => h.SendGameCompletedEvent(), ["game_complete"] },
        { _ => { }, h => h.SendLevelEvent(10), ["level_10"] },
        { _ => { }, h => h.SendLevelEvent(11), [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_milestone_goes_to_attribution_then_to_analytics(
        Action<FakeAnalyticsContext> counts, Action<AnalyticsHandler> send, string[] milestones)
    {
        var fx = new AnalyticsFixture(milestones: Lists);
        counts(fx.Context);
        send(fx.Handler);
        // Each name becomes two calls in a fixed order, so "New Deal" and "DealStarted5" give
        // four: attribution then analytics for the first, then the same for the second.
        var expected = milestones.SelectMany(m => new[] { ("attribution", m), ("analytics", m) });
        Assert.Equal(expected, fx.Bus.Calls.Select(c => (c.Channel, c.Name)));
        Assert.All(fx.Bus.Calls, c => Assert.Empty(c.Parameters));
    }

    [Fact]
    public void Companion_milestones_go_to_the_companion_command()
    {
        var fx = new AnalyticsFixture();
        fx.Handler.SendLumeloMilestone("first_bid");
        Assert.Equal([("lumelo", "first_bid")], fx.Bus.Calls.Select(c => (c.Channel, c.Name)));
    }

    [Fact]
    public void With_no_receivers_on_the_bus_nothing_is_raised()
    {
        var fx = new AnalyticsFixture(milestones: Lists);
        // The new Facade has no systems added, while board, language, context and clock come from
        // the fixture, so only the receivers are absent. The test passes if none of the three
        // sends throws.
        var bare = new AnalyticsHandler(new Facade(), fx.BoardVariable, fx.Language, fx.Context, fx.Clock, Lists);
        bare.SendLumeloMilestone("double_reward");
        bare.SendGameCompletedEvent();
        bare.SendRoundEndEvent("quit");
    }
}
