using Spades.Framework.Bus;
using Spades.Platform.Logging;

namespace Spades.Services.Ads;

/// <summary>Reports of attempts that did not get as far as an ad.</summary>
public static class AdsUtils
{
    public const string ShowAttemptEvent = "ad_show_attempt";

    /// <summary>Logs, sends "ad_show_attempt" to analytics and hands the same event to the ads log.</summary>
    public static void QuickReportConditionsViolated(Facade facade, string adFormat, string placement, string result, int level,
        params string[] subChannels)
    {
        AdsLogger.Log(() => $"{placement}: {result}", LogSeverity.Info, subChannels);
        Parameter[] parameters =
        [
            new("format", adFormat),
            new("placement", placement),
            new("status", result),
            new("level", (long)level),
        ];
        facade.LogEvent(ShowAttemptEvent, parameters);
        facade.Execute(AdsCommands.LogAdEvent, (ShowAttemptEvent, parameters), requireReceiver: false);
    }
}
