using Spades.Framework.UI;
using Spades.Framework.UI.Popups;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>The popups around home: the generic two-button popup, the shop and the no-internet notice.</summary>
public sealed record HomePopups(UIBehaviour_GenericPopup Generic, UIBehaviour Shop, Node ShopFreeRewards, UIBehaviour NoInternet);
