using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Meta.Features;
using Spades.Meta.Xp;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Hub;

/// <summary>
/// Home's strip of event tiles, put in the hub's order on every opening and every level or XP
/// change: the listed tiles first, in that order, then any tile the order does not name.
/// </summary>
public sealed class UIView_HomeEventsList(IReadOnlyDictionary<GameType, Node> eventButtons, FeaturesHandler featuresHandler, XpHandler xpHandler)
    : UIBehaviour_Component
{
    public const float AnchoredY = 160f;

    /// <summary>Where the strip's own offset is kept; none leaves the list where its layout put it.</summary>
    public Node? RectTransform { get; init; }

    public void ReloadView()
    {
        // A tile shows while its feature is on; a tile hidden earlier comes back when it is switched on again.
        foreach (var (gameType, tile) in eventButtons) tile.SetActive(featuresHandler.IsFeatureActive(gameType));
        var order = featuresHandler.GetFeaturesOrderInHub();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            if (eventButtons.TryGetValue(order[i], out var tile)) tile.SetAsFirstSibling();
        }
        if (RectTransform is { } rect) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, AnchoredY);
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => xpHandler.Subscribe(ReloadView), () => xpHandler.Unsubscribe(ReloadView));
        ReloadView();
    }
}
