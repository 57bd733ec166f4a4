using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI;

/// <summary>Puts its node into a <see cref="GameObjectReference"/> when it goes live, and clears it when the node is destroyed.</summary>
public sealed class GameObjectReferenceSetter(GameObjectReference reference) : Component
{
    protected override void Activated()
    {
        base.Activated();
        reference.Value = Node;
    }

    protected override void Removed()
    {
        base.Removed();
        if (reference.Value == Node) reference.Value = null;
    }
}
