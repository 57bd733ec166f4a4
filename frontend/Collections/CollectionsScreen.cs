using Spades.Meta.Themes;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Collections;

/// <summary>The built collections screen: its root, the screen, and per category its tab, page and grid.</summary>
public sealed record CollectionsScreen(
    Node Root,
    UIBehaviour_Themes Screen,
    Node TabBar,
    IReadOnlyDictionary<ThemeCategory, UIButton_CollectionsCategory> Tabs,
    IReadOnlyDictionary<ThemeCategory, Node> Pages,
    IReadOnlyDictionary<ThemeCategory, UI_CollectionItemSet> Grids,
    Button BackButton);
