using Spades.Events.Common;
using Spades.Events.EpicRaces.Screens;
using Spades.Framework.Bus;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The banner under home's race button: green while the player holds a podium place, red below it.</summary>
public sealed class UI_EpicRaceHomeBottomBannerView(EpicRacesSystem race, Sprite greenBanner, Sprite redBanner, Image image) : UI_EpicRaceVisualElement(race)
{
    public const int PodiumPlaces = 3;

    protected override void Activated()
    {
        FollowRaceData();
        base.Activated();
    }

    protected override void UpdateView() => image.Sprite = Race.GetPlayerRank(0) < PodiumPlaces ? greenBanner : redBanner;
}
