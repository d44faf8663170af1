using System.Collections.Generic;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>Starts the level over, from the beginning or from its current step; the reload ends the action.</summary>
public partial class ActionRestartLevel : LevelActionStandardNav
{
    [Authored] public bool keepProgress;

    public override IEnumerator<Wait> ExecuteAction()
    {
        var level = GetLevel()!;
        level.RestartLevel(keepProgress ? level.GetCurrentStep() : 0);
        yield return Wait.While(IsRunning);
    }
}
