using Spades.Framework.Conditions;
using Spades.Framework.Variables;
using Spades.Meta.Currencies;
using Spades.Meta.Records;
using Spades.Meta.Stats;

namespace Spades.Meta.Features;

/// <summary>
/// Free tickets show once the player has won enough games, the events hub is on, and the player has
/// run out of tickets or ever spent one. False when any reference is not wired.
/// </summary>
public sealed class Condition_CanShowFreeTickets : Condition
{
    private readonly IntVariable? _gamesWonValueVariable;
    private readonly StatsDataVariable? _statsDataVariable;
    private readonly BoolVariable? _anyTicketsSpentVariable;
    private readonly CurrenciesHandler? _currenciesHandler;
    private readonly EventsHubDataVariable_Configurable? _eventsHubDataConfig;

    public Condition_CanShowFreeTickets(IntVariable? gamesWonValueVariable, StatsDataVariable? statsDataVariable,
        BoolVariable? anyTicketsSpentVariable, CurrenciesHandler? currenciesHandler, EventsHubDataVariable_Configurable? eventsHubDataConfig)
    {
        _gamesWonValueVariable = gamesWonValueVariable;
        _statsDataVariable = statsDataVariable;
        _anyTicketsSpentVariable = anyTicketsSpentVariable;
        _currenciesHandler = currenciesHandler;
        _eventsHubDataConfig = eventsHubDataConfig;
    }

    public override bool IsValid
    {
        get
        {
            if (_gamesWonValueVariable is null || _statsDataVariable is null || _anyTicketsSpentVariable is null ||
                _currenciesHandler is null || _eventsHubDataConfig is null) return false;
            return _statsDataVariable.Value.AllTimeGamesWon >= _gamesWonValueVariable.Value &&
                _eventsHubDataConfig.Value.Enabled &&
                (_anyTicketsSpentVariable.Value || _currenciesHandler.Tickets == 0);
        }
    }
}
