/*
 * Lays out the race popup for the state held in its data, once per activation. It toggles the
 * listed objects and sets panel heights; a state that changes while the popup is open is not
 * followed here.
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

/// <summary>The race popup's layout by state: objects shown only in their states, and panels that take each state's height.</summary>
public sealed class UI_EpicRacePopupView(UI_EpicRacePopup epicRacePopup, IReadOnlyList<(Node Object, IReadOnlyList<EpicRacePopupState> States)> stateObjects,
    IReadOnlyList<(Node Rect, IReadOnlyDictionary<EpicRacePopupState, float> Heights)> resizeableObjects) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        // Without popup data the layout stays as it was.
        if (epicRacePopup.Data is not { } data) return;
        foreach (var (target, states) in stateObjects) target.SetActive(states.Contains(data.State));
        // Only the height changes, the width is kept; a state with no entry leaves the panel's
        // present height.
        foreach (var (rect, heights) in resizeableObjects)
            if (heights.TryGetValue(data.State, out var height)) rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
    }
}
