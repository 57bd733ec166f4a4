namespace Spades.Framework.Variables.Serializers;

/// <summary>Turns a variable's value into the text the preference store holds, and back.</summary>
public abstract class _CustomSerializer<T>
{
    public abstract string Serialize(T value);

    /// <summary>May throw on unreadable text; the variable then takes its default.</summary>
    public abstract T Deserialize(string text);
}
