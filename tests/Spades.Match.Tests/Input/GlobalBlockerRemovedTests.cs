/*
 * Checks that GlobalBlockerRemoved is raised for names leaving the global set only. A single
 * removal reports the count asked for, 1 when none is given, and a clear reports int.MaxValue for
 * the name still held.
 */
namespace Spades.Match.Tests.Input;

public class GlobalBlockerRemovedTests
{
    [Fact]
    public void Removals_from_the_global_set_are_announced_and_card_blockers_are_not()
    {
        var fx = new InputFixture();
        var removed = new List<(string, int)>();
        fx.Handler.GlobalBlockerRemoved += (name, count) => removed.Add((name, count));
        fx.Handler.AddBlockerProcess(true, "deal_cards");
        fx.Handler.AddBlockerProcess(false, "bid_popup");
        fx.Handler.AddBlockerProcess(true, "round_end");

        fx.Handler.RemoveBlockerProcess(true, "deal_cards");
        fx.Handler.RemoveBlockerProcess(false, "bid_popup");
        fx.Handler.ClearAllBlockers();

        Assert.Equal([("deal_cards", 1), ("round_end", int.MaxValue)], removed);
    }
}
