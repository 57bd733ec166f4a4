using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Profile;

/// <summary>The built profile screen and its parts, and the desktop's picture picker popup.</summary>
public sealed record ProfileScreen(
    Node Root,
    UIBehaviour_Profile Screen,
    Button BackButton,
    Button ResetButton,
    UI_PhotosButton PhotosButton,
    UI_ProfileNameInput NameInput,
    IReadOnlyList<UIView_GameStat> Stats,
    IReadOnlyList<UIView_GameStatLastGame> LastGames,
    UIView_XpProgress Xp,
    Node PickerRoot,
    UI_PhotoPathPicker Picker);
