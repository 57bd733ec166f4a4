namespace Spades.Framework.Bus;

/// <summary>
/// An owner of bus subscriptions that can outlive its use (a view that was torn down). The bus
/// drops the subscriptions of a holder that is no longer alive.
/// </summary>
public interface ISubscriptionHolder
{
    bool IsAlive { get; }
}
