using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI;

/// <summary>
/// A part of a screen. Its screen switches it on as it opens and off as it closes, so
/// <see cref="Activated"/> and <see cref="Deactivated"/> follow the screen; subclasses extend
/// them (calling the base) and undo in one what they did in the other.
/// </summary>
public abstract class UIBehaviour_Component : Component
{
    private bool _activated;

    public bool IsActivated => _activated;

    /// <summary>The nearest screen among the node and its parents.</summary>
    public UIBehaviour? Behaviour => IsAttached ? Node.GetComponentInParent<UIBehaviour>() : null;

    protected override void Activated() => _activated = true;

    protected override void Deactivated() => _activated = false;
}
