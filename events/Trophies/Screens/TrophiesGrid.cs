using System.Globalization;
using Spades.Engine.Model;
using Spades.Events.EpicRaces;
using Spades.Events.Tournaments;
using Spades.Framework.Extensions;

namespace Spades.Events.Trophies.Screens;

/// <summary>The trophies grid's arithmetic and its list of cells for one event.</summary>
public static class TrophiesGrid
{
    /// <summary>Cells in a row: the content width less the row's paddings, over a cell and its spacing.</summary>
    public static int Columns(float width, float left, float right, float spacing, float cellWidth) =>
        Math.Max(1, (int)((width - left - right + spacing) / (cellWidth + spacing)));

    /// <summary>
    /// The locked cells after <paramref name="total"/> counted trophies: the rest of the last row
    /// (a whole row when it is full), then enough rows to fill one screen and one more, and never
    /// fewer than the minimum of locked rows.
    /// </summary>
    public static (int Locked, int Rows) Layout(int total, int columns, int requiredRows, int minimumLockedRows)
    {
        var rem = columns - total % columns;
        var extra = Math.Max(columns * (requiredRows + 1) - (total + rem), minimumLockedRows * columns);
        return (rem + extra, (total + rem + extra) / columns);
    }

    /// <summary>Whether a record belongs to the event of the selected type (3 tournaments, -3 races; any other keeps all).</summary>
    public static bool OfType(TrophyData record, int selectedType) => selectedType switch
    {
        (int)GameType.Tournaments => record.Trophy is Trophy<TournamentTrophyData>,
        (int)GameType.EpicRaces => record.Trophy is Trophy<TrophyEpicRaceData>,
        _ => record.Trophy != null,
    };

    /// <summary>The event's won trophies newest first, then its provided ones.</summary>
    public static List<TrophyData> Cells(TrophiesSystem trophies, int selectedType) =>
        [.. trophies.Trophies.Reverse().Where(t => OfType(t, selectedType)), .. trophies.ManagedTrophies().Where(t => OfType(t, selectedType))];

    /// <summary>The month's key in upper case, then " '" and the year's last two digits.</summary>
    public static string MonthYear(long timestamp, Func<string, string> localize, IReadOnlyList<string>? months = null)
    {
        var date = timestamp.ToDateTime();
        return localize((months ?? MonthKeys)[date.Month - 1]).ToUpperInvariant() + " '" + (date.Year % 100).ToString("00", CultureInfo.InvariantCulture);
    }

    public static readonly string[] MonthKeys =
    [
        "month_january", "month_february", "month_march", "month_april", "month_may", "month_june",
        "month_july", "month_august", "month_september", "month_october", "month_november", "month_december",
    ];
}
