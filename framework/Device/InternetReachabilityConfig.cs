namespace Spades.Framework.Device;

public sealed class InternetReachabilityConfig
{
    /// <summary>Developer switch: every check reports no internet.</summary>
    public bool FakeNoInternet { get; set; }

    public double CheckInterval { get; init; } = 10;
    public double RecheckWait { get; init; } = 1;
    public int RetryAttempts { get; init; } = 3;
}
