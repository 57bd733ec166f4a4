using System.Numerics;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Components;

/// <summary>Clips the node's children (drawing and pointer) to the node's shape.</summary>
public abstract class Mask : Component
{
    /// <summary>Whether the node's own graphic is drawn; false uses it only as the clip shape.</summary>
    public bool ShowGraphic { get; set; } = true;

    public abstract bool ContainsLocal(Vector2 local);

    internal abstract void Push(IRenderer renderer, in DrawContext context);

    internal abstract void Pop(IRenderer renderer);
}
