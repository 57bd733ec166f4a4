using Spades.Framework.UI;

namespace Spades.Frontend.UiKit;

/// <summary>Runs its listeners each time it is switched on while its object is shown.</summary>
public sealed class ObjectEnabledAction : UIBehaviour_Component
{
    public event Action? OnEnabledEvent;

    public void FireEnabled()
    {
        if (IsAttached && Node.ActiveInHierarchy) OnEnabledEvent?.Invoke();
    }

    protected override void Activated()
    {
        base.Activated();
        FireEnabled();
    }
}
