/*
 * Keeps the started routines in one list and steps them from the frame loop. Begin adds a routine
 * and runs it to its first wait; after that Resume is called twice a frame, before and after
 * drawing, and picks those whose wait belongs to that pass. Stopping only marks a routine done,
 * and the entry stays until the end of the next Resume, so indices hold while routines start and
 * stop one another.
 */
using System;
using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>All waiting routines, resumed in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Started = [];

    static Routines() => Statics.Track(typeof(Routines));

    public static Routine Start(Component owner, IEnumerator<Wait> body)
    {
        if (owner.Exists() && owner.SceneObject.IsLive)
        {
            return Begin(new Routine(owner, body, isDelayedCall: false));
        }

        Log.Error($"A routine cannot start on \"{owner.ObjectName}\" because the object is inactive.");
        return Ended(owner, body);
    }

    /// <summary>
    /// The owner must exist but need not be live. Even with zero seconds the action runs in a later
    /// frame, never inside this call.
    /// </summary>
    public static Routine CallAfter(Component owner, float seconds, Action action)
    {
        return owner.Exists() ? Begin(new Routine(owner, Delay(), isDelayedCall: true)) : Ended(owner, Delay());

        IEnumerator<Wait> Delay()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public static void Stop(Component owner, IEnumerator<Wait> body) =>
        Started.Find(routine => !routine.IsDone && routine.Owner == owner && routine.Body == body)?.Stop();

    public static void StopAll(Component owner, bool delayedCalls)
    {
        for (int i = 0, count = Started.Count; i < count && owner.RoutineCount > 0; i++)
        {
            if (Started[i].Owner == owner && Started[i].IsDelayedCall == delayedCalls)
            {
                Started[i].Stop();
            }
        }
    }

    public static void Resume(bool endOfFrame)
    {
        // The count is fixed first because routines started during the pass have already run to
        // their first wait.
        for (int i = 0, count = Started.Count; i < count; i++)
        {
            if (!Started[i].IsDone && Started[i].WaitsForEndOfFrame == endOfFrame)
            {
                Started[i].Advance();
            }
        }

        Started.RemoveAll(static routine => routine.IsDone);
    }

    private static Routine Begin(Routine routine)
    {
        // Added before it runs, so its first stretch can already be stopped through the list, and
        // routines it starts come after it.
        Started.Add(routine);
        routine.Advance(starting: true);
        return routine;
    }

    /// <summary>
    /// Gives callers a handle that is already done; the body never runs.
    /// </summary>
    private static Routine Ended(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body, isDelayedCall: false);
        routine.Stop();
        return routine;
    }
}
