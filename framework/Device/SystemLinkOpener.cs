using System.ComponentModel;
using System.Diagnostics;
using Spades.Framework.Runtime;
using Spades.Platform.Logging;

namespace Spades.Framework.Device;

/// <summary>
/// The desktop's opener: "xdg-open" on Linux, "open" on macOS, the shell's default handler on
/// Windows. The link goes to the opener as one argument and never through a command shell, and
/// only links of the allowed schemes are handed over at all.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    /// <summary>An opener still running after this long has handed the link on.</summary>
    public static readonly TimeSpan HandOverTime = TimeSpan.FromSeconds(5);

    private readonly Dispatcher _dispatcher;
    private readonly IReadOnlyList<string> _schemes;

    /// <param name="schemes">The link schemes handed over, such as "mailto".</param>
    public SystemLinkOpener(Dispatcher dispatcher, params string[] schemes)
    {
        _dispatcher = dispatcher;
        _schemes = schemes;
    }

    public void Open(string link, Action<bool> done)
    {
        if (!IsAllowed(link))
        {
            Log.Warning(LogChannels.Core, "Link refused: not one of the schemes " + string.Join(", ", _schemes));
            _dispatcher.RunOnMain(() => done(false));
            return;
        }
        Process? process;
        try
        {
            process = Process.Start(StartInfo(link));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Log.Warning(LogChannels.Core, "No link opener could start: " + e.Message);
            _dispatcher.RunOnMain(() => done(false));
            return;
        }
        // The Windows shell may hand the link to a running application and give no process back.
        if (process is null)
        {
            _dispatcher.RunOnMain(() => done(true));
            return;
        }
        _ = WaitForHandOver(process, done);
    }

    /// <summary>Only whole links of an allowed scheme, with no spaces or control characters in them.</summary>
    public bool IsAllowed(string link) =>
        _schemes.Any(s => link.StartsWith(s + ":", StringComparison.OrdinalIgnoreCase))
        && !link.Any(c => char.IsControl(c) || char.IsWhiteSpace(c));

    private static ProcessStartInfo StartInfo(string link)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(link) { UseShellExecute = true };
        var opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(link);
        return info;
    }

    // An opener that fails (no handler for the scheme) exits at once with an error code.
    private async Task WaitForHandOver(Process process, Action<bool> done)
    {
        bool taken;
        try
        {
            using var timeout = new CancellationTokenSource(HandOverTime);
            await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            taken = process.ExitCode == 0;
            if (!taken) Log.Warning(LogChannels.Core, $"The link opener exited with code {process.ExitCode}");
        }
        catch (OperationCanceledException)
        {
            taken = true;
        }
        finally
        {
            process.Dispose();
        }
        _dispatcher.RunOnMain(() => done(taken));
    }
}
