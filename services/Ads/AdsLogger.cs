using Spades.Platform.Logging;

namespace Spades.Services.Ads;

/// <summary>The ads layer's log: channel "Ads", a line's sub-channels in brackets before it.</summary>
public static class AdsLogger
{
    public const string Channel = LogChannels.Ads;

    /// <summary>The message is built only when the log would keep it.</summary>
    public static void Log(Func<string> message, LogSeverity severity = LogSeverity.Info, params string[] subChannels)
    {
        if (severity < Platform.Logging.Log.MinimumSeverity) return;
        var prefix = subChannels.Length == 0 ? "" : "[" + string.Join("][", subChannels) + "] ";
        Platform.Logging.Log.Write(Channel, severity, prefix + message());
    }
}
