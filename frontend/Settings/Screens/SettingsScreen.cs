using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Settings.Screens;

/// <summary>The settings popup as built: its root, its screen and the parts a caller or test reaches.</summary>
public sealed record SettingsScreen(
    Node Root,
    UIBehaviour Behaviour,
    Node Panel,
    IReadOnlyDictionary<string, UIToggle_Setting> Toggles,
    Button LanguageButton,
    Node SupportButton,
    UIView_ApplicationVersion Version,
    Button VersionButton);
