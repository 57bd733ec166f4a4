using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>The cup the place wins: the trophies' cup of the race (by races played) at the place.</summary>
public sealed class UIView_EpicRacePopupPlaceTrophy(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, Image image,
    EpicRacesSystem race, Spades.Meta.Features.CupsHandler cups) : UI_EpicRacePopupImageBase(epicRacePopup, states, image)
{
    protected override Sprite? SpriteFor(EpicRacePopupData data) => cups.GetCupSprite(race.Variables.EpicRacesPlayed.Value, data.Rank + 1);
}
