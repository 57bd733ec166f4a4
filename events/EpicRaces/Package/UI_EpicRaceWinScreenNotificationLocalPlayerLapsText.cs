using Spades.Events.EpicRaces.Screens;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The lap the player is running, on the game-over race badge.</summary>
public sealed class UI_EpicRaceWinScreenNotificationLocalPlayerLapsText(EpicRacesSystem race, Spades.Framework.Bus.Facade facade, ITextDisplay text)
    : UI_EpicRaceHomeScreenLocalPlayerLapsText(race, facade, text);
