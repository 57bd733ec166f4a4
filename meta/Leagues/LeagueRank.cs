namespace Spades.Meta.Leagues;

/// <summary>
/// The serverless rank: a hyperbola from last place at the league's first room level to first place
/// at 95 % of the next league's first room level, in single precision, worsened by the inactivity penalty.
/// </summary>
public static class LeagueRank
{
    public static int Compute(float players, int xp, int activeFirstRoomXp, int nextFirstRoomXp, bool includePenalty,
        float penalty)
    {
        var p = players;
        var d = (float)unchecked(xp - activeFirstRoomXp);
        var a = nextFirstRoomXp * 0.95f - activeFirstRoomXp;
        var b = 1f - p / 10f;
        var numerator = (p * p / 10f + (-1.9f * p)) * d + (a * p) * b;
        var denominator = (-1f + (-0.8f * p)) * d + a * b;
        var r = numerator / denominator;
        // 0 / 0 (for example 10 players at the league's start) has no place on the curve: last place.
        if (float.IsNaN(r)) r = p;
        if (r < 1f) r = 1f;
        if (includePenalty) r += r * penalty;
        r = MathF.Min(r, p);
        if (r < 1f || float.IsNaN(r)) r = 1f;
        return (int)r;
    }

    /// <summary>The sum of every step reached (not only the highest), as a fraction.</summary>
    public static float Penalty(IEnumerable<LeaguePenalty>? penalties, double totalHours)
    {
        var sum = 0;
        foreach (var step in penalties ?? [])
        {
            if (step is not null && step.Hours <= totalHours) sum += step.Penalty;
        }
        return sum / 100f;
    }
}
