/*
 * Turns balance changes into analytics events. PostSource and PostSink work out the balance after
 * the change and queue Send on the dispatcher; Send calls LogEvent, which builds the parameter
 * list and passes it to the facade, and logs any exception. The amounts are fixed when posting,
 * but the level and the extra parameters' display texts are read only when the queued call runs,
 * so they can reflect later changes.
 */
using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Framework.Storage;
using Spades.Platform.Logging;

namespace Spades.Framework.Inventory;

/// <summary>
/// Sends "resource_source" and "resource_sink" for a resource. The values are captured at the
/// call and the event is logged in the next frame, so analytics never hold up a spend or award.
/// </summary>
public sealed class ResourceEventReporter
{
    public const string SourceEventName = "resource_source";
    public const string SinkEventName = "resource_sink";

    private readonly Dispatcher _dispatcher;
    private readonly Facade _facade;
    private readonly bool _reportsLevel;

    /// <param name="reportsLevel">Adds "level" (the storage service's current level) after "source".</param>
    public ResourceEventReporter(Dispatcher dispatcher, Facade facade, bool reportsLevel)
    {
        _dispatcher = dispatcher;
        _facade = facade;
        _reportsLevel = reportsLevel;
    }

    /// <summary>
    /// Expects the balance before the award: 100 with an award of 20 reports balance 120, amount 20
    /// and pre_sink_balance 100.
    /// </summary>
    public void PostSource(string? currency, AdditionalAnalyticsData? extra, long balanceBefore, long amount, string? source) =>
        _dispatcher.RunOnMain(() => Send(SourceEventName, " - SendSourceEvent error: ", currency, extra,
            balanceBefore + amount, amount, balanceBefore, source));

    /// <summary>
    /// Expects the balance before the spend: 100 with a cost of 20 reports balance 80, amount 20
    /// and pre_sink_balance 100.
    /// </summary>
    public void PostSink(string? currency, AdditionalAnalyticsData? extra, long balanceBefore, long cost, string? source) =>
        _dispatcher.RunOnMain(() => Send(SinkEventName, " - SendSinkEvent error: ", currency, extra,
            balanceBefore - cost, cost, balanceBefore, source));

    /// <summary>
    /// Logs at once on the calling thread and lets exceptions through, unlike the Post methods.
    /// Here balance is the value after the change and preSinkBalance the one before it.
    /// </summary>
    public void LogEvent(string eventName, string? currency, AdditionalAnalyticsData? extra,
        long balance, long amount, long preSinkBalance, string? source)
    {
        var parameters = new List<Parameter>
        {
            new("currency", currency ?? ""),
            new("balance", balance),
            new("amount", amount),
            new("pre_sink_balance", preSinkBalance),
            new("source", source ?? ""),
        };
        if (_reportsLevel) parameters.Add(new Parameter("level", (long)_facade.Execute<int>(StorageCommands.GetCurrentLevel)));
        if (extra != null)
        {
            foreach (var (name, data) in extra.Entries)
            {
                // Entries without a name, data or variable are left out entirely, not sent as
                // empty values.
                if (string.IsNullOrEmpty(name) || data is null || !data.HasVariable) continue;
                // Choosing the getter by CastType keeps its type check satisfied; a mismatched
                // getter would log an error and return "" or -1.
                switch (data.CastType)
                {
                    case ParameterType.String: parameters.Add(new Parameter(name, data.GetStringValue())); break;
                    case ParameterType.Long: parameters.Add(new Parameter(name, data.GetLongValue())); break;
                    case ParameterType.Double: parameters.Add(new Parameter(name, data.GetDoubleValue())); break;
                }
            }
        }
        _facade.LogEvent(eventName, parameters);
    }

    private void Send(string eventName, string errorText, string? currency, AdditionalAnalyticsData? extra,
        long balance, long amount, long preSinkBalance, string? source)
    {
        // A failure in the level lookup, an extra parameter or the facade is logged here, so it
        // doesn't escape into the dispatcher.
        try
        {
            LogEvent(eventName, currency, extra, balance, amount, preSinkBalance, source);
        }
        catch (Exception e)
        {
            InventoryLogger.Log("[Resource] - LocalizationKey: " + currency + errorText + e.Message + " -> " + e.StackTrace,
                LogSeverity.Error);
        }
    }
}
