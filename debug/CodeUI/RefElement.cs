namespace Spades.Debug.CodeUI;

/// <summary>A handle typed to the element it should hold.</summary>
public sealed class RefElement<T> : RefElementBase where T : Element
{
    /// <summary>The stored element when it is a <typeparamref name="T"/>; none otherwise.</summary>
    public T? Value => Element as T;
}
