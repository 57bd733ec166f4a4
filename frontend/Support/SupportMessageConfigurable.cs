using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Frontend.Support;

/// <summary>
/// The remote support-form record. Unlike the other records, an empty remote value puts the
/// built-in default back, so clearing the remote value restores the shipped form.
/// </summary>
public sealed class SupportMessageConfigurable(Dispatcher dispatcher, RemoteConfigFeed feed, SupportMessageData? defaultValue = null,
    string key = SupportMessageConfigurable.DefaultKey)
    : Variable_Configurable<SupportMessageData, CustomSerializer_JSON<SupportMessageData>>(dispatcher, feed, key,
        defaultValue ?? new SupportMessageData(), ConfigurableKind.ResettingRecord)
{
    public const string DefaultKey = "support_message_data";
    public const string DefaultFile = "support_message_data.json";
}
