/*
 * Each overload passes its arguments as one state value to Each, which calls the listeners one by
 * one in the order of subscription. Static lambdas taking that state avoid allocating a closure
 * for every raise.
 */
using System;

namespace Tarnwick.Platform;

/// <summary>Raises events so that one listener's exception is logged and keeps neither the others nor the caller from going on.</summary>
public static class GuardedEvents
{
    public static void RaiseGuarded(this Action? listeners) => Each(listeners, 0, static (listener, _) => listener());

    public static void RaiseGuarded<T>(this Action<T>? listeners, T value) => Each(listeners, value, static (listener, v) => listener(v));

    public static void RaiseGuarded<T1, T2>(this Action<T1, T2>? listeners, T1 first, T2 second) =>
        Each(listeners, (first, second), static (listener, v) => listener(v.first, v.second));

    public static void RaiseGuarded<T1, T2, T3>(this Action<T1, T2, T3>? listeners, T1 first, T2 second, T3 third) =>
        Each(listeners, (first, second, third), static (listener, v) => listener(v.first, v.second, v.third));

    private static void Each<TListener, TState>(
        TListener? listeners, TState state, Action<TListener, TState> call) where TListener : Delegate
    {
        // A null event yields no listeners. Delegates are immutable, so one unsubscribed during
        // the raise is still called this time. If the second of three throws, the third still
        // runs.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                call(listener, state);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
