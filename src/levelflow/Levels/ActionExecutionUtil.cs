using System.Collections.Generic;
using Tarnwick.Platform;
using static Orbel.Levels.LevelAction;

namespace Orbel.Levels;

/// <summary>The one way in which lists, branches and choices run an action that they own.</summary>
public static class ActionExecutionUtil
{
    public static bool IsActionAvailable(LevelAction action, bool runForFailState) =>
        action.executionMode == (runForFailState ? ActionExecutionMode.OnFailOnly : ActionExecutionMode.Active);

    /// <summary>Initialises an action as a child of its owner and runs it to its end.</summary>
    public static IEnumerator<Wait> InitializeAndExecute(LevelAction owner, LevelAction action)
    {
        action.InitializeAction(owner.GetLevel()!, owner.SceneObject);
        return ExecuteAction(owner, action);
    }

    /// <summary>Runs an initialised action on the container until it ends or is aborted, and then tells it of its end.</summary>
    public static IEnumerator<Wait> ExecuteAction(Component container, LevelAction action)
    {
        var work = container.Run(action.ExecuteAction());
        try
        {
            yield return Wait.While(() => !work.IsDone && action.IsRunning());
        }
        finally
        {
            // An abort that came down from the owner stops this routine too, perhaps before it has noticed.
            if (action.IsAborted())
            {
                work.Stop();
                action.NotifyActionEnd();
            }
        }

        if (!action.IsAborted())
        {
            action.NotifyActionEnd();
        }
    }
}
