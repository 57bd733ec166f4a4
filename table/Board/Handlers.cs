namespace Spades.Table.Board;

/// <summary>Unsubscribing from the models' notification fields.</summary>
internal static class Handlers
{
    /// <summary>
    /// Removes one handler. The models' notification fields start as empty handlers, so a field never
    /// runs out of handlers through this; the null check only guards a field someone replaced.
    /// </summary>
    public static void Remove<T>(ref T field, T handler) where T : Delegate
    {
        if (Delegate.Remove(field, handler) is T rest) field = rest;
    }
}
