namespace Spades.Framework.Device;

/// <summary>One connectivity attempt: true when the test address answered.</summary>
public interface IReachabilityProbe
{
    Task<bool> CheckAsync(CancellationToken cancellation);
}
