using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable real number, read in the invariant culture.</summary>
public class FloatVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, float defaultValue = 0f)
    : Variable_Configurable<float, CustomSerializer_Float>(dispatcher, feed, key, defaultValue, ConfigurableKind.Scalar);
