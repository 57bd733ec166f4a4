using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>
/// A remote-configurable record stored as compact JSON. An empty remote value leaves the record as
/// it is (stored or built-in); unreadable JSON logs the error and restores the default.
/// </summary>
public class JSONVariable_Configurable<T>(Dispatcher dispatcher, RemoteConfigFeed feed, string key, T? defaultValue = null)
    : Variable_Configurable<T, CustomSerializer_JSON<T>>(dispatcher, feed, key, defaultValue ?? new T(), ConfigurableKind.Record)
    where T : class, new();
