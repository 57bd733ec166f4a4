/*
 * Plays the popup's button animations from the first Update after activation and stops them on
 * deactivation. The _played flag limits the start to one per opening.
 */
using Spades.Events.EpicRaces.Game;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Match.Input;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>Starts each controller's button animation once the popup shows; closing the popup stops them.</summary>
public sealed class UI_EpicRacePopupPlayAnimation(IReadOnlyList<AnimationController> animationControllers) : UIBehaviour_Component
{
    /// <summary>
    /// Cleared in Deactivated, so that reopening the same popup plays the animations again.
    /// </summary>
    private bool _played;

    protected override void Update(Spades.Platform.Timing.GameClock clock)
    {
        if (_played) return;
        // Set before the loop, so later frames return early instead of restarting the controllers.
        _played = true;
        foreach (var controller in animationControllers) controller.PlayButton();
    }

    protected override void Deactivated()
    {
        foreach (var controller in animationControllers) controller.Stop();
        _played = false;
        base.Deactivated();
    }
}
