using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;
using Spades.Platform.Logging;

namespace Spades.Framework.Variables;

/// <summary>
/// A shared, persisted value. Every write notifies its subscribers in the next frame through the
/// dispatcher, also when the value did not change; the storage service saves it by <see cref="Key"/>
/// in the serializer's text form.
/// </summary>
public abstract class _ReactiveVariable_CustomSerialized<T, S> : DisplayStringValueObject, IReactiveVariable<T>
    where S : _CustomSerializer<T>, new()
{
    public const string DefaultFileId = "systems";
    private const string PlayerDataPrefix = "PlayerData_";

    private readonly Dispatcher _dispatcher;
    private readonly List<Action> _onValueChanged = [];
    private S? _serializer;
    private T _defaultValue;
    private T _value;
    private string _serialized = "";
    private readonly string? _name;

    protected _ReactiveVariable_CustomSerialized(Dispatcher dispatcher, string key, T defaultValue)
    {
        _dispatcher = dispatcher;
        Key = key;
        _defaultValue = defaultValue;
        _value = defaultValue;
        SetDefaultValue();
    }

    /// <summary>The variable's name in logs; the key unless given.</summary>
    public string Name { get => _name ?? Key; init => _name = value; }

    public string Key { get; }

    public string FileId { get; init; } = DefaultFileId;

    /// <summary>The key in cloud saves: the key unless given, without any "PlayerData_".</summary>
    public string CloudStorageKey
    {
        get => (string.IsNullOrEmpty(_cloudStorageKey) ? Key : _cloudStorageKey).Replace(PlayerDataPrefix, "", StringComparison.Ordinal);
        init => _cloudStorageKey = value;
    }
    private readonly string? _cloudStorageKey;

    public bool IsPlayerData => Name.StartsWith(PlayerDataPrefix, StringComparison.Ordinal);

    public IVariableMigrator<T>? Migrator { get; init; }
    public string MigrationKey { get; init; } = "";
    public bool LangSpecific { get; init; }

    public bool IsDirty { get; set; }

    public string Serialized => _serialized;

    public T DefaultValue => _defaultValue;

    protected S Serializer => _serializer ??= new S();

    public event Action? OnSave;

    public virtual T Value
    {
        get => _value;
        set
        {
            _value = value;
            IsDirty = true;
            _dispatcher.RunOnMain(NotifyChanged);
        }
    }

    public override string DisplayValue => Serialize(_value);

    public override string DisplayDefaultValue => Serialize(_defaultValue);

    public void Subscribe(Action callback) => _onValueChanged.Add(callback);

    public void Unsubscribe(Action callback) => _onValueChanged.Remove(callback);

    /// <summary>Marks the value changed and notifies at once; for records edited in place.</summary>
    public virtual void ForceSerialize()
    {
        IsDirty = true;
        NotifyChanged();
    }

    public virtual string Serialized_Save()
    {
        if (IsDirty)
        {
            _serialized = Serialize(_value);
            IsDirty = false;
        }
        OnSave?.Invoke();
        return _serialized;
    }

    public virtual void Serialized_Load(string text)
    {
        _serialized = text;
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                Value = Deserialize(text);
            }
            catch (Exception e)
            {
                Log.Error(LogChannels.Core, string.Format(
                    "Error deserializing {0} with value {1} and default value {2} with exception {3} and stacktrace {4}",
                    Name, text, DisplayDefaultValue, e.Message, e.StackTrace));
                SetDefaultValue();
            }
        }
        IsDirty = false;
    }

    /// <summary>Resets to a fresh copy of the default, read back from its text form; no notification.</summary>
    public virtual void SetDefaultValue()
    {
        _serialized = Serialize(_defaultValue);
        try
        {
            _value = Deserialize(_serialized);
        }
        catch (Exception e)
        {
            Log.Exception(LogChannels.Core, e, $"Default value of {Name} does not read back");
            _value = _defaultValue;
        }
        IsDirty = false;
    }

    public void OverrideDefaultValue(T defaultValue) => _defaultValue = defaultValue;

    public string GetSerializedDefaultValue() => Serialize(_defaultValue);

    public bool NeedsMigration() => Migrator != null && Migrator.NeedsMigration(MigrationKey, LangSpecific);

    public void Migrate()
    {
        if (Migrator != null) Value = Migrator.Migrate(MigrationKey, LangSpecific);
    }

    protected string Serialize(T value) => Serializer.Serialize(value);

    protected T Deserialize(string text) => Serializer.Deserialize(text);

    private void NotifyChanged()
    {
        // Copy: a callback may subscribe or unsubscribe while running.
        foreach (var callback in _onValueChanged.ToArray()) callback();
        RaiseDisplayValueChanged();
    }
}
