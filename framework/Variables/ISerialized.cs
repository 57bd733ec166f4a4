namespace Spades.Framework.Variables;

/// <summary>What the storage service needs of a persisted variable, whatever its value type.</summary>
public interface ISerialized
{
    string Name { get; }
    string Key { get; }
    string CloudStorageKey { get; }
    string FileId { get; }

    /// <summary>Set by every change; cleared when the text form is rebuilt or loaded.</summary>
    bool IsDirty { get; set; }

    /// <summary>The last text form, stored or loaded.</summary>
    string Serialized { get; }

    /// <summary>Raised by every <see cref="Serialized_Save"/>.</summary>
    event Action? OnSave;

    /// <summary>The text to store: rebuilt when dirty, else the last one.</summary>
    string Serialized_Save();

    /// <summary>Reads a stored text into the value; unreadable text falls back to the default.</summary>
    void Serialized_Load(string text);

    void SetDefaultValue();

    void ForceSerialize();

    bool NeedsMigration();

    void Migrate();

    void Subscribe(Action callback);

    void Unsubscribe(Action callback);
}
