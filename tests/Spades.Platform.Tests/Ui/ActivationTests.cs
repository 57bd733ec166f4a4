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

        world.AddChild(screen);
        screen.SetActive(false);
        screen.SetActive(true);
        probe.Enabled = false;
        widget.SetActive(false);
        probe.Enabled = true; // node inactive: nothing
        widget.SetActive(true);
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
}
