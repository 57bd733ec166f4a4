namespace Spades.Framework.Bus;

/// <summary>
/// Analytics through the bus. Nothing is required to receive them: events sent before the
/// analytics handler is registered are dropped.
/// </summary>
public static class CustomAnalyticsShortcuts
{
    public static void LogEvent(this Facade facade, string name) => facade.LogEvent(name, []);

    public static void LogEvent(this Facade facade, string name, IReadOnlyList<Parameter> parameters) =>
        facade.Execute(CustomAnalyticsCommands.LogEvent, (name, parameters.ToArray()), requireReceiver: false);

    public static void LogException(this Facade facade, Exception exception, string path) =>
        facade.Execute(CustomAnalyticsCommands.LogException, (exception, path), requireReceiver: false);

    public static void SetUserProperty(this Facade facade, string name, string value) =>
        facade.Execute(CustomAnalyticsCommands.SetUserProperty, (name, value), requireReceiver: false);
}
