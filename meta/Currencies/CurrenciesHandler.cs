using System.Collections;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Variables;
using Spades.Meta.Leagues;
using Spades.Platform.Logging;
using Spades.Platform.Timing;

namespace Spades.Meta.Currencies;

/// <summary>
/// The meta layer's access to both currencies: balances, the writes that end an animated award,
/// the current room's spades multipliers, the move of a balance left in the old 32-bit spades
/// resource into the 64-bit one, and the any-tickets-spent flag.
/// </summary>
public sealed class CurrenciesHandler
{
    private readonly Resource _hardCurrencySpadesOld;
    private readonly Resource_Long _hardCurrencySpadesLong;
    private readonly Resource _softCurrencyTickets;
    private readonly BoolVariable _anyTicketsSpentVariable;
    private readonly LeaguesHandler _leaguesHandler;
    private readonly SimpleEvent _onSystemsInitializedEvent;
    private readonly Scheduler _scheduler;
    private int _cachedTicketsAmount;
    private bool _systemsInitialized;

    public CurrenciesHandler(Resource hardCurrencySpadesOld, Resource_Long hardCurrencySpadesLong, Resource softCurrencyTickets,
        BoolVariable anyTicketsSpentVariable, LeaguesHandler leaguesHandler, SimpleEvent onSystemsInitializedEvent, Scheduler scheduler)
    {
        _hardCurrencySpadesOld = hardCurrencySpadesOld;
        _hardCurrencySpadesLong = hardCurrencySpadesLong;
        _softCurrencyTickets = softCurrencyTickets;
        _anyTicketsSpentVariable = anyTicketsSpentVariable;
        _leaguesHandler = leaguesHandler;
        _onSystemsInitializedEvent = onSystemsInitializedEvent;
        _scheduler = scheduler;
    }

    public long Spades => _hardCurrencySpadesLong.Value;

    public int Tickets => _softCurrencyTickets.Value;

    /// <summary>The current room's multiplier of game rewards while leagues are on, else 1.</summary>
    public long SpadesMultiplier => _leaguesHandler.CurrentRoomMultiplier(r => r.SpadesMultiplierCasual);

    /// <summary>The current room's multiplier of the free gift while leagues are on, else 1.</summary>
    public long SpadesShopMultiplier => _leaguesHandler.CurrentRoomMultiplier(r => r.SpadesMultiplierShop);

    /// <summary>True from one frame after systems-initialized.</summary>
    public bool SystemsInitialized => _systemsInitialized;

    public void Enable()
    {
        _systemsInitialized = false;
        _onSystemsInitializedEvent.Subscribe(OnSystemsInitialized);
        _hardCurrencySpadesOld.Subscribe(OnOldSpadesChanged);
        _softCurrencyTickets.Subscribe(OnTicketsChanged);
    }

    public void Disable()
    {
        _onSystemsInitializedEvent.Unsubscribe(OnSystemsInitialized);
        _hardCurrencySpadesOld.Unsubscribe(OnOldSpadesChanged);
        _softCurrencyTickets.Unsubscribe(OnTicketsChanged);
    }

    /// <summary>
    /// Sets spades to <paramref name="balance"/> + <paramref name="amount"/> whatever the current
    /// balance; reports the source event only with a placement. A negative amount is refused.
    /// </summary>
    public void SetSpadesAmount(long balance, long amount, string? placement)
    {
        if (!CheckAmount(amount, "spades", placement)) return;
        _hardCurrencySpadesLong.Value = SaturatingAdd(balance, amount);
        if (!string.IsNullOrEmpty(placement)) _hardCurrencySpadesLong.SendSourceEvent(balance, amount, placement);
    }

    /// <summary>The same for tickets.</summary>
    public void SetTicketsAmount(int balance, int amount, string? placement)
    {
        if (!CheckAmount(amount, "tickets", placement)) return;
        _softCurrencyTickets.Value = (int)Math.Min(SaturatingAdd(balance, amount), int.MaxValue);
        if (!string.IsNullOrEmpty(placement)) _softCurrencyTickets.SendSourceEvent(balance, amount, placement);
    }

    private void OnSystemsInitialized()
    {
        _cachedTicketsAmount = _softCurrencyTickets.Value;
        _scheduler.Start(AfterOneFrame());
    }

    private IEnumerator AfterOneFrame()
    {
        yield return null;
        _systemsInitialized = true;
        // A balance loaded or imported into the old resource at start is moved now, not only on its next change.
        MoveOldSpades();
    }

    private void OnOldSpadesChanged()
    {
        if (_systemsInitialized) MoveOldSpades();
    }

    private void MoveOldSpades()
    {
        var old = _hardCurrencySpadesOld.Value;
        if (old <= 0) return;
        SetSpadesAmount(Spades, old, "");
        _hardCurrencySpadesOld.Value = 0;
    }

    private void OnTicketsChanged()
    {
        if (!_systemsInitialized || _anyTicketsSpentVariable.Value) return;
        var tickets = _softCurrencyTickets.Value;
        if (tickets < _cachedTicketsAmount) _anyTicketsSpentVariable.Value = true;
        _cachedTicketsAmount = tickets;
    }

    private static bool CheckAmount(long amount, string currency, string? placement)
    {
        if (amount >= 0) return true;
        InventoryLogger.Log($"[Currencies] refused a negative {currency} amount of {amount} from {placement}", LogSeverity.Error);
        return false;
    }

    private static long SaturatingAdd(long balance, long amount) =>
        balance > long.MaxValue - amount ? long.MaxValue : balance + amount;
}
