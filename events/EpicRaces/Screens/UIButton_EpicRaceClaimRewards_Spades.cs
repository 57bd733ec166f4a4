using Spades.Events.EpicRaces.Game;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The race popup's claim button: pays the lap's rewards, or the place's final rewards, then closes the popup.</summary>
public sealed class UIButton_EpicRaceClaimRewards_Spades(Button button, UI_EpicRacePopup popup, EpicRaceClaims claims, UIStatePopup popupState,
    Node claimAll) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        button.Clicked += OnButtonClick;
    }

    protected override void Deactivated()
    {
        button.Clicked -= OnButtonClick;
        base.Deactivated();
    }

    public void OnButtonClick()
    {
        if (popup.Data is not { } data) return;
        // One claim per popup: both buttons go at once.
        button.Node.SetActive(false);
        claimAll.SetActive(false);
        claims.Claim(data, popupState, UI_EpicRacePopup.Placement);
    }
}

/// <summary>
/// The lap popup's claim-all: shown with more than one lap pending, it counts the lap and the
/// rewards up through the pending laps and pays them all in one grant per reward.
/// </summary>
public sealed class UI_EpicRaceClaimAllLapRewards(UI_EpicRacePopup popup, EpicRaceClaims claims, IEpicRaceRewards rewards, EpicRacesSystem race,
    UIStatePopup popupState, Node claim, Button claimAll, TextLabel claimAllRewards, TextLabel lapText, TextLabel rewardsText) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        claimAll.Clicked += OnClaimAll;
        UpdateView();
    }

    protected override void Deactivated()
    {
        claimAll.Clicked -= OnClaimAll;
        base.Deactivated();
    }

    public void UpdateView()
    {
        if (popup.Data is not { } data) return;
        claim.SetActive(data.State is EpicRacePopupState.LapRewards or EpicRacePopupState.Win);
        var all = claims.ShowClaimAll(data);
        claimAll.Node.SetActive(all);
        if (all) claimAllRewards.Text = EpicRaceRewardTexts.Text(rewards, race.Configuration.LapRewards, claims.LapsLeft);
    }

    public void OnClaimAll()
    {
        if (popup.Data is not { } data) return;
        claim.SetActive(false);
        claimAll.Node.SetActive(false);
        claims.ClaimAll(data, popupState, UI_EpicRacePopup.Placement, t => lapText.Text = t, t => rewardsText.Text = t);
    }
}
