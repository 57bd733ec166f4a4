using Spades.Engine.Model;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Modes;

/// <summary>The built special tables screen: the screen, each table's tile and play button, and the back button.</summary>
public sealed record SpecialTablesScreen(
    Node Root,
    UIBehaviour_SpecialTables Screen,
    IReadOnlyDictionary<GameType, UIView_SpecialTableGame> Tiles,
    IReadOnlyDictionary<GameType, UIButton_JokersGame> PlayButtons,
    Node BackButton);
