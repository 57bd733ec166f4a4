using Spades.Framework.UI;
using Spades.Framework.UI.Animations;

namespace Spades.Frontend.UiKit;

/// <summary>Plays its animation controllers from their start as its screen opens, and stops them as it closes.</summary>
public sealed class UI_PlayAnimations(IReadOnlyList<AnimationController> animationControllers) : UIBehaviour_Component
{
    private bool _played;

    protected override void Activated()
    {
        base.Activated();
        _played = true;
        foreach (var controller in animationControllers) controller.PlayButton();
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // Controllers never started are left alone.
        if (!_played) return;
        foreach (var controller in animationControllers) controller.Stop();
    }
}
