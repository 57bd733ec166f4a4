using Spades.Framework.Extensions;

namespace Spades.Services.Ads;

/// <summary>
/// The per-day counts of completed rewarded ads: a day is keyed by its local midnight as a time
/// stamp; a window of days ending today sums them.
/// </summary>
public static class RewardedAdDays
{
    public const long SecondsPerDay = 86400;

    /// <summary>The key of the day of the local time.</summary>
    public static long DayKey(DateTime localNow) => localNow.Date.ToTimestamp();

    /// <param name="days">The window's length, today included; 0 or less sums nothing.</param>
    /// <param name="localNow">The local time now; its date is today.</param>
    public static long Sum(IReadOnlyDictionary<long, int> counts, int days, DateTime localNow)
    {
        if (days <= 0) return 0;
        var today = DayKey(localNow);
        // The stored days are walked rather than the window, so a huge remote window costs nothing.
        var first = today - (days - 1) * SecondsPerDay;
        long sum = 0;
        foreach (var (day, count) in counts)
            if (day >= first && day <= today && count > 0) sum += count;
        return sum;
    }
}
