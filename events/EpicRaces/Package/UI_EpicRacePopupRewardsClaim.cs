using Spades.Events.EpicRaces.Game;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Match.Input;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The race popup's claim: a lap pays the race's lap rewards, any other state the final rewards of the player's place.</summary>
public sealed class UI_EpicRacePopupRewardsClaim(EpicRacesSystem epicRacesSystem, UI_RewardsClaim lapRewardsClaim, UI_RewardsClaim finalRewardsClaim,
    UI_EpicRacePopup epicRacePopup)
{
    public void Claim()
    {
        if (epicRacePopup.Data is not { } data) return;
        var configuration = epicRacesSystem.Configuration;
        if (data.State == EpicRacePopupState.LapRewards) lapRewardsClaim.Claim(configuration.LapRewards);
        else finalRewardsClaim.Claim(configuration.FinalRewards[epicRacesSystem.GetPlayerRank(0)]);
    }
}
