namespace Spades.Framework.Bus;

/// <summary>The subscribers of one notification key.</summary>
public abstract class ObserverBase
{
    /// <param name="holder">What the subscription belongs to; <see cref="RemoveHolder"/> removes by it.</param>
    /// <param name="singleUse">Called for one notification only.</param>
    public abstract void Add(Action<object?> callback, object? holder, bool singleUse);

    public abstract void RemoveHolder(object holder);

    public abstract void Notify(object? payload);
}
