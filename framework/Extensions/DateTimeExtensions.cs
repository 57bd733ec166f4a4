namespace Spades.Framework.Extensions;

public static class DateTimeExtensions
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// Whole seconds from 1970-01-01 00:00 counted on the date's own fields, with no time-zone
    /// conversion; the minimum and maximum dates give 0.
    /// </summary>
    public static long ToTimestamp(this DateTime date)
    {
        if (date == DateTime.MinValue || date == DateTime.MaxValue) return 0;
        return (long)Math.Floor((date.Ticks - Epoch.Ticks) / (double)TimeSpan.TicksPerSecond);
    }

    /// <summary>1970-01-01 00:00 plus the seconds.</summary>
    public static DateTime ToDateTime(this long seconds) => Epoch.AddSeconds(seconds);
}
