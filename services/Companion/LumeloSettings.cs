namespace Spades.Services.Companion;

/// <summary>How to reach the companion service. An empty address turns the client off.</summary>
public sealed record LumeloSettings
{
    /// <summary>HTTPS base address of the service; the requests go to "status" and "milestones" under it.</summary>
    public string Address { get; init; } = "";
    public string BundleId { get; init; } = "";
    public string BundleVersion { get; init; } = "";
    public string Platform { get; init; } = CurrentPlatform();

    /// <summary>Tests only: accept a plain http address on this machine.</summary>
    public bool AllowLoopbackHttp { get; init; }

    private static string CurrentPlatform() =>
        OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : OperatingSystem.IsLinux() ? "linux" : "desktop";
}
