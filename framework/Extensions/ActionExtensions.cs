namespace Spades.Framework.Extensions;

public static class ActionExtensions
{
    /// <summary>Calls the callback; nothing when it is unset.</summary>
    public static void Fire(this Action? action) => action?.Invoke();

    public static void Fire<T>(this Action<T>? action, T argument) => action?.Invoke(argument);
}
