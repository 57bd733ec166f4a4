/*
 * Checks that one Subscriptions set can hold listeners on plain events, events with arguments,
 * variables and process sets, and drop them together. The same round of triggers runs before and
 * after Clear, and a list of heard names shows who was called.
 */
using Spades.Framework.Events;
using Spades.Framework.Processes;
using Spades.Framework.Tests.Support;
using Spades.Framework.Variables;
using Spades.Platform.Events;

namespace Spades.Framework.Tests.Events;

public class SubscriptionsTests
{
    private readonly FrameworkFixture _fx = new();

    [Fact]
    public void One_clear_undoes_the_subscriptions_to_events_variables_and_process_sets()
    {
        var started = new SimpleEvent();
        var moved = new IntEvent();
        var popup = new StringActionEvent();
        var confirm = new BoolVariable(_fx.Dispatcher, "confirm_card");
        var blockers = new ProcessesVariable(_fx.Scheduler);
        var heard = new List<string>();
        var set = new Subscriptions();
        set.On(started, () => heard.Add("started"));
        set.On(moved, side => heard.Add("moved " + side));
        set.On(popup, (name, _) => heard.Add("popup " + name));
        set.On(confirm, () => heard.Add("confirm"));
        set.On(blockers, () => heard.Add("blockers"));

        void RaiseAll()
        {
            started.Invoke();
            moved.Invoke(2);
            popup.Invoke("quit", () => { });
            confirm.Value = true;
            blockers.AddProcess("deal_cards");
            // Not all listeners are called during the trigger itself, so a frame has to run before
            // the list is complete.
            _fx.Frames();
        }

        RaiseAll();
        // The variable is set before the process is added but is heard last, so its notice does
        // not come during the assignment.
        Assert.Equal(["started", "moved 2", "popup quit", "blockers", "confirm"], heard);

        set.Clear();
        heard.Clear();
        RaiseAll();
        Assert.Empty(heard);
        Assert.Equal(0, started.ListenerCount + moved.ListenerCount + popup.ListenerCount);
    }
}
