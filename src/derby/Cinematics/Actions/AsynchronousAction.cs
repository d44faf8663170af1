/*
 * Starts the group's live children in the same frame, each under a wrapper routine that keeps it
 * in a shared map while it runs. The main routine then polls that map once a frame: an empty map
 * ends the group, and a timeout stops what is left. Stopping goes through the children, then their
 * routines and finally the group's own.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Cinematics.Actions;

/// <summary>Plays its active children side by side, and ends when all have ended or, with a timeout, when it runs out.</summary>
public sealed class AsynchronousAction : ActionGroup
{
    [Authored] public bool UseTimeout;

    /// <summary>Seconds.</summary>
    [Authored] public float Timeout;

    private readonly Dictionary<Action, Routine> routineMap = [];
    private float currentTime;

    public override IEnumerator<Wait> Play()
    {
        var children = CacheActions();
        if (children.Count == 0)
        {
            PrintPlayProblem("No underlying actions found.");
            yield break;
        }

        routineMap.Clear();
        if (StartDelay > 0 && !IsSkipping)
        {
            yield return Wait.Seconds(StartDelay);
        }

        foreach (var child in children)
        {
            if (child.SceneObject.IsLive)
            {
                Run(AsyncPlayAction(child));
            }
        }

        // Time counts from here, so the start delay is not part of the timeout.
        currentTime = 0;
        while (routineMap.Count > 0)
        {
            currentTime += Clock.Delta;
            if (UseTimeout && currentTime >= Timeout)
            {
                Stop();
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    public override void Stop()
    {
        foreach (var child in CacheActions())
        {
            child.Stop();
        }

        foreach (var routine in routineMap.Values)
        {
            routine.Stop();
        }

        routineMap.Clear();
        StopRoutines();
    }

    private IEnumerator<Wait> AsyncPlayAction(Action child)
    {
        child.Step = Step;
        var routine = Run(child.Play());
        // A child already done is kept out of the map, so a group of instant children ends without
        // waiting a frame.
        if (!routine.IsDone)
        {
            routineMap[child] = routine;
            yield return Wait.For(routine);
            routineMap.Remove(child);
        }
    }
}
