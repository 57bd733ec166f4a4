using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable whole number; a remote real number counts by its whole part.</summary>
public class IntVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, int defaultValue = 0)
    : Variable_Configurable<int, CustomSerializer_Int>(dispatcher, feed, key, defaultValue, ConfigurableKind.Scalar)
{
    protected override int ReadRemote(string text) => RemoteText.ToInt(text);
}
