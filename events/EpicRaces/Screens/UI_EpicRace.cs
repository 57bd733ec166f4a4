using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The race screen: while the opponents load, the loading overlay covers it (the back button stays above).</summary>
public sealed class UI_EpicRace(UISystem uiSystem, Node content, EpicRacesSystem race, Node loadingOverlay) : UIBehaviour(uiSystem, content)
{
    public bool IsLoadingActive => loadingOverlay.ActiveSelf;

    public override void ActivateContent()
    {
        base.ActivateContent();
        race.OnLoadingStateChanged += FollowLoading;
        FollowLoading();
    }

    public override void DeactivateContent()
    {
        race.OnLoadingStateChanged -= FollowLoading;
        loadingOverlay.SetActive(false);
        base.DeactivateContent();
    }

    private void FollowLoading() => loadingOverlay.SetActive(race.IsLoading);
}
