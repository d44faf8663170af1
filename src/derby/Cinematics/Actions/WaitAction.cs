using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Cinematics.Actions;

/// <summary>Waits, in game seconds; skipped, it ends at once.</summary>
public sealed class WaitAction : Action
{
    [Authored] public float Time;

    public override IEnumerator<Wait> Play()
    {
        if (!IsSkipping && Time > 0)
        {
            yield return Wait.Seconds(Time);
        }
    }
}
