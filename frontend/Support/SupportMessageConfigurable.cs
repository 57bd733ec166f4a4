using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Frontend.Support;

/// <summary>
/// The remote support-form record. Unlike the other records, an empty remote value puts the
/// built-in default back, so switching the remote value off restores the shipped form.
/// </summary>
public sealed class SupportMessageConfigurable : JSONVariable_Configurable<SupportMessageData>
{
    public const string DefaultKey = "support_message_data";
    public const string DefaultFile = "support_message_data.json";

    public SupportMessageConfigurable(Dispatcher dispatcher, RemoteConfigFeed feed, SupportMessageData? defaultValue = null,
        string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }

    public override void Sync(bool activated)
    {
        if (Feed.Values.GetString(ConfigName).Length == 0) Serialized_Load(GetSerializedDefaultValue());
        else base.Sync(activated);
    }
}
