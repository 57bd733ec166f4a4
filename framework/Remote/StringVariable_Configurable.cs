using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable text.</summary>
public class StringVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, string defaultValue = "")
    : Variable_Configurable<string, CustomSerializer_String>(dispatcher, feed, key, defaultValue, ConfigurableKind.Scalar);
