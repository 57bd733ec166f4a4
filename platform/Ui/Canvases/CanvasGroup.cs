using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Canvases;

/// <summary>Fades a subtree and switches its pointer handling as one.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every control below it non-interactable (they still catch the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through every graphic below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the live groups' alphas from this node up to the root.</summary>
    public static float AlphaAt(Node node)
    {
        var alpha = 1f;
        for (var n = node; n is not null; n = n.Parent)
            foreach (var group in n.GetComponents<CanvasGroup>())
                if (group.IsLive) alpha *= group.Alpha;
        return alpha;
    }

    public static bool InteractableAt(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var group in n.GetComponents<CanvasGroup>())
                if (group.IsLive && !group.Interactable) return false;
        return true;
    }

    public static bool BlocksPointerAt(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            foreach (var group in n.GetComponents<CanvasGroup>())
                if (group.IsLive && !group.BlocksPointer) return false;
        return true;
    }
}
