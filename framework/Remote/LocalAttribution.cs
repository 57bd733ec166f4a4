using Spades.Framework.Bus;

namespace Spades.Framework.Remote;

/// <summary>
/// The desktop stand-in for the attribution service. A desktop install has no ad campaign, so it
/// reports one final state for an organic install: network "organic", no campaign, no site id.
/// </summary>
public sealed class LocalAttribution
{
    private readonly Facade _facade;

    public LocalAttribution(Facade facade) => _facade = facade;

    /// <summary>Announces the install's attribution on the bus; late subscribers get it from the history.</summary>
    public void Start() => Report(AttributionState.Final, AttributionData.Organic);

    public void Report(AttributionState state, AttributionData data) =>
        _facade.Notify(AttributionNotifications.StateUpdated, new AttributionReport(state, data));
}
