/*
 * Moves nodes in and out of a live tree and checks which callbacks their components receive. Probe
 * logs each callback, so a test can compare the whole sequence, order included. Listener hooks an
 * event through its Subscriptions when activated, and the test reads the event's delegate to see
 * what is still attached. The last test works a Subscriptions set alone, with no nodes.
 */
using Spades.Platform.Events;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Tests.Ui;

public class ActivationTests
{
    private sealed class Probe : Component
    {
        public List<string> Log { get; } = [];
        protected override void Activated() => Log.Add("on");
        protected override void Deactivated() => Log.Add("off");
        protected override void Removed() => Log.Add("removed");
    }

    [Fact]
    public void Components_activate_only_in_a_live_active_tree()
    {
        var world = Node.CreateLiveRoot();
        var screen = new Node("screen");
        var widget = screen.AddChild(new Node("widget"));
        var probe = widget.AddComponent(new Probe());
        Assert.Empty(probe.Log); // still being built

        // Joining the live root gives the first "on", and the two calls on the screen give "off"
        // and "on". Disabling the probe gives "off", so the widget going inactive adds nothing.
        world.AddChild(screen);
        screen.SetActive(false);
        screen.SetActive(true);
        probe.Enabled = false;
        widget.SetActive(false);
        probe.Enabled = true; // node inactive: nothing
        widget.SetActive(true);
        // Destroying a node whose probe is active logs "off" before "removed".
        screen.Destroy();

        Assert.Equal(["on", "off", "on", "off", "on", "off", "removed"], probe.Log);
        Assert.False(probe.IsLive);
    }

    [Fact]
    public void A_component_added_to_a_live_node_activates_at_once()
    {
        var world = Node.CreateLiveRoot();
        var probe = world.AddChild(new Node()).AddComponent(new Probe());
        Assert.Equal(["on"], probe.Log);
        Assert.True(probe.IsLive);
    }

    private sealed class Listener(Action<Action> add, Action<Action> remove) : Component
    {
        public int Heard { get; private set; }
        protected override void Activated() => Subscriptions.Add(() => add(Hear), () => remove(Hear));
        private void Hear() => Heard++;
    }

    [Fact]
    public void What_a_component_subscribed_to_is_undone_when_it_deactivates_and_when_it_is_removed()
    {
        Action? changed = null;
        var world = Node.CreateLiveRoot();
        var node = world.AddChild(new Node());
        var listener = node.AddComponent(new Listener(h => changed += h, h => changed -= h));

        changed?.Invoke();
        node.SetActive(false);
        // Removing the last handler leaves a null delegate, so null proves nothing is attached.
        Assert.Null(changed);
        node.SetActive(true);
        node.SetActive(false);
        node.SetActive(true); // one handler after every return, never a pile
        changed?.Invoke();
        Assert.Equal(2, listener.Heard);

        node.Destroy();
        Assert.Null(changed);
    }

    [Fact]
    public void A_subscription_set_undoes_newest_first_and_keeps_one_made_while_undoing()
    {
        var undone = new List<string>();
        var set = new Subscriptions();
        set.Add(() => { }, () => undone.Add("first"));
        set.Add(() => { }, () =>
        {
            undone.Add("second");
            // Added while Clear is running, this entry survives that call, which leaves Count at
            // 1, and is undone by the next one.
            set.Add(() => { }, () => undone.Add("late"));
        });

        set.Clear();
        Assert.Equal(["second", "first"], undone);
        Assert.Equal(1, set.Count);
        set.Clear();
        Assert.Equal("late", undone[^1]);
    }
}
