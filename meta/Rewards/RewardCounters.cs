using Spades.Framework.Variables;
using Spades.Meta.Currencies;

namespace Spades.Meta.Rewards;

/// <summary>The balances the spades and tickets counters show while rewards fly to them.</summary>
public sealed class RewardCounters
{
    /// <param name="spadesVariable">The spades resource, whose changes the counters pass on.</param>
    /// <param name="ticketsVariable">The tickets resource, likewise.</param>
    public RewardCounters(CurrenciesHandler currencies, DisplayStringValueObject? spadesVariable = null, DisplayStringValueObject? ticketsVariable = null)
    {
        Spades = new ShownBalance(() => currencies.Spades, spadesVariable);
        Tickets = new ShownBalance(() => currencies.Tickets, ticketsVariable);
    }

    public ShownBalance Spades { get; }
    public ShownBalance Tickets { get; }
}
