namespace Spades.Framework.Bus;

/// <summary>The analytics service. LogException: LogExceptionParameters; IsLaunchAfterInstall, IsLaunchAfterUpgrade: no payload, answer a Task&lt;bool&gt;.</summary>
public static class AnalyticsCommands
{
    public static readonly Command LogException = new("AnalyticsCommands.LogException");
    public static readonly Command IsLaunchAfterInstall = new("AnalyticsCommands.IsLaunchAfterInstall");
    public static readonly Command IsLaunchAfterUpgrade = new("AnalyticsCommands.IsLaunchAfterUpgrade");
}
