using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of whole numbers: "1,2,3" or a JSON array.</summary>
public class IntArrayVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, int[]? defaultValue = null)
    : Variable_Configurable<int[], CustomSerializer_IntArray>(dispatcher, feed, key, defaultValue ?? [], ConfigurableKind.Scalar);
