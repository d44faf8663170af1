using System.Collections.Generic;
using Orbel.Levels;
using Tarnwick.Platform;
using Zarn.Flow;
using Zarn.UI;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// Waits until the level is in view: the flow's curtain has gone and the frames come at their pace again, which on a first run
/// they do only once the yard's meshes and textures are made. What follows it in a step is seen from its start.
/// </summary>
internal sealed class ActionUntilShown : LevelActionStandardNav
{
    /// <summary>
    /// Real seconds of smooth frames in a row after which the level counts as shown; a smooth frame loses no game time. Counted in
    /// seconds rather than frames, so that a replayed finger finds the level where it was when it was recorded at another rate.
    /// </summary>
    private const float SmoothSeconds = 0.1f;

    /// <summary>Real seconds after the curtain has gone that a machine too slow for smooth frames waits at most.</summary>
    private const float LongestWait = 2;

    public override IEnumerator<Wait> ExecuteAction()
    {
        var curtain = Find.First<GameFlowBase>()?.transitionView;
        while (curtain.Exists() && curtain.GetState() != AoState.Inactive)
        {
            yield return Wait.NextFrame;
        }

        var uncovered = Clock.RealTime;
        for (var smooth = 0f; smooth < SmoothSeconds - 1e-4f && Clock.RealTime - uncovered < LongestWait;)
        {
            yield return Wait.NextFrame;
            smooth = Clock.RealDelta > Clock.LongestFrame ? 0 : smooth + Clock.RealDelta;
        }
    }
}
