namespace Spades.Platform.Ui.Nodes;

/// <summary>
/// A reusable piece of tree, built fresh by a builder each time it is instantiated (our form of a
/// prefab).
/// </summary>
public sealed class NodeTemplate(Func<Node> build)
{
    /// <summary>Builds a copy and puts it as the last child of <paramref name="container"/>, keeping the copy's local layout.</summary>
    public Node Instantiate(Node container)
    {
        var node = build();
        node.SetParent(container);
        return node;
    }

    public Node Build() => build();
}
