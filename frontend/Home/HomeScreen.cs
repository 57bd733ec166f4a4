using Spades.Frontend.Modes;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>The built home: its screen, its bars' animation, the casual and special tables items and the slots for later screens.</summary>
public sealed record HomeScreen(
    Node Root,
    UIBehaviour_MainMenu Screen,
    AnimationHandler_MainMenuScreen Animation,
    Node TopBar,
    UIButton_CasualGame CasualButton,
    UIButton_CasualGame LeaguesLayoutCasualButton,
    Node SpecialsItem,
    Node SpecialsPlayButton,
    HomeSlots Slots);
