namespace Spades.Framework.Bus;

/// <summary>
/// The analytics service. LogException: LogExceptionParameters; IsLaunchAfterInstall, IsLaunchAfterUpgrade: no payload,
/// answer a Task&lt;bool&gt;; GetSessionCount: no payload, answers the int count of sessions begun on this install;
/// GetTimeSpent: no payload, answers the int seconds played on this install; AdAttemptEvent: AdAttemptEventParameters.
/// </summary>
public static class AnalyticsCommands
{
    public static readonly Command LogException = new("AnalyticsCommands.LogException");
    public static readonly Command IsLaunchAfterInstall = new("AnalyticsCommands.IsLaunchAfterInstall");
    public static readonly Command IsLaunchAfterUpgrade = new("AnalyticsCommands.IsLaunchAfterUpgrade");
    public static readonly Command GetSessionCount = new("AnalyticsCommands.GetSessionCount");
    public static readonly Command GetTimeSpent = new("AnalyticsCommands.GetTimeSpent");
    public static readonly Command AdAttemptEvent = new("AnalyticsCommands.AdAttemptEvent");
}
