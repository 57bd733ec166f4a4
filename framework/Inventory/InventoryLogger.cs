/*
 * Sends inventory messages to one log channel, from ready text or from a function.
 */
using Spades.Platform.Logging;

namespace Spades.Framework.Inventory;

/// <summary>One line on the "Inventory" channel.</summary>
public static class InventoryLogger
{
    public static void Log(string message, LogSeverity severity = LogSeverity.Info) =>
        Platform.Logging.Log.Write(LogChannels.Inventory, severity, message);

    /// <summary>
    /// The function runs only when the severity reaches the minimum, so a costly message isn't
    /// built for nothing.
    /// </summary>
    public static void Log(Func<string> message, LogSeverity severity = LogSeverity.Info)
    {
        if (severity >= Platform.Logging.Log.MinimumSeverity) Log(message(), severity);
    }
}
