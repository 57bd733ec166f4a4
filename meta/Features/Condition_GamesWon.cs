using Spades.Framework.Conditions;
using Spades.Framework.Variables;
using Spades.Meta.Stats;

namespace Spades.Meta.Features;

/// <summary>The player has won at least the threshold's number of games; false when not wired.</summary>
public sealed class Condition_GamesWon : Condition
{
    private readonly IntVariable? _gamesWonValueVariable;
    private readonly StatsDataVariable? _statsDataVariable;

    public Condition_GamesWon(IntVariable? gamesWonValueVariable, StatsDataVariable? statsDataVariable)
    {
        _gamesWonValueVariable = gamesWonValueVariable;
        _statsDataVariable = statsDataVariable;
    }

    public override bool IsValid =>
        _gamesWonValueVariable is not null && _statsDataVariable is not null &&
        _statsDataVariable.Value.AllTimeGamesWon >= _gamesWonValueVariable.Value;
}
