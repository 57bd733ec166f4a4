using System.Collections;
using Spades.Framework.Bus;
using Spades.Platform.Logging;

namespace Spades.Events.Common;

/// <summary>
/// Runs an asynchronous flow step by step; a step that throws ends the flow with a log line and a
/// crash report, and what it had already written stays. The flow's finally blocks run either way.
/// </summary>
public static class GuardedRoutine
{
    public static IEnumerator Run(IEnumerator routine, Facade facade, string channel, string what)
    {
        using var steps = routine as IDisposable;
        while (true)
        {
            object? current;
            try
            {
                if (!routine.MoveNext()) yield break;
                current = routine.Current;
            }
            catch (Exception e)
            {
                Log.Exception(channel, e, what + " failed");
                facade.LogException(e, what);
                yield break;
            }
            yield return current;
        }
    }
}
