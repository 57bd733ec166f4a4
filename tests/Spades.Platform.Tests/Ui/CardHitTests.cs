using System.Numerics;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Platform.Tests.Ui;

public class CardHitTests
{
    private static Node Card(Node parent, Sprite face, string name, Vector2 position, Vector3 euler, int order = 4, float z = 0)
    {
        var card = parent.AddChild(new Node(name)
        {
            SizeDelta = new Vector2(150, 210),
            AnchoredPosition3D = new Vector3(position, z),
            LocalEulerAngles = euler,
        });
        card.AddComponent(new CardCollider());
        card.AddChild(new Node("face")).AddComponent(new SpriteRenderer(face) { SortingOrder = order, Size = new Vector2(150, 210) });
        return card;
    }

    [Fact]
    public void The_topmost_drawn_of_overlapping_tilted_cards_is_hit()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.AddCanvas();
        var face = Sprite.FromTexture(ui.Renderer.CreateTexture(1, 1, [255, 255, 255, 255]));
        var hand = canvas.AddChild(new Node("hand"));
        // A fanned hand: each card 60 to the right, turned and tilted; later cards on top.
        var cards = Enumerable.Range(0, 5)
            .Select(i => Card(hand, face, $"c{i}", new Vector2(-120 + 60 * i, 0), new Vector3(20, 0, 8 - 4 * i)))
            .ToList();
        ui.Frame();

        string? HitAt(float x, float y) => ui.Ui.HitTestCards(new Vector2(x, y))?.Node.Name;

        Assert.Equal("c3", HitAt(540, 960));           // centre: c1, c2 and c3 overlap there
        Assert.Equal("c4", HitAt(540 + 150, 960));     // the right end of the fan
        Assert.Equal("c0", HitAt(540 - 185, 960));     // only the first card reaches this far left
        Assert.Null(HitAt(540, 960 - 110));            // above the tilted tops (210 * cos 20 / 2 = 98.7)

        // A higher sorting order wins over tree order; depth breaks ties of equal order.
        cards[0].GetComponentsInChildren<SpriteRenderer>()[0].SortingOrder = 9;
        Assert.Equal("c0", HitAt(540 - 100, 960));
        cards[4].AnchoredPosition3D = new Vector3(cards[4].AnchoredPosition, 500); // pushed far back
        Assert.Equal("c3", HitAt(540 + 80, 960));
    }

    [Fact]
    public void A_card_turned_about_y_is_hit_on_its_narrowed_outline_and_an_edge_on_card_never()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.AddCanvas();
        var face = Sprite.FromTexture(ui.Renderer.CreateTexture(1, 1, [255, 255, 255, 255]));
        var card = Card(canvas, face, "flip", Vector2.Zero, new Vector3(0, 60, 0));

        Assert.NotNull(ui.Ui.HitTestCards(new Vector2(540 + 35, 960)));  // 150 * cos 60 / 2 = 37.5
        Assert.Null(ui.Ui.HitTestCards(new Vector2(540 + 45, 960)));
        card.LocalEulerAngles = new Vector3(0, 90, 0);
        Assert.Null(ui.Ui.HitTestCards(new Vector2(540, 960)));
    }
}
