using System.Globalization;
using Spades.Framework.Variables;

namespace Spades.Meta.Rewards;

/// <summary>
/// The balance a currency counter shows: the real balance less what is still flying to it. A
/// reward is credited in full when it is granted; only this value waits for the particles.
/// </summary>
public sealed class ShownBalance : DisplayStringValueObject
{
    private readonly Func<long> _balance;
    private long _inFlight;

    /// <param name="balanceVariable">The currency's variable; its changes are passed on to the counters.</param>
    public ShownBalance(Func<long> balance, DisplayStringValueObject? balanceVariable = null)
    {
        _balance = balance;
        if (balanceVariable is not null) balanceVariable.OnDisplayValueChanged += RaiseDisplayValueChanged;
    }

    public long Value => _balance() - _inFlight;

    /// <summary>The part of the balance still on its way to the counter.</summary>
    public long InFlight => _inFlight;

    public override string DisplayValue => Value.ToString(CultureInfo.InvariantCulture);

    public override string DisplayDefaultValue => "0";

    internal void AddInFlight(long delta)
    {
        if (delta == 0) return;
        _inFlight += delta;
        RaiseDisplayValueChanged();
    }
}
