/*
 * Checks the pure arithmetic of the trophies grid through static calls: locked cells and rows,
 * columns in a row, and the month label of a date.
 */
using Spades.Events.Trophies.Screens;

namespace Spades.Events.Tests.Trophies;

public sealed class TrophiesGridTests
{
    /// <summary>
    /// With 7 trophies, one locked cell completes the second row and 16 more make four full rows,
    /// hence 17 and 6.
    /// </summary>
    [Theory]
    [InlineData(7, 4, 5, 2, 17, 6)]
    [InlineData(8, 4, 5, 2, 16, 6)]
    [InlineData(40, 4, 5, 2, 12, 13)]
    public void Locked_cells_fill_the_last_row_then_a_screen_and_a_row_more_never_fewer_than_the_minimum_rows(int total, int columns,
        int requiredRows, int minimumRows, int locked, int rows)
    {
        Assert.Equal((locked, rows), TrophiesGrid.Layout(total, columns, requiredRows, minimumRows));
    }

    [Theory]
    [InlineData(960, 20, 20, 24, 210, 4)]
    [InlineData(960, 20, 20, 24, 300, 2)]
    public void Columns_are_the_row_width_less_its_paddings_over_a_cell_and_its_spacing(float width, float left, float right, float spacing,
        float cell, int columns)
    {
        // Four cells of 210 with three gaps of 24 take 912 of the 920 left by the paddings; no gap
        // follows the last cell.
        Assert.Equal(columns, TrophiesGrid.Columns(width, left, right, spacing, cell));
    }

    [Theory]
    [InlineData(2024, 3, "MAR '24")]
    [InlineData(2009, 11, "NOV '09")]
    public void A_trophy_date_is_the_month_in_upper_case_and_the_year_in_two_digits(int year, int month, string expected)
    {
        // Noon in mid-month keeps a time zone shift from moving the stamp into another month.
        var stamp = new DateTimeOffset(year, month, 15, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        Assert.Equal(expected, TrophiesGrid.MonthYear(stamp, key => key.Replace("month_", "")[..3]));
    }
}
