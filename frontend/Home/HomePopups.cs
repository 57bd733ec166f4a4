using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>The popups around home: the shop and the no-internet notice.</summary>
public sealed record HomePopups(UIBehaviour Shop, Node ShopFreeRewards, UIBehaviour NoInternet);
