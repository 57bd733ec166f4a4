using Spades.Framework.Extensions;

namespace Spades.Table.PowerUp;

/// <summary>
/// Sums the per-day counts of completed rewarded ads over a window of days ending today. A day is
/// keyed by its local midnight as a time stamp, the key under which the ads count them.
/// </summary>
public static class RewardedAdDays
{
    public const long SecondsPerDay = 86400;

    /// <param name="days">The window's length, today included; 0 or less sums nothing.</param>
    /// <param name="localNow">The local time now; its date is today.</param>
    public static long Sum(IReadOnlyDictionary<long, int> counts, int days, DateTime localNow)
    {
        if (days <= 0) return 0;
        var today = localNow.Date.ToTimestamp();
        // The stored days are walked rather than the window, so a huge remote window costs nothing.
        var first = today - (days - 1) * SecondsPerDay;
        long sum = 0;
        foreach (var (day, count) in counts)
            if (day >= first && day <= today && count > 0) sum += count;
        return sum;
    }
}
