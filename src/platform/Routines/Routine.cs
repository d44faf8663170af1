/*
 * Drives a routine as a stack of iterators whose top is the innermost nested one. Routines calls
 * Advance once at the start and again in later frame passes; when the current wait is over,
 * Execute steps the top iterator until it yields a wait that still holds. Finishing, failing and
 * being stopped all end in Stop, which disposes whatever is left on the stack.
 */
using System;
using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>The handle of a started routine or delayed call.</summary>
public sealed class Routine : ICompletion
{
    /// <summary>Keeps a wait of a whole number of frames from taking one more through rounding.</summary>
    private const double Tolerance = 1e-6;

    private readonly Stack<IEnumerator<Wait>> stack = new(1);
    private Wait wait;
    private double dueTime;
    private int waitFrame;
    private bool isExecuting;

    internal Routine(Component owner, IEnumerator<Wait> body, bool isDelayedCall)
    {
        (Owner, Body, IsDelayedCall) = (owner, body, isDelayedCall);
        stack.Push(body);
        owner.RoutineCount++;
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal IEnumerator<Wait> Body { get; }

    internal bool IsDelayedCall { get; }

    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    /// <summary>Stops it with its nested routines, running their <c>finally</c> blocks. From inside, it runs on to its next wait.</summary>
    public void Stop()
    {
        // The owner's count was raised in the constructor and must fall exactly once, however
        // often Stop is called.
        if (!IsDone)
        {
            IsDone = true;
            Owner.RoutineCount--;
        }

        // While a step is executing nothing is disposed here: the call only sets IsDone, and
        // Advance calls Stop again once the step returns. Inner iterators are disposed before
        // outer ones.
        while (!isExecuting && stack.TryPop(out var iterator))
        {
            try
            {
                iterator.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Runs on to the next wait that is not yet satisfied.</summary>
    internal void Advance(bool starting = false)
    {
        var failed = false;
        isExecuting = true;
        try
        {
            // A new routine has no wait to test yet, and IsSatisfied is false for an end-of-frame
            // wait, which Routines.Resume has already matched to its pass.
            if (starting || WaitsForEndOfFrame || IsSatisfied())
            {
                Execute();
            }
        }
        catch (Exception exception)
        {
            // An exception in a nested routine or a wait's condition ends the whole stack; outer
            // iterators cannot catch it.
            Log.Exception(exception);
            failed = true;
        }

        isExecuting = false;
        if (failed || IsDone || stack.Count == 0)
        {
            Stop();
        }
    }

    private void Execute()
    {
        while (!IsDone && stack.TryPeek(out var iterator))
        {
            if (!iterator.MoveNext())
            {
                // The outer iterator goes on in this same call, without losing a frame.
                stack.Pop().Dispose();
                continue;
            }

            wait = iterator.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                stack.Push((IEnumerator<Wait>)wait.Subject!);
                continue;
            }

            waitFrame = Clock.Frame;
            // A one-second wait begun at 5.0 is due at 5.999999, so a frame at 5.9999999 ends it.
            dueTime = (wait.Kind == WaitKind.RealSeconds ? Clock.PreciseRealTime : Clock.PreciseTime) + wait.Duration - Tolerance;
            if (!IsSatisfied())
            {
                return;
            }
        }
    }

    private bool IsSatisfied() => wait.Kind switch
    {
        WaitKind.NextFrame => Clock.Frame > waitFrame,
        WaitKind.Seconds => Clock.Frame > waitFrame && Clock.PreciseTime >= dueTime,
        WaitKind.RealSeconds => Clock.Frame > waitFrame && Clock.PreciseRealTime >= dueTime,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.While => !((Func<bool>)wait.Subject!)(),
        WaitKind.Completion => ((ICompletion)wait.Subject!).IsDone,
        _ => false,
    };
}
