/*
 * Collects written records in a list, guarding writes and snapshots with the same lock.
 */
namespace Spades.Services.Analytics.Sinks;

/// <summary>Keeps the records in memory, for tests.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsRecord> _records = [];

    public IReadOnlyList<AnalyticsRecord> Records
    {
        // Copies under the lock, so a caller can enumerate while other threads write.
        get { lock (_records) return [.. _records]; }
    }

    public void Write(AnalyticsRecord record)
    {
        lock (_records) _records.Add(record);
    }

    public IEnumerable<AnalyticsRecord> Named(string name) => Records.Where(r => r.Name == name);
}
