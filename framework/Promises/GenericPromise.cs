namespace Spades.Framework.Promises;

/// <summary>Lets one part hand another a function to call later, e.g. a task to await.</summary>
public class GenericPromise<T>
{
    private Func<T>? _func;

    public bool IsInitialized => _func != null;

    public void Set(Func<T> func) => _func = func;

    /// <exception cref="InvalidOperationException">No function was set.</exception>
    public T Get() => _func != null ? _func() : throw new InvalidOperationException("The promise has no function");
}
