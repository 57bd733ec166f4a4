using Spades.Events.EpicRaces.Screens;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The player's place icon on the game-over race badge.</summary>
public sealed class UI_EpicRaceWinScreenNotificationLocalPlayerBadge(EpicRacesSystem race, IReadOnlyList<Spades.Platform.Ui.Sprites.Sprite> placeIcons,
    Image image) : UI_EpicRaceHomeScreenLocalPlayerBadge(race, placeIcons, image);
