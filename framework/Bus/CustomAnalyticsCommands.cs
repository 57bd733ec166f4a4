namespace Spades.Framework.Bus;

/// <summary>Analytics of the game. LogEvent: (string name, Parameter[] parameters); LogException: (Exception exception, string path); SetUserProperty: (string name, string value).</summary>
public static class CustomAnalyticsCommands
{
    public static readonly Command LogEvent = new("CustomAnalyticsCommands.LogEvent");
    public static readonly Command LogException = new("CustomAnalyticsCommands.LogException");
    public static readonly Command SetUserProperty = new("CustomAnalyticsCommands.SetUserProperty");
}
