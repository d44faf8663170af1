using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace BrontalEngine.Core.Threading;

/// <summary>Hands work from any thread to the main thread. The action queued last runs first.</summary>
public static class MainThreadDispatcher
{
    private static readonly Stack<Action> Actions = [];

    static MainThreadDispatcher() => Statics.Track(typeof(MainThreadDispatcher));

    public static void Enqueue(Action action)
    {
        lock (Actions)
        {
            Actions.Push(action);
        }
    }

    /// <summary>Runs everything queued. The lock is held throughout, so an action must not wait for a thread that queues.</summary>
    public static void Update()
    {
        lock (Actions)
        {
            while (Actions.TryPop(out var action))
            {
                Dispatch(action);
            }
        }
    }

    public static void Dispatch(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
