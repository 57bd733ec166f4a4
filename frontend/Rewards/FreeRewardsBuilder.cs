/*
 * Builds the node trees of the free gift and the two free-reward buttons, then attaches the
 * component that runs each. The component sits on a stretched holder, while the part it hides is a
 * child, so hiding that part leaves the holder active and the component can show it again. Clicks
 * are not wired here: each component looks up the Button on the node it is given and subscribes
 * when activated. Sizes are fixed design sizes, scaled down once at build time to fit the parent.
 */
using System.Numerics;
using Spades.Framework.Conditions;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Rewards;

/// <summary>Composes the free gift and the free-reward buttons, each in an area of its own.</summary>
public sealed class FreeRewardsBuilder(MatchUiKit kit, FreeRewardsServices services, Sprite chest)
{
    public static readonly Vector2 GiftSize = new(280, 330);
    public static readonly Vector2 FreeButtonSize = new(300, 124);

    /// <param name="subscribeToStateChanged">Also reload on every UI state change.</param>
    public UIView_FreeGift Gift(Node parent, bool subscribeToStateChanged = false)
    {
        var holder = TableUiKit.Stretched(parent, "free_gift");
        var widget = TableUiKit.Child(holder, "widget", GiftSize);
        // The parent's size is read now, so it must be set before the call; a later resize does
        // not rescale. A 140 by 330 parent gives min(0.5, 1) = 0.5, and a zero side gives 1.
        widget.LocalScale = new Vector3(FitScale(parent.SizeDelta, GiftSize));
        TableUiKit.Picture(widget, "glow", kit.Art.Glow, new Vector2(340, 300), new Vector2(0, 50), MatchArt.Gold.WithAlpha(0.55f));
        var chestView = TableUiKit.Picture(widget, "chest", chest, new Vector2(230, 201), new Vector2(0, 50));
        // Shares the chest's centre because the two swap: the view keeps this label at alpha 0
        // until the claim fades the chest out.
        var spades = kit.Text(widget, "spades", new Vector2(270, 110), new Vector2(0, 50), 70, MatchArt.Gold, bold: true);
        spades.SetAutoSize(36, 70);
        var title = kit.Caption(widget, "title", "free_gift", new Vector2(270, 60), new Vector2(0, -68), 44, MatchUiKit.Cream, bold: true);
        title.SetAutoSize(28, 44);

        var timerBox = TableUiKit.Picture(widget, "timer", kit.Table.Sprites.Pill, new Vector2(250, 76), new Vector2(0, -135),
            new Rgba(0.06f, 0.08f, 0.14f, 0.9f), sliced: true).Node;
        var timer = kit.Text(timerBox, "text", new Vector2(230, 64), default, 44, Rgba.White, bold: true);
        timer.SetAutoSize(28, 44);

        // Takes the same place as the timer box, as the view shows only one of them at a time. The
        // click action is empty because UIView_FreeGift subscribes GetFreeGift itself.
        var (open, _) = kit.Button(widget, "open", "open", kit.Art.ButtonGreen, new Vector2(250, 96), new Vector2(0, -135), () => { }, 48);
        return holder.AddComponent(new UIView_FreeGift(services)
        {
            SubscribeToStateChanged = subscribeToStateChanged,
            Widget = widget,
            ChestView = chestView,
            TitleView = title,
            SpadesView = spades,
            TimerView = timer,
            TimerArea = timerBox,
            GetGiftButton = open.Node,
        });
    }

    public UIButton_FreeSpades FreeSpades(Node parent, string placement, Condition? condition = null)
    {
        var holder = TableUiKit.Stretched(parent, "free_spades");
        var (view, label) = FreeButton(holder, kit.Art.ButtonGreen);
        return holder.AddComponent(new UIButton_FreeSpades(services, placement) { View = view, RewardText = label, Condition = condition });
    }

    public UIButton_FreeTickets FreeTickets(Node parent, string placement, Condition? condition = null)
    {
        var holder = TableUiKit.Stretched(parent, "free_tickets");
        var (view, label) = FreeButton(holder, kit.Art.ButtonBlue);
        return holder.AddComponent(new UIButton_FreeTickets(services, placement) { View = view, RewardText = label, Condition = condition });
    }

    // A glossy pill with the video mark at its left and the reward at its right.
    private (Node View, TextLabel Label) FreeButton(Node holder, Sprite sprite)
    {
        var image = TableUiKit.Picture(holder, "button", sprite, FreeButtonSize, default, sliced: true);
        // Measures the area given by the caller, one level above the stretched holder, so the
        // holder must already have a parent.
        image.Node.LocalScale = new Vector3(FitScale(holder.Parent!.SizeDelta, FreeButtonSize));
        image.RaycastTarget = true;
        image.Node.AddComponent(new Button { TargetGraphic = image });
        // The icon's centre is at -150 + 56 = -94, so it spans -126 to -62; the label, 190 wide
        // around 40, starts at -55 and clears it.
        TableUiKit.Picture(image.Node, "video", kit.Art.AdIcon, new Vector2(64, 64), new Vector2(-FreeButtonSize.X / 2f + 56, 5));
        var label = kit.Text(image.Node, "reward", new Vector2(FreeButtonSize.X - 110, 90), new Vector2(40, 5), 54, Rgba.White, bold: true);
        label.SetAutoSize(28, 54);
        return (image.Node, label);
    }

    // A widget keeps its proportions and shrinks into a smaller area it is given.
    private static float FitScale(Vector2 area, Vector2 size) =>
        area.X > 0 && area.Y > 0 ? MathF.Min(1f, MathF.Min(area.X / size.X, area.Y / size.Y)) : 1f;
}
