/*
 * Checks where a hand's card slots stand for different numbers of cards. Lay sets how many slots
 * of a holder are in use and runs two frames, so that the layout has been applied before anything
 * is measured. South's hand is fanned by the holder's own formula, while East's stays a straight
 * row under its layout group. Widths are compared with the row length in TableLayout, and gaps by
 * the distance between neighbouring slots.
 */
using Spades.Engine.Model;
using Spades.Table.Board;
using Spades.Table.Cards;

namespace Spades.Table.Tests;

public class HandLayoutTests
{
    private static CardsHolder Lay(TableFixture table, PlayerSide side, int count)
    {
        var holder = table.Views.Board.CardHolders[side];
        holder.SetActiveTargetsCount(count);
        table.Frames(2);
        return holder;
    }

    [Theory]
    [InlineData(13)]
    [InlineData(7)]
    [InlineData(1)]
    public void South_fan_stands_highest_and_upright_in_the_middle_and_leans_outwards_symmetrically(int count)
    {
        var table = new TableFixture();
        table.Start();
        var holder = Lay(table, PlayerSide.South, count);
        var slots = holder.CardTargets.Take(count).ToList();

        Assert.True(holder.IsFanned);
        Assert.False(holder.LayoutGroup.Enabled);
        // Slots beyond the count are switched off, so they take no share of the row.
        Assert.All(holder.CardTargets.Skip(count), s => Assert.False(s.ActiveSelf));
        for (var i = 0; i < count; i++)
        {
            // Pairs slots from both ends: with 13 cards, slot 2 goes with slot 10 and slot 6 with
            // itself.
            var mirror = slots[count - 1 - i];
            Assert.Equal(slots[i].AnchoredPosition.Y, mirror.AnchoredPosition.Y, 2);
            Assert.Equal(slots[i].LocalEulerAngles.Z, -mirror.LocalEulerAngles.Z, 2);
            // The bounds are the ends of the fan formula, 50 to 90 units of height and about 8
            // degrees of lean, with a little room for rounding.
            Assert.InRange(slots[i].AnchoredPosition.Y, 50f, 90.01f);
            Assert.InRange(MathF.Abs(slots[i].LocalEulerAngles.Z), 0f, 8.03f);
            // Covers the left half only: slots 0 to 5 of 13, and none for a single card.
            if (i < count / 2)
            {
                // Left of the middle: lower and leaning left (counter-clockwise).
                Assert.True(slots[i].AnchoredPosition.Y < slots[i + 1].AnchoredPosition.Y + 0.01f);
                Assert.True(slots[i].LocalEulerAngles.Z > 0);
            }
        }
        var middle = slots[count / 2];
        // Only an odd count has a slot exactly in the middle; that slot must be at the top and
        // upright.
        if (count % 2 == 1)
        {
            Assert.Equal(90f, middle.AnchoredPosition.Y, 1);
            Assert.Equal(0f, middle.LocalEulerAngles.Z, 1);
        }
    }

    [Fact]
    public void The_fan_formula_gives_40_units_of_rise_and_about_8_degrees_at_the_ends()
    {
        // The argument runs from 0 at the left end through 1 in the middle to 2 at the right end,
        // so the rise is 90 - 50 = 40.
        Assert.Equal(50f, CardsHolder.FanY(0f), 3);
        Assert.Equal(90f, CardsHolder.FanY(1f), 3);
        Assert.Equal(8.02f, CardsHolder.FanAngle(0f), 2);
        Assert.Equal(-8.02f, CardsHolder.FanAngle(2f), 2);
        Assert.Equal(0f, CardsHolder.FanAngle(1f), 3);
    }

    /// <summary>
    /// Only the full hand of 13 keeps the side margins; with 12 cards the padding already drops to
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(13, TableLayout.SouthHandPadding)]
    [InlineData(12, 0)]
    [InlineData(7, 0)]
    public void A_full_hand_keeps_its_margins_and_a_shorter_one_uses_the_whole_row(int count, int padding)
    {
        var table = new TableFixture();
        table.Start();
        var holder = Lay(table, PlayerSide.South, count);
        Assert.Equal(padding, holder.LayoutGroup.Padding.Left);
        Assert.Equal(padding, holder.LayoutGroup.Padding.Right);
        // Controlled widths share the row between the slots.
        var expected = (TableLayout.HandRowLength(PlayerSide.South) - 2 * padding) / count;
        // Both margins come off before the division. With 7 cards there are none, so each slot is
        // a seventh of the row wide.
        Assert.All(holder.CardTargets.Take(count), s => Assert.Equal(expected, s.SizeDelta.X, 1));
    }

    [Fact]
    public void Up_to_six_cards_keep_the_seventh_width_and_sit_in_the_middle_of_the_row()
    {
        var table = new TableFixture();
        table.Start();
        var holder = Lay(table, PlayerSide.East, 3);
        // Three cards do not stretch to a third of the row each; they stay as wide as if
        // SlotsAcross slots were in use.
        var seventh = TableLayout.HandRowLength(PlayerSide.East) / CardsHolder.SlotsAcross;
        var slots = holder.CardTargets.Take(3).ToList();
        Assert.All(slots, s => Assert.Equal(seventh, s.SizeDelta.X, 1));
        // The second of three slots is the middle one, so its centre must be at half the row's
        // length.
        Assert.Equal(TableLayout.HandRowLength(PlayerSide.East) / 2, slots[1].AnchoredPosition.X, 1);
        Assert.False(holder.IsFanned);
        Assert.True(holder.LayoutGroup.Enabled);
    }

    [Fact]
    public void Gaps_open_beside_the_listed_hand_positions_only()
    {
        var table = new TableFixture();
        table.Start();
        var holder = Lay(table, PlayerSide.South, 13);
        // ToList reads the positions now; a lazy query would run after the gaps open and compare
        // the new positions with themselves.
        var before = holder.CardTargets.Select(s => s.AnchoredPosition.X).ToList();

        holder.HighlightTargetsByIndex([3, 4]);
        table.Frames(2);

        // A separator that ignores the layout takes no room, so only those at 3 and 4 open a gap.
        // Separator 3 stands between slots 3 and 4.
        Assert.Equal([false, false, false, true, true, false], holder.CardSeparators.Take(6).Select(s => !s.IgnoreLayout));
        var after = holder.CardTargets.Select(s => s.AnchoredPosition.X).ToList();
        // Slots 4 and 5 follow the opened gaps, so they stand further apart from their left neighbours.
        Assert.True(after[4] - after[3] > before[4] - before[3] + 10);
        // The margin of 10 units keeps a small shift of the whole row from passing as an opened
        // gap.
        Assert.True(after[5] - after[4] > before[5] - before[4] + 10);
        // Away from the listed positions the spacing stays even.
        Assert.Equal(after[2] - after[1], after[1] - after[0], 1);
    }
}
