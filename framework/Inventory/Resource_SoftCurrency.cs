/*
 * Adds to the plain resource a starting balance, set by a callback given to NewPlayerStart, and a
 * conversion from another Resource. Enable and Disable only forward to that NewPlayerStart.
 * Conversion makes its checks first, then spends the hard currency and awards this one; with no
 * hard currency it is refused.
 */
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Runtime;
using Spades.Framework.Storage;
using Spades.Framework.Variables;

namespace Spades.Framework.Inventory;

/// <summary>A 32-bit soft currency that can also be bought with the hard currency at <c>cost</c> per unit.</summary>
public class Resource_SoftCurrency : Resource
{
    private readonly NewPlayerStart _newPlayerStart;
    private readonly Resource? _hardCurrency;
    private readonly int _cost;

    public Resource_SoftCurrency(Dispatcher dispatcher, Facade facade, string key, int defaultValue,
        SimpleEvent? onSystemsInitialized, StorageSystem? storageSystem, IReactiveVariable<int>? start,
        Resource? hardCurrency = null, int cost = 0)
        : base(dispatcher, facade, key, defaultValue)
    {
        _newPlayerStart = new NewPlayerStart(onSystemsInitialized, storageSystem, () => Value = start?.Value ?? DefaultValue);
        _hardCurrency = hardCurrency;
        _cost = cost;
    }

    public void Enable() => _newPlayerStart.Enable();

    public void Disable() => _newPlayerStart.Disable();

    /// <summary>
    /// The product is taken in 64 bits: 100,000 units at a cost of 50,000 is 5,000,000,000, which
    /// would wrap in an int.
    /// </summary>
    public bool CanConvertFromHardCurrency(int amount) =>
        _hardCurrency != null && amount >= 0 && _hardCurrency.Value >= (long)amount * _cost;

    public bool TryConvertFromHardCurrency(int amount, string? source = null)
    {
        if (_hardCurrency == null || amount < 0) return false;
        var price = (long)amount * _cost;
        // These refusals must come before TrySpend: once the price is paid, an Award refused for
        // overflow would give nothing back.
        if (price > int.MaxValue || !ResourceAmounts.CheckAward(Value, amount, int.MaxValue, LocalizationKey, source)) return false;
        if (!_hardCurrency.TrySpend((int)price, source)) return false;
        return Award(amount, source);
    }
}
