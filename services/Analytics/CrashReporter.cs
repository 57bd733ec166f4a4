/*
 * Sends two process-wide .NET failure events to the analytics log channel. Attach subscribes both
 * handlers, each handler passes its event's exception to the static Report, and Dispose
 * unsubscribes them. The _attached flag keeps the subscriptions paired, so a second call in a row
 * to either method does nothing.
 */
using Spades.Platform.Logging;

namespace Spades.Services.Analytics;

/// <summary>
/// The desktop stand-in for crash reporting: exceptions nobody caught, and task failures nobody
/// observed, go to the log with their stack. Dispose to stop listening.
/// </summary>
public sealed class CrashReporter : IDisposable
{
    private bool _attached;

    public void Attach()
    {
        if (_attached) return;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
        _attached = true;
    }

    public void Dispose()
    {
        if (!_attached) return;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
        _attached = false;
    }

    public static void Report(Exception exception, string origin, bool isTerminating) =>
        Log.Write(LogChannels.Analytics, isTerminating ? LogSeverity.Critical : LogSeverity.Error,
            $"Crash report ({origin}{(isTerminating ? ", terminating" : "")}): {exception}");

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        // A thrown object need not derive from Exception; such an object is wrapped with its text
        // as the message.
        var exception = e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString() ?? "unknown error");
        Report(exception, "unhandled exception", e.IsTerminating);
    }

    private void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Report(e.Exception, "unobserved task exception", isTerminating: false);
        // Marks the failure as observed, so it does not go on to the runtime's escalation policy.
        e.SetObserved();
    }
}
