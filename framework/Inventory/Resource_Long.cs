using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Framework.Inventory;

/// <summary>
/// A persisted 64-bit currency balance. Awards and spends report "resource_source" and
/// "resource_sink" in the next frame.
/// </summary>
public class Resource_Long : LongVariable
{
    private readonly ResourceEventReporter _reporter;

    public Resource_Long(Dispatcher dispatcher, Facade facade, string key, long defaultValue = 0)
        : base(dispatcher, key, defaultValue)
    {
        _reporter = new ResourceEventReporter(dispatcher, facade, reportsLevel: false);
    }

    public AdditionalAnalyticsData? AdditionalAnalyticsData { get; init; }

    /// <summary>When false the resource sends no events at all.</summary>
    public bool AutoReportAnalyticsData { get; set; } = true;

    /// <summary>The currency's sprite name, for views.</summary>
    public string Image { get; init; } = "";

    /// <summary>The currency's text key; also its name in analytics.</summary>
    public string LocalizationKey { get; init; } = "";

    public bool IsHardCurrency => this is Resource_HardCurrency_Long;

    /// <summary>Raises the balance; a negative amount or one that would overflow is refused (false, logged).</summary>
    public bool Award(long amount, string? source)
    {
        if (!ResourceAmounts.CheckAward(Value, amount, long.MaxValue, LocalizationKey, source)) return false;
        SendSourceEvent(Value, amount, source);
        Value += amount;
        return true;
    }

    /// <summary>False, with no event, when the balance is below the amount or the amount is negative.</summary>
    public bool TrySpend(long amount, string? source)
    {
        if (!ResourceAmounts.CheckSpend(amount, LocalizationKey, source) || Value < amount) return false;
        SendSinkEvent(Value, amount, source);
        Value -= amount;
        return true;
    }

    /// <param name="balance">The balance before the award.</param>
    public void SendSourceEvent(long balance, long amount, string? source)
    {
        if (AutoReportAnalyticsData) _reporter.PostSource(LocalizationKey, AdditionalAnalyticsData, balance, amount, source);
    }

    /// <param name="balance">The balance before the spend.</param>
    public void SendSinkEvent(long balance, long cost, string? source)
    {
        if (AutoReportAnalyticsData) _reporter.PostSink(LocalizationKey, AdditionalAnalyticsData, balance, cost, source);
    }

    public void LogEvent(string eventName, long balance, long amount, long preSinkBalance, string? source) =>
        _reporter.LogEvent(eventName, LocalizationKey, AdditionalAnalyticsData, balance, amount, preSinkBalance, source);
}
