/*
 * Tests the level arithmetic on its own, without a handler. Find turns a total into a level with
 * its start and end, and TotalXpForLevel gives the total at which a level ends, so the two must
 * agree both inside the table and past its last row. Past that row the last step is repeated, here
 * 450 - 250 = 200.
 */
using Spades.Meta.Tests.Support;
using Spades.Meta.Xp;

namespace Spades.Meta.Tests.Xp;

public class XpLevelsTests
{
    private static readonly List<XpLevelData> Table = TestRecords.Xp().Levels;

    /// <summary>
    /// A total equal to a row's value already belongs to the next level: 99 is level 1, 100 is
    /// level 2 with nothing gained in it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 100)]
    [InlineData(99, 1, 99, 100)]
    [InlineData(100, 2, 0, 150)]
    [InlineData(449, 3, 199, 200)]
    [InlineData(450, 4, 0, 200)]
    [InlineData(1000, 6, 150, 200)]
    [InlineData(1049, 6, 199, 200)]
    [InlineData(1050, 7, 0, 200)]
    public void Level_and_progress_from_total_xp_extrapolate_past_the_table(int total, int level, int current, int span)
    {
        var found = XpLevels.Find(Table, total);

        Assert.Equal(level, found.Level);
        Assert.Equal(current, total - found.StartXp);
        Assert.Equal(span, found.EndXp - found.StartXp);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 250)]
    [InlineData(3, 450)]
    [InlineData(6, 1050)]
    public void Total_xp_for_a_level_matches_the_level_computation(int level, int expected)
    {
        Assert.Equal(expected, XpLevels.TotalXpForLevel(Table, level));
        // The total that completes a level is the first one of the next: level 6 ends at 1050, and
        // Find puts 1050 in level 7. Levels of zero or below give 0 and have no such counterpart.
        if (level > 0) Assert.Equal(level + 1, XpLevels.Find(Table, expected).Level);
    }

    [Fact]
    public void Total_xp_for_a_level_extrapolates_by_the_count_of_rows_when_the_numbering_differs()
    {
        // The last row is level 5 but only two rows exist: the lookup by level finds it, level 6 counts from row 2.
        var table = TestRecords.Xp((1, 100), (5, 300)).Levels;

        Assert.Equal(300, XpLevels.TotalXpForLevel(table, 5));
        // Level 6 is four past the two rows, and the last step is 300 - 100 = 200, so the result
        // is 1100.
        Assert.Equal(300 + 4 * 200, XpLevels.TotalXpForLevel(table, 6));
        Assert.Equal(6, XpLevels.Find(table, 300).Level);
    }

    /// <summary>
    /// None of these tables has a rising last step to extrapolate from.
    /// </summary>
    public static TheoryData<string, List<XpLevelData>> BrokenTables => new()
    {
        { "empty", [] },
        { "one row", TestRecords.Xp((1, 100)).Levels },
        { "flat last step", TestRecords.Xp((1, 100), (2, 100)).Levels },
        { "falling last step", TestRecords.Xp((1, 300), (2, 100)).Levels },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_still_gives_a_level_at_once(string name, List<XpLevelData> table)
    {
        foreach (var total in new[] { 0, 150, 5_000, int.MaxValue })
        {
            var found = XpLevels.Find(table, total);
            Assert.True(found.Level >= 1, name);
            // A level may have no width only where its end has been capped at int.MaxValue.
            Assert.True(found.EndXp > found.StartXp || found.EndXp == int.MaxValue, name);
            Assert.True(XpLevels.TotalXpForLevel(table, 1000) >= 0, name);
        }
        Assert.False(XpLevels.IsUsable(table));
    }

    [Fact]
    public void A_huge_total_past_the_table_saturates_instead_of_wrapping()
    {
        var found = XpLevels.Find(Table, int.MaxValue);

        Assert.True(found.Level > 3);
        Assert.True(found.StartXp <= int.MaxValue && found.StartXp > 0);
        // Repeating the 200 step for that many levels would overflow an int, so the result stops
        // at the largest value.
        Assert.Equal(int.MaxValue, XpLevels.TotalXpForLevel(Table, int.MaxValue));
    }
}
