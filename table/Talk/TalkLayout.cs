using System.Numerics;
using Spades.Engine.Model;
using Spades.Table.Board;

namespace Spades.Table.Talk;

/// <summary>
/// Where the talk bubbles and South's picker stand on the table, in the table's units from its
/// centre (y up). Each bubble grows out of its tail's tip beside the seat: North's to the left of
/// the photo, the others above their trick dots; none reaches South's hand.
/// </summary>
public static class TalkLayout
{
    public static readonly Vector2 EmoteBubbleSize = new(200, 184);
    public static readonly Vector2 TauntBubbleSize = new(360, 116);
    public static readonly Vector2 TailSize = new(44, 34);

    /// <summary>How far the tail reaches under the bubble's edge, hiding the rim there.</summary>
    public const float TailOverlap = 6f;

    /// <summary>Bubbles keep this far from the table's sides.</summary>
    public const float SideMargin = 12f;

    /// <summary>The tail keeps off the bubble's rounded corners.</summary>
    public const float TailInset = 44f;

    public const float FaceSize = 140f;

    public static Vector2 TailTip(PlayerSide side) => side switch
    {
        PlayerSide.North => TableLayout.Seat(side) + new Vector2(-112, 12),
        PlayerSide.South => TableLayout.Seat(side) + new Vector2(0, 140),
        _ => TableLayout.Seat(side) + new Vector2(0, 135),
    };

    /// <summary>North's bubble sits to the left and points right; every other bubble sits above and points down.</summary>
    public static bool PointsRight(PlayerSide side) => side == PlayerSide.North;

    /// <summary>The centre of a bubble of the given size, from its tail's tip.</summary>
    public static Vector2 BubbleOffset(PlayerSide side, Vector2 size)
    {
        var reach = TailSize.Y - TailOverlap;
        if (PointsRight(side)) return new Vector2(-(reach + size.X / 2), 0);
        var tip = TailTip(side);
        var half = TableLayout.TableSize.X / 2 - SideMargin - size.X / 2;
        var x = Math.Clamp(tip.X, -half, half) - tip.X;
        var slack = size.X / 2 - TailInset;
        return new Vector2(Math.Clamp(x, -slack, slack), reach + size.Y / 2);
    }

    /// <summary>South's picker button, above the team badge on the right, beside the power-ups' row and clear of East's hand.</summary>
    public static readonly Vector2 PickerButton = new(430, -242);
    public static readonly Vector2 PickerButtonSize = new(108, 108);

    /// <summary>The open panel, between the trick and South's hand, clear of South's seat and the team badge.</summary>
    public static readonly Vector2 PanelCentre = new(0, -300);
    public static readonly Vector2 PanelSize = new(540, 300);
    public static readonly Vector2 EmoteSlotSize = new(104, 104);
    public const float EmoteSlotSpacing = 22f;
    public const float EmoteRowY = 70f;
    public static readonly Vector2 TauntChipSize = new(158, 58);
    public const float TauntChipSpacing = 10f;
    public const float TauntGridY = -62f;
}
