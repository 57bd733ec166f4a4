using System.Numerics;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Input;

/// <summary>
/// The touch area of a card: a box in the node's local space that follows the node's world
/// transform (tilts and turns included), tested as seen on screen.
/// </summary>
public sealed class CardCollider : Component
{
    /// <summary>The box in local units; none uses the node's rectangle.</summary>
    public Rect? Box { get; set; }

    public Rect LocalBox => Box ?? Node.Rect;

    public bool ContainsWorld(Vector2 worldPoint) =>
        PlanarProjection.TryWorldToLocal(Node.WorldMatrix, worldPoint, out var local) && LocalBox.Contains(local);
}
