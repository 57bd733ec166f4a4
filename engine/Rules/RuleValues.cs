namespace Spades.Engine.Rules;

/// <summary>The rule numbers a game derives from its winning score.</summary>
public readonly record struct RuleValues(int WinningScore, int LoosingScore, int NilScore, int SandbagPenaltyValue, int SandbagPenaltyCount)
{
    /// <summary>Used when a game is set up with a winning score below 1.</summary>
    public const int FallbackWinningScore = 250;

    public static RuleValues FromWinningScore(int w, bool solo)
    {
        // The losing score is computed in single precision, truncated toward zero, like the other rules.
        var loosing = -(int)(w / 2.5f);
        var nil = solo ? w / 10 : w / 5;
        var penaltyValue = -w / 5;
        var penaltyCount = w / 50 + (w % 50 > 0 ? 1 : 0);
        return new RuleValues(w, loosing, nil, penaltyValue, penaltyCount);
    }
}
