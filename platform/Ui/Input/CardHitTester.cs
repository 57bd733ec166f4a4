using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Ui.Input;

/// <summary>
/// Point test of card colliders: of the colliders under a screen point, the one whose card is
/// drawn on top. A collider counts through the sprite renderers on its node or below it.
/// </summary>
public sealed class CardHitTester(IScreen screen)
{
    private readonly DrawList _drawList = new();

    public CardCollider? HitTest(Node root, Vector2 screenPoint)
    {
        var world = new Vector2(screenPoint.X, screen.Height - screenPoint.Y);
        _drawList.Build(root);
        var items = _drawList.Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Sprite is null) continue;
            var collider = items[i].Node.GetComponentInParent<CardCollider>();
            if (collider is { IsLive: true } && collider.ContainsWorld(world)) return collider;
        }
        return null;
    }
}
