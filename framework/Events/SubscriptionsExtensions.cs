using Spades.Framework.Processes;
using Spades.Framework.Variables;
using Spades.Platform.Events;

namespace Spades.Framework.Events;

/// <summary>Subscribing to the framework's events and variables through a subscription set, so one clear undoes them all.</summary>
public static class SubscriptionsExtensions
{
    public static void On(this Subscriptions set, SimpleEvent e, Action callback) =>
        set.Add(() => e.Subscribe(callback), () => e.Unsubscribe(callback));

    public static void On<T>(this Subscriptions set, _GenericEvent<T> e, Action<T> callback) =>
        set.Add(() => e.Subscribe(callback), () => e.Unsubscribe(callback));

    public static void On<T1, T2>(this Subscriptions set, _Event_T2<T1, T2> e, Action<T1, T2> callback) =>
        set.Add(() => e.Subscribe(callback), () => e.Unsubscribe(callback));

    public static void On<T1, T2, T3>(this Subscriptions set, _Event_T3<T1, T2, T3> e, Action<T1, T2, T3> callback) =>
        set.Add(() => e.Subscribe(callback), () => e.Unsubscribe(callback));

    /// <summary>A reactive variable: the callback runs in the frame after each write.</summary>
    public static void On(this Subscriptions set, ISerialized variable, Action callback) =>
        set.Add(() => variable.Subscribe(callback), () => variable.Unsubscribe(callback));

    /// <summary>A set of processes: the callback runs at once on every change.</summary>
    public static void On(this Subscriptions set, ProcessesVariable processes, Action callback) =>
        set.Add(() => processes.Subscribe(callback), () => processes.Unsubscribe(callback));
}
