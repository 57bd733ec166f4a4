using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable list of texts: a JSON array of texts, or the stored comma form.</summary>
public class StringArrayVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, string[]? defaultValue = null)
    : Variable_Configurable<string[], CustomSerializer_StringArray>(dispatcher, feed, key, defaultValue ?? [], ConfigurableKind.Scalar)
{
    protected override string[] ReadRemote(string text) => RemoteText.ToStringArrayFromJson(text) ?? Deserialize(text);
}
