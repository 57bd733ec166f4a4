namespace Spades.Meta.Xp;

/// <summary>
/// Level arithmetic over a level table, extrapolating past its end by the last step. A table with
/// fewer than two rows or a step of 0 or less still gives an answer (a step of at least 1), so no
/// table can hang or fault the level computation.
/// </summary>
public static class XpLevels
{
    /// <summary>True for two or more rows with strictly rising totals.</summary>
    public static bool IsUsable(IReadOnlyList<XpLevelData>? levels)
    {
        if (levels is null || levels.Count < 2) return false;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i] is null) return false;
            if (i > 0 && levels[i].XpTotal <= levels[i - 1].XpTotal) return false;
        }
        return true;
    }

    public static XpLevelSpan Find(IReadOnlyList<XpLevelData> levels, int totalXp)
    {
        if (levels.Count == 0) return new XpLevelSpan(1, 0, int.MaxValue);

        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].XpTotal <= totalXp) continue;
            var start = i > 0 ? levels[i - 1].XpTotal : 0;
            return new XpLevelSpan(levels[i].Level, start, levels[i].XpTotal);
        }

        // Past the table: whole steps beyond the last row, computed at once rather than stepped.
        var last = levels[^1];
        long step = LastStep(levels);
        var steps = ((long)totalXp - last.XpTotal) / step + 1;
        var end = last.XpTotal + steps * step;
        var level = last.Level + steps;
        return new XpLevelSpan(ClampToInt(level), ClampToInt(end - step), ClampToInt(end));
    }

    /// <summary>The total XP at which <paramref name="level"/> is completed; 0 for levels of 0 or less.</summary>
    public static int TotalXpForLevel(IReadOnlyList<XpLevelData> levels, int level)
    {
        if (level <= 0 || levels.Count == 0) return 0;
        foreach (var row in levels)
        {
            if (row.Level == level) return row.XpTotal;
        }
        var total = levels[^1].XpTotal + ((long)level - levels.Count) * LastStep(levels);
        return total < 0 ? 0 : ClampToInt(total);
    }

    private static long LastStep(IReadOnlyList<XpLevelData> levels)
    {
        var previous = levels.Count >= 2 ? levels[^2].XpTotal : 0L;
        return Math.Max(1L, levels[^1].XpTotal - previous);
    }

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
