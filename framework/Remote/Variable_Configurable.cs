using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Remote;

/// <summary>
/// A persisted variable whose value remote configuration may replace under its own key. Every
/// configurable kind is this class with a value type, a serializer and a <see cref="ConfigurableKind"/>;
/// a scalar kind whose remote text reads differently from its stored text overrides <see cref="ReadRemote"/>.
/// </summary>
public abstract class Variable_Configurable<T, S> : _ReactiveVariable_CustomSerialized<T, S>, IConfigurableVariable
    where S : _CustomSerializer<T>, new()
{
    private readonly RemoteConfigFeed _feed;
    private readonly ConfigurableKind _kind;

    protected Variable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, T defaultValue, ConfigurableKind kind)
        : base(dispatcher, key, defaultValue)
    {
        _feed = feed;
        _kind = kind;
    }

    public string ConfigName => Key;

    public ConfigurableKind Kind => _kind;

    public void Enable()
    {
        SetDefaultValue();
        Sync(true);
        _feed.OnFetch.Subscribe(Sync);
    }

    public void Disable() => _feed.OnFetch.Unsubscribe(Sync);

    public void Sync(bool activated)
    {
        var text = _feed.Values.GetString(ConfigName);
        if (text.Length == 0)
        {
            if (_kind is ConfigurableKind.Scalar or ConfigurableKind.ResettingRecord) SetDefaultValue();
            return;
        }
        if (_kind is ConfigurableKind.Record or ConfigurableKind.ResettingRecord) Serialized_Load(text);
        else Value = ReadRemote(text);
    }

    public bool TryLoadOverride(string text)
    {
        // Checked first: a broken override must not throw away the value it meant to replace.
        try
        {
            Deserialize(text);
        }
        catch (Exception)
        {
            return false;
        }
        Serialized_Load(text);
        return true;
    }

    /// <summary>A scalar kind's reading of a non-empty remote text; the stored text form unless overridden.</summary>
    protected virtual T ReadRemote(string text) => Deserialize(text);
}
