using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI;

/// <summary>
/// A shared handle on one object of a screen, for views built elsewhere that need to find it (the
/// home bottom bar). Set by the object's <see cref="GameObjectReferenceSetter"/>, or directly.
/// </summary>
public sealed class GameObjectReference
{
    public GameObjectReference(Node? value = null) => Value = value;

    /// <summary>The object; null before it is set and after it was destroyed.</summary>
    public Node? Value { get; set; }
}
