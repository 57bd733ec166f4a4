using System.Runtime.InteropServices;
using Spades.Platform.Hosting;

namespace Spades.Frontend.Support;

/// <summary>
/// What the support mail tells about the app and the machine. Nothing here identifies the
/// hardware: the device id the form adds is the local installation's own id.
/// </summary>
public sealed record SupportClientInfo
{
    /// <summary>A desktop screen does not report its density; this is the nominal one.</summary>
    public const int NominalDpi = 96;

    public required string AppId { get; init; }
    public required string Version { get; init; }
    public required IScreen Screen { get; init; }
    public string Platform { get; init; } = "";
    public string DeviceModel { get; init; } = "";
    public string OperatingSystem { get; init; } = "";
    public string ProcessorType { get; init; } = "";
    public int ProcessorCount { get; init; }
    public long SystemMemoryMegabytes { get; init; }
    public string GraphicsDeviceVersion { get; init; } = "";
    public string GraphicsShaderLevel { get; init; } = "";
    public int Dpi { get; init; } = NominalDpi;

    /// <summary>The facts the runtime knows of this process's machine.</summary>
    public static SupportClientInfo FromRuntime(string appId, string version, IScreen screen, string graphicsVersion = "", string shaderLevel = "") =>
        new()
        {
            AppId = appId,
            Version = version,
            Screen = screen,
            Platform = PlatformName(),
            DeviceModel = "Desktop " + RuntimeInformation.OSArchitecture,
            OperatingSystem = RuntimeInformation.OSDescription,
            ProcessorType = RuntimeInformation.ProcessArchitecture.ToString(),
            ProcessorCount = Environment.ProcessorCount,
            SystemMemoryMegabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024),
            GraphicsDeviceVersion = graphicsVersion,
            GraphicsShaderLevel = shaderLevel,
        };

    private static string PlatformName() =>
        System.OperatingSystem.IsWindows() ? "WindowsDesktop"
        : System.OperatingSystem.IsMacOS() ? "MacDesktop"
        : System.OperatingSystem.IsLinux() ? "LinuxDesktop"
        : RuntimeInformation.OSDescription;
}
