/*
 * Checks a lookup that searches a live tree for a component, gives null when there is none and
 * searches again after the one it found is destroyed.
 */
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Tests.UI;

public class SingletonTests
{
    [Fact]
    public void The_lookup_finds_the_live_component_never_creates_one_and_looks_again_once_it_is_gone()
    {
        var world = Node.CreateLiveRoot();
        var lookup = new Singleton<Button>(world);
        Assert.Null(lookup.Instance);
        Assert.Empty(world.GetComponentsInChildren<Button>(includeInactive: true));

        // The inactive button comes first in the tree, so a search that counted inactive nodes
        // would return it.
        var hidden = world.AddChild(new Node("hidden"));
        hidden.AddComponent(new Button());
        hidden.SetActive(false);
        var first = world.AddChild(new Node("first")).AddComponent(new Button());
        Assert.Same(first, lookup.Instance);

        first.Node.Destroy();
        var second = world.AddChild(new Node("second")).AddComponent(new Button());
        Assert.Same(second, lookup.Instance);
    }
}
