using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable interval of a periodic report.</summary>
public sealed class AutoReportIntervalVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, AutoReportIntervalData? defaultValue = null)
    : JSONVariable_Configurable<AutoReportIntervalData>(dispatcher, feed, key, defaultValue);
