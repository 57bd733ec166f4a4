/*
 * Each effect method hands the base button builder a factory, which receives the button's views,
 * adds the effect's own nodes to them and returns the effect button. Bid change and card peek
 * share Panel for the pop-up and Step for its tiles. Both also take the catcher as an argument, so
 * BuildCatcher has to run first. Panels start at zero scale and the catcher inactive;
 * PowerUpPanel.Toggle brings them up together.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Inventory;
using Spades.Framework.Text;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp.Effects;

/// <summary>
/// Builds the effect buttons over the base button's tree: the panels of the bid change and the
/// card peek (a rounded card above the button with its arrow), the offer captions of the bid
/// raise, the timer ring of save nil, and the hide-shown-cards control. Units of the 1080 x 1920 reference.
/// </summary>
public sealed class PowerUpEffectBuilder(PowerUpButtonBuilder buttons, TableUiKit kit, PowerUpEffectServices effects)
{
    public static readonly Vector2 PanelStepSize = new(120, 120);
    public const float PanelGap = 14f;
    public const float PanelPadding = 18f;
    /// <summary>
    /// The panel is 120 + 2 * 18 = 156 high, so centred at 190 its lower edge stands at 112, above
    /// the button.
    /// </summary>
    public const float PanelY = 190f;
    /// <summary>
    /// Sideways shift PowerUpPanel applies on opening when the buttons in its offset list are all
    /// inactive; the arrow moves back by the same 160 to stay over the button.
    /// </summary>
    public const float PanelOffset = 160f;
    public const float TimerRingSize = 168f;
    public static readonly Rgba PanelColor = new(0.09f, 0.16f, 0.28f, 0.96f);
    public static readonly Rgba StepColor = new(0.2f, 0.5f, 0.85f);
    public static readonly Vector2 DescriptionSize = new(340, 76);
    public static readonly Vector2 DescriptionPosition = new(0, 122);
    public static readonly Vector2 HideSize = new(84, 84);
    public static readonly Vector2 HidePosition = new(-58, 58);
    public static readonly Rgba HideColor = new(0.85f, 0.25f, 0.2f);

    public PowerUpButtonBuilder Buttons => buttons;

    /// <summary>The full-screen catcher that closes an open panel; built once, below the row's buttons.</summary>
    public Button BuildCatcher(Node row)
    {
        // Far larger than the 1080 x 1920 reference, so it still covers the screen from wherever
        // the row stands.
        var catcher = TableUiKit.Picture(row, "hide_content_catcher", null, new Vector2(4000, 4000), default, Rgba.Clear);
        // The picture is fully clear but must take raycasts, or clicks would pass through and
        // never close the panel.
        catcher.RaycastTarget = true;
        // First in the row means drawn below the buttons, so they and their panels get a click
        // before the catcher does.
        catcher.Node.SetAsFirstSibling();
        catcher.Node.SetActive(false);
        return catcher.Node.AddComponent(new Button());
    }

    public UIButton_BidRaise BidRaise(Node row, Resource resource, bool solo, Image? flare)
    {
        TextLabel? description = null;
        CanvasGroup? price = null;
        return buttons.Build(row, Kind.bid_raise, views =>
        {
            // On a dark pill: the caption stands over cards and felt alike.
            var back = TableUiKit.Picture(views.ButtonObject, "description", kit.Sprites.Panel, DescriptionSize, DescriptionPosition, PanelColor, sliced: true);
            description = kit.Label(back.Node, "text", "", DescriptionSize - new Vector2(28, 10), default, 36f, Rgba.White, bold: true);
            description.SetAutoSize(22, 36f);
            // A group on the cost view alone lets the button fade the price during its reward
            // while the caption stays visible.
            price = views.CostView.AddComponent(new CanvasGroup());
            return new UIButton_BidRaise(effects, resource, views, solo) { DescriptionText = description, PriceAreaCanvasGroup = price };
        }, flare);
    }

    public UIButton_ChangeBid ChangeBid(Node row, Resource resource, Button catcher, IReadOnlyList<UIButton_PowerUp> makeOffset, Image? flare) =>
        buttons.Build(row, Kind.bid_change, views =>
        {
            var (panel, container) = Panel(views, 2, catcher, makeOffset);
            // The decrease tile takes index 0 and so stands on the left, the increase tile index 1
            // on the right.
            var decrease = Step(container, "decrease", "-1", 0, 2);
            var increase = Step(container, "increase", "+1", 1, 2);
            return new UIButton_ChangeBid(effects, resource, views, panel, increase.Button, decrease.Button);
        }, flare);

    public UIButton_PeekCards PeekCards(Node row, Resource resource, Button catcher, IReadOnlyList<UIButton_PowerUp> makeOffset, Image? flare) =>
        buttons.Build(row, Kind.card_peek, views =>
        {
            var (panel, container) = Panel(views, 4, catcher, makeOffset);
            var suits = new Dictionary<CardSuit, (CanvasGroup, Button)>();
            var i = 0;
            // Tiles run left to right in the order of Card.AllSuits. The count of 4 here and in
            // Panel must match the number of suits, or the row would be off centre and the panel
            // the wrong width.
            foreach (var suit in Card.AllSuits) suits[suit] = Step(container, "suit_" + suit, FontAssets.Suit<CardSuit>(suit), i++, 4);
            // The cross is the disc's child, so it draws over it.
            var hideBack = TableUiKit.Picture(views.ButtonObject, "hide_shown_cards", kit.Sprites.Disc, HideSize, HidePosition, HideColor);
            // The disc is the hit area of the hide button added below, so it has to take raycasts.
            hideBack.RaycastTarget = true;
            kit.Label(hideBack.Node, "cross", "\u2715", HideSize, new Vector2(0, 2), 46f, Rgba.White, bold: true);
            var hideButton = hideBack.Node.AddComponent(new Button { TargetGraphic = hideBack });
            hideBack.Node.SetActive(false);
            return new UIButton_PeekCards(effects, resource, views, panel, suits, hideButton);
        }, flare);

    public UIButton_SaveNil SaveNil(Node row, Kind kind, Resource resource, bool solo, Image? flare) =>
        buttons.Build(row, kind, views =>
        {
            var ring = TableUiKit.Picture(views.ButtonObject, "timer_fill", kit.Sprites.Ring, new Vector2(TimerRingSize, TimerRingSize));
            // Filled type allows the ring to be drawn in part, which lets it run down as a timer.
            ring.Type = ImageType.Filled;
            // Puts the ring behind the button's other pictures.
            ring.Node.SetAsFirstSibling();
            var ad = views.AdView.AddComponent(new CanvasGroup());
            return new UIButton_SaveNil(effects, kind, resource, views, solo, ring) { AdViewCanvasGroup = ad };
        }, flare);

    public UIButton_HintBid HintBid(Node slot, Resource resource, IntVariable selectedBid) =>
        buttons.Build(slot, Kind.hint_bidding, views => new UIButton_HintBid(effects, resource, views, selectedBid));

    private (PowerUpPanel Panel, Node Container) Panel(PowerUpButtonViews views, int steps, Button catcher, IReadOnlyList<UIButton_PowerUp> makeOffset)
    {
        // Tiles, the gaps between them and padding at both ends: 2 steps give 240 + 14 + 36 = 290,
        // 4 steps give 480 + 42 + 36 = 558.
        var width = steps * PanelStepSize.X + (steps - 1) * PanelGap + 2 * PanelPadding;
        var size = new Vector2(width, PanelStepSize.Y + 2 * PanelPadding);
        var container = TableUiKit.Picture(views.ButtonObject, "panel", kit.Sprites.Panel, size, new Vector2(0, PanelY), PanelColor, sliced: true);
        // Clicks between the tiles stop at the panel; otherwise they would reach the catcher and
        // close it.
        container.RaycastTarget = true;
        // Toggle animates the scale from where it stands to 1, so starting at zero makes the first
        // opening grow out of nothing.
        container.Node.LocalScale = Vector3.Zero;
        // A plain square turned on its corner: the half below the panel's edge points at the button.
        var arrow = TableUiKit.Picture(container.Node, "arrow", null, new Vector2(36, 36), new Vector2(0, -size.Y / 2 + 2), PanelColor);
        // Turned by 45 degrees the square reaches about 25 from its centre, which lies 2 inside
        // the panel's edge, so the tip shows about 23 below it.
        arrow.Node.LocalEulerAngles = new Vector3(0, 0, 45);
        // Keeps the arrow under the tiles that Step adds to the same container.
        arrow.Node.SetAsFirstSibling();
        return (new PowerUpPanel
        {
            Container = container.Node,
            Arrow = arrow.Node,
            HideContentGlobalButton = catcher,
            PowerUpsToMakeOffset = makeOffset,
            Offset = PanelOffset,
        }, container.Node);
    }

    private (CanvasGroup Group, Button Button) Step(Node container, string name, string text, int index, int count)
    {
        // Centres the row on the container with a pitch of 120 + 14 = 134: two tiles stand at -67
        // and 67, four at -201, -67, 67 and 201.
        var x = (index - (count - 1) / 2f) * (PanelStepSize.X + PanelGap);
        var back = TableUiKit.Picture(container, name, buttons.Sprites.Button, PanelStepSize, new Vector2(x, 0), StepColor);
        back.RaycastTarget = true;
        var label = kit.Label(back.Node, "value", text, PanelStepSize * 0.8f, new Vector2(0, 2), 52f, Rgba.White, bold: true);
        label.SetAutoSize(24, 52f);
        // The group is returned beside the button so that a caller can fade a single tile; the
        // card peek passes it on for each suit, the bid change uses the button alone.
        var group = back.Node.AddComponent(new CanvasGroup());
        return (group, back.Node.AddComponent(new Button { TargetGraphic = back }));
    }
}
