using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of real numbers: "0.5,1.5" or a JSON array.</summary>
public class FloatArrayVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, float[]? defaultValue = null)
    : Variable_Configurable<float[], CustomSerializer_FloatArray>(dispatcher, feed, key, defaultValue ?? [], ConfigurableKind.Scalar);
