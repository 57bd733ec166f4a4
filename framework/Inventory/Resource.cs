using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Platform.Logging;

namespace Spades.Framework.Inventory;

/// <summary>
/// A persisted 32-bit currency balance. Awards and spends report "resource_source" and
/// "resource_sink" (with the player's level) in the next frame.
/// </summary>
public class Resource : IntVariable
{
    private readonly ResourceEventReporter _reporter;

    public Resource(Dispatcher dispatcher, Facade facade, string key, int defaultValue = 0)
        : base(dispatcher, key, defaultValue)
    {
        _reporter = new ResourceEventReporter(dispatcher, facade, reportsLevel: true);
    }

    /// <summary>The currency's text key; also its name in analytics.</summary>
    public string LocalizationKey { get; init; } = "";

    /// <summary>The currency's sprite name, for views.</summary>
    public string Image { get; init; } = "";

    public AdditionalAnalyticsData? AdditionalAnalyticsData { get; init; }

    /// <summary>When false the resource sends no events at all.</summary>
    public bool AutoReportAnalyticsData { get; set; } = true;

    public bool IsHardCurrency => this is Resource_HardCurrency;

    /// <summary>Raises the balance; a negative amount or one that would overflow is refused (false, logged).</summary>
    public bool Award(int amount, string? source)
    {
        if (!ResourceAmounts.CheckAward(Value, amount, int.MaxValue, LocalizationKey, source)) return false;
        SendSourceEvent(Value, amount, source);
        Value += amount;
        return true;
    }

    /// <summary>False, with no event, when the balance is below the amount or the amount is negative.</summary>
    public bool TrySpend(int amount, string? source)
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
}
