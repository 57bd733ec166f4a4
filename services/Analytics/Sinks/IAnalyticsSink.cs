namespace Spades.Services.Analytics.Sinks;

/// <summary>Where the local stand-ins of the analytics services put their events. Safe from any thread.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsRecord record);
}
