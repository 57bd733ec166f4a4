using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable switch: "true" in any case is on, anything else off.</summary>
public class BoolVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, bool defaultValue = false)
    : Variable_Configurable<bool, CustomSerializer_Bool>(dispatcher, feed, key, defaultValue, ConfigurableKind.Scalar);
