namespace Spades.Framework.Variables;

/// <summary>
/// A persisted variable of value type <typeparamref name="T"/>, whatever its serializer. A consumer
/// that only reads and follows a value takes this, so a plain variable and a configurable one both fit.
/// </summary>
public interface IReactiveVariable<T> : ISerialized
{
    T Value { get; set; }
}
