using Spades.Events.EpicRaces.Screens;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>Raises its events as the race screen around the track view opens and closes.</summary>
public sealed class InstantiatedVisualElement_Events : InstantiatedVisualElement
{
    public event Action? OnActivated;
    public event Action? OnDeactivated;

    protected override void ScreenActivated() => OnActivated?.Invoke();

    protected override void ScreenDeactivated() => OnDeactivated?.Invoke();
}
