/*
 * Follows an object reference through its setter's life: empty until the node joins a live tree,
 * then holding that node, and empty again once the node is destroyed.
 */
using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Tests.UI;

public class GameObjectReferenceTests
{
    [Fact]
    public void The_reference_holds_its_object_while_it_lives_and_forgets_it_when_destroyed()
    {
        var reference = new GameObjectReference();
        var bar = new Node("bottom bar");
        bar.AddComponent(new GameObjectReferenceSetter(reference));
        Assert.Null(reference.Value);

        Node.CreateLiveRoot().AddChild(bar);
        Assert.Same(bar, reference.Value);

        bar.Destroy();
        Assert.Null(reference.Value);
    }
}
