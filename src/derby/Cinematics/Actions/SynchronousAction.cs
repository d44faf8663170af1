/*
 * Waits for each child's routine before starting the next, so the group lasts as long as its
 * children together plus the start delay.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Cinematics.Actions;

/// <summary>Plays all its children one after another, inactive ones too.</summary>
public sealed class SynchronousAction : ActionGroup
{
    public override IEnumerator<Wait> Play()
    {
        var children = CacheActions();
        if (children.Count == 0)
        {
            PrintPlayProblem("No underlying actions found.");
            yield break;
        }

        if (StartDelay > 0 && !IsSkipping)
        {
            yield return Wait.Seconds(StartDelay);
        }

        foreach (var child in children)
        {
            // Set before the child plays, since its skip flag is read through the step.
            child.Step = Step;
            yield return Wait.For(Run(child.Play()));
        }
    }
}
