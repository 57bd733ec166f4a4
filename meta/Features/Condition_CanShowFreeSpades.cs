/*
 * Decides from the wired variables at each read whether the free spades offer may show, giving way
 * to the free tickets offer so that the two never show together.
 */
using Spades.Framework.Conditions;
using Spades.Framework.Variables;
using Spades.Meta.Stats;

namespace Spades.Meta.Features;

/// <summary>Free spades show once the player has won enough games, while free tickets do not. False when not wired.</summary>
public sealed class Condition_CanShowFreeSpades : Condition
{
    private readonly IntVariable? _gamesWonValueVariable;
    private readonly StatsDataVariable? _statsDataVariable;
    private readonly Condition_CanShowFreeTickets? _conditionCanShowFreeTickets;

    public Condition_CanShowFreeSpades(IntVariable? gamesWonValueVariable, StatsDataVariable? statsDataVariable,
        Condition_CanShowFreeTickets? conditionCanShowFreeTickets)
    {
        _gamesWonValueVariable = gamesWonValueVariable;
        _statsDataVariable = statsDataVariable;
        _conditionCanShowFreeTickets = conditionCanShowFreeTickets;
    }

    /// <summary>
    /// The null checks come first so that &amp;&amp; stops before a missing reference is read. The
    /// threshold is inclusive: 5 wins pass a threshold of 5.
    /// </summary>
    public override bool IsValid =>
        _gamesWonValueVariable is not null && _statsDataVariable is not null && _conditionCanShowFreeTickets is not null &&
        _statsDataVariable.Value.AllTimeGamesWon >= _gamesWonValueVariable.Value && !_conditionCanShowFreeTickets.IsValid;
}
