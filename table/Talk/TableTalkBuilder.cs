/*
 * Builds the node tree for the table's speech bubbles and for South's emote and taunt picker, and
 * attaches the components that run them. Build puts the two on separate canvases under the table
 * node and creates everything in that one call, so a second call would add a second full set.
 * BuildBubble assembles one seat from the shared body and rule id helpers. BuildPicker wires
 * buttons that write EmotesOpenedVariable or raise the show events. Bubbles and picker hold no
 * reference to each other here, only the same services. Siblings are added back to front, so the
 * order of the calls matters.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;

namespace Spades.Table.Talk;

/// <summary>
/// Composes the table talk on the table: a speech bubble beside each seat (an emote bubble with
/// the four faces, a taunt bubble with its line) and South's picker, a round button that opens a
/// panel of faces and taunts.
/// </summary>
public sealed class TableTalkBuilder(TableTalkServices services, TableUiKit kit, TalkSprites sprites)
{
    // The lines are set in the bold face: short words that must read at a glance, even small.
    private readonly FontFamily _bold = new(kit.Fonts.Bold);

    /// <summary>Above the seats and their bid bubbles, below the top bar.</summary>
    public const int BubblesSortingOrder = 8;

    /// <summary>Above the top bar, so the open panel takes the touches around it.</summary>
    public const int PickerSortingOrder = 12;

    public const float TauntFontSize = 40f;
    /// <summary>
    /// Floor of the taunt's auto-sizing: a long line shrinks from 40 towards 26 and no further.
    /// </summary>
    public const float TauntMinFontSize = 26f;
    public const float RuleIdFontSize = 20f;
    public const float ChipFontSize = 26f;

    private static readonly Rgba RuleIdColor = new(0.45f, 0.48f, 0.55f);
    private static readonly Vector2 ShadowOffset = new(0, -8);
    /// <summary>
    /// Added to the whole width and height, so 15 a side; with the drop of 8 the shadow shows 23
    /// below the bubble and 7 above it.
    /// </summary>
    private const float ShadowGrowth = 30f;

    /// <param name="table">The table's node, the rectangle every table layer fills.</param>
    /// <param name="pickerTaunts">The taunt keys South can send.</param>
    public TableTalkView Build(Node table, IReadOnlyList<string> pickerTaunts)
    {
        var layer = TableUiKit.Stretched(table, "talk");
        layer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = BubblesSortingOrder });
        // ToDictionary builds the bubbles at once, one per side, and throws if a side is listed
        // twice.
        var bubbles = Player.AllSides.ToDictionary(side => side, side => BuildBubble(layer, side));

        // A canvas of its own, at order 12 against the bubbles' 8, lets the picker draw over a
        // bubble it overlaps.
        var pickerLayer = TableUiKit.Stretched(table, "talk_picker");
        pickerLayer.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = PickerSortingOrder });
        var (picker, emojis, taunts) = BuildPicker(pickerLayer, pickerTaunts);
        return new TableTalkView(layer, bubbles, picker, emojis, taunts);
    }

    // ---- bubbles ----

    private UIView_PlayerEmotesTaunts BuildBubble(Node layer, PlayerSide side)
    {
        // A zero-size node on the tail's tip: both contents sit at its origin, so scaling either
        // one grows or shrinks it about the tip.
        var seat = TableUiKit.Child(layer, "talk_" + side, Vector2.Zero, TalkLayout.TailTip(side));

        var emotes = TableUiKit.Child(seat, "emotes", Vector2.Zero);
        var emoteBody = BuildBubbleBody(emotes, side, TalkLayout.EmoteBubbleSize);
        // The faces share one spot, 4 below the bubble's centre. BuildAnimated leaves each one
        // inactive, so they do not show on top of each other.
        var faces = TableUiKit.Child(emoteBody, "faces", new Vector2(TalkLayout.FaceSize), new Vector2(0, -4));
        var views = EmoteKeys.All.ToDictionary(key => key, key => FaceBuilder.BuildAnimated(faces, key, TalkLayout.FaceSize, sprites, services.Tweens));
        var emoteRuleId = RuleIdLabel(emoteBody, TalkLayout.EmoteBubbleSize);

        var taunts = TableUiKit.Child(seat, "taunts", Vector2.Zero);
        var tauntBody = BuildBubbleBody(taunts, side, TalkLayout.TauntBubbleSize);
        // The text starts empty and gets the bubble's size less a margin: 360 by 116 leaves 324 by
        // 92.
        var text = kit.Label(tauntBody, "text", "", TalkLayout.TauntBubbleSize - new Vector2(36, 24), default, TauntFontSize, TalkArt.BubbleText);
        text.Fonts = _bold;
        text.SetAutoSize(TauntMinFontSize, TauntFontSize);
        var tauntRuleId = RuleIdLabel(tauntBody, TalkLayout.TauntBubbleSize);

        // Both contents start at scale zero, so the bubble stays invisible, shadow and tail
        // included, until something scales one up.
        emotes.LocalScale = Vector3.Zero;
        taunts.LocalScale = Vector3.Zero;
        return seat.AddComponent(new UIView_PlayerEmotesTaunts(services, side)
        {
            ContentEmotes = emotes,
            EmoteRuleIdView = emoteRuleId,
            Emotes = views,
            ContentTaunts = taunts,
            TauntTextView = text,
            TauntRuleIdView = tauntRuleId,
        });
    }

    /// <summary>A white bubble with its shadow and its tail, the tail's tip at the parent's origin; returns the bubble.</summary>
    private Node BuildBubbleBody(Node content, PlayerSide side, Vector2 size)
    {
        // For North's emote bubble this is (-128, 0): the tail's 34 less the overlap of 6, plus
        // half the width of 200. The shadow must use the same offset to stay under the bubble.
        var offset = TalkLayout.BubbleOffset(side, size);
        TableUiKit.Picture(content, "shadow", sprites.BubbleShadow, size + new Vector2(ShadowGrowth), offset + ShadowOffset, sliced: true);
        var body = TableUiKit.Picture(content, "bubble", sprites.Bubble, size, offset, sliced: true).Node;
        // Added after the bubble so that it draws over the rim where the two overlap by 6.
        var tail = TableUiKit.Picture(content, "tail", sprites.Tail, TalkLayout.TailSize).Node;
        if (TalkLayout.PointsRight(side))
        {
            // The tail picture points down, so a quarter turn makes it point right. Its length of
            // 34 then lies along x, and a centre at -17 puts the tip on the origin.
            tail.AnchoredPosition = new Vector2(-TalkLayout.TailSize.Y / 2, 0);
            tail.LocalEulerAngles = new Vector3(0, 0, 90);
        }
        else
        {
            // Unturned, the tail spans 0 to 34 in y, with its tip on the origin and its top 6
            // inside the bubble, whose edge starts at 28.
            tail.AnchoredPosition = new Vector2(0, TalkLayout.TailSize.Y / 2);
        }
        return body;
    }

    /// <summary>
    /// Sits 16 below the bubble's top edge, at y 76 in an emote bubble and 42 in a taunt bubble. It
    /// starts hidden and empty, and the seat's view gets the reference.
    /// </summary>
    private TextLabel RuleIdLabel(Node body, Vector2 size)
    {
        var label = kit.Label(body, "rule_id", "", new Vector2(size.X - 24, 24), new Vector2(0, size.Y / 2 - 16), RuleIdFontSize, RuleIdColor);
        label.Node.SetActive(false);
        return label;
    }

    // ---- picker ----

    private (UIView_EmotesAndTauntsButtons, List<UIButton_ShowEmoji>, List<UIButton_ShowTaunt>) BuildPicker(Node layer, IReadOnlyList<string> pickerTaunts)
    {
        // RoundButton already adds the Button, so only the picture and the click component are
        // added here.
        var open = RoundButton(layer, "open_emotes", new Rgba(1, 1, 1));
        // The face is 0.62 of the 108 wide button, about 67, which leaves a rim of the disc around
        // it.
        FaceBuilder.BuildStill(open, EmoteKeys.Happy, TalkLayout.PickerButtonSize.X * 0.62f, sprites);
        open.AddComponent(new UIButton_EmotesOpened(services, true));

        // Stands on the same spot as the open button and is added after it, so it covers that one
        // when both are active.
        var close = RoundButton(layer, "close_emotes", new Rgba(0.55f, 0.58f, 0.66f));
        TableUiKit.Picture(close, "cross", sprites.Close, new Vector2(40, 40), default, new Rgba(0.12f, 0.14f, 0.2f));
        close.AddComponent(new UIButton_EmotesOpened(services, false));

        // Parent of the catcher and the panel, so switching this one node shows or hides both.
        var hide = TableUiKit.Stretched(layer, "emotes_panel");
        // A light dim around the panel; a tap on it closes the panel.
        var catcher = TableUiKit.Stretched(hide, "outside").AddComponent(new Image(kit.Sprites.Felt) { Color = new Rgba(0, 0, 0, 0.2f) });
        catcher.Node.AddComponent(new Button());
        catcher.Node.AddComponent(new UIButton_EmotesOpened(services, false));

        // Added after the catcher, so it lies above it and gets the touch first.
        var panel = TableUiKit.Picture(hide, "panel", kit.Sprites.Panel, TalkLayout.PanelSize, TalkLayout.PanelCentre, sliced: true);
        // The panel takes its own touches, so a tap between its buttons does not close it.
        panel.RaycastTarget = true;

        // Four slots of 104 with three gaps of 22 take 482 of the 510 width; a fifth would need
        // 608 and spill over the panel's sides.
        var faces = TableUiKit.Child(panel.Node, "emotes", new Vector2(TalkLayout.PanelSize.X - 30, TalkLayout.EmoteSlotSize.Y), new Vector2(0, TalkLayout.EmoteRowY));
        faces.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = TalkLayout.EmoteSlotSpacing,
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        // ToList runs the lambda now. Left lazy, the slots would be missing until someone read the
        // sequence, and each reading would build them again.
        var emojis = EmoteKeys.All.Select(key =>
        {
            var slot = TableUiKit.Child(faces, "emote_" + key, TalkLayout.EmoteSlotSize);
            slot.AddComponent(new Image(sprites.SlotDisc));
            slot.AddComponent(new Button());
            FaceBuilder.BuildStill(slot, key, TalkLayout.EmoteSlotSize.X * 0.78f, sprites);
            return slot.AddComponent(new UIButton_ShowEmoji(services, key));
        }).ToList();

        // Room for two rows: 2 * 58 + 10 = 126 high, and three columns take 494 of the 510 width.
        // A seventh taunt starts a third row outside this rectangle.
        var chips = TableUiKit.Child(panel.Node, "taunts", new Vector2(TalkLayout.PanelSize.X - 30, 2 * TalkLayout.TauntChipSize.Y + TalkLayout.TauntChipSpacing), new Vector2(0, TalkLayout.TauntGridY));
        chips.AddComponent(new GridLayoutGroup
        {
            CellSize = TalkLayout.TauntChipSize,
            Spacing = new Vector2(TalkLayout.TauntChipSpacing),
            ChildAlignment = Alignment.MiddleCenter,
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 3,
        });
        var taunts = pickerTaunts.Select(key =>
        {
            var chip = TableUiKit.Child(chips, "taunt_" + key, TalkLayout.TauntChipSize);
            chip.AddComponent(new Image(sprites.Chip) { Type = ImageType.Sliced });
            chip.AddComponent(new Button());
            // The caption is empty here; UIButton_ShowTaunt fills it from the key whenever the
            // chip is activated.
            var label = kit.Label(chip, "text", "", TalkLayout.TauntChipSize - new Vector2(16, 8), default, ChipFontSize, TalkArt.BubbleText);
            label.Fonts = _bold;
            label.SetAutoSize(18, ChipFontSize);
            // The caption takes no touches, so a tap on the words lands on the chip.
            label.RaycastTarget = false;
            return chip.AddComponent(new UIButton_ShowTaunt(services, key) { Label = label });
        }).ToList();

        var picker = layer.AddComponent(new UIView_EmotesAndTauntsButtons(services)
        {
            OpenEmotesView = open,
            CloseEmotesView = close,
            HideEmotesView = hide,
        });
        // The panel sits under the buttons, so the close button stays on top of the catcher.
        hide.SetAsFirstSibling();
        return (picker, emojis, taunts);
    }

    /// <summary>
    /// The node itself has no graphic: the shadow and the tinted disc are children, in that order
    /// so the disc covers the shadow.
    /// </summary>
    private Node RoundButton(Node layer, string name, Rgba tint)
    {
        var node = TableUiKit.Child(layer, name, TalkLayout.PickerButtonSize, TalkLayout.PickerButton);
        TableUiKit.Picture(node, "shadow", kit.Sprites.Spark, TalkLayout.PickerButtonSize + new Vector2(40), new Vector2(0, -8), new Rgba(0, 0, 0, 0.55f));
        var disc = TableUiKit.Stretched(node, "disc").AddComponent(new Image(sprites.ButtonDisc) { Color = tint });
        // Points the Button at the disc, because its own node has no image to use.
        node.AddComponent(new Button { TargetGraphic = disc });
        return node;
    }
}
