/*
 * Sends show, active and hide through RunThrough, which starts the phase's graph and waits for its
 * report. A subclass can override RunGraph and StopGraph to drive real graphs.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.UI;

/// <summary>Hands each phase to a behaviour graph. No graph runner is installed, so a phase with a graph lasts one frame.</summary>
public class OaBehaviourGraph : ObjectAnimationHandler
{
    [Authored] public SceneObject? showBehaviour;
    [Authored] public SceneObject? activeBehaviour;
    [Authored] public SceneObject? hideBehaviour;

    public override IEnumerator<Wait> Show() => RunThrough(showBehaviour);

    public override IEnumerator<Wait> Active() => RunThrough(activeBehaviour);

    public override IEnumerator<Wait> Hide()
    {
        // Runs as soon as Hide is called, before the returned routine takes its first step.
        if (activeBehaviour.Exists())
        {
            StopGraph(activeBehaviour);
        }

        return RunThrough(hideBehaviour);
    }

    /// <summary>
    /// An override must call done at some point, or the phase does not end; RunThrough ignores the
    /// value.
    /// </summary>
    public virtual void RunGraph(SceneObject graph, Action<bool> done) => done(false);

    public virtual void StopGraph(SceneObject graph)
    {
    }

    private IEnumerator<Wait> RunThrough(SceneObject? graph)
    {
        if (graph.Exists())
        {
            var finished = false;
            RunGraph(graph, _ => finished = true);
            yield return Wait.NextFrame;
            yield return Wait.Until(() => finished);
        }
    }
}
