using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>The built bottom bar: its screen, the moving bar and its tabs by name.</summary>
public sealed record BottomNavigationBar(Node Root, UIBehaviour Screen, Node Bar, IReadOnlyDictionary<string, UI_BottomNavBarElementView> Tabs);
