using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Cinematics.Actions;

/// <summary>
/// What a step of a cutscene is made of. Its play routine jumps to its end state at once while its step is skipping; a problem
/// is warned about and ends it at once.
/// </summary>
public abstract class Action : Component
{
    /// <summary>Whose skip flag it reads: the step that plays it, or the step of the group that does.</summary>
    public Step? Step { get; set; }

    public bool IsSkipping => Step?.IsSkipping == true;

    public abstract IEnumerator<Wait> Play();

    /// <summary>
    /// Plays in skip mode: the part of the routine that runs at once sees the flag. An inactive object can run no routine, so
    /// there only that part is run.
    /// </summary>
    public virtual void Skip()
    {
        if (SceneObject.IsLive)
        {
            Run(Play());
            return;
        }

        using var routine = Play();
        routine.MoveNext();
    }

    public virtual void Stop() => StopRoutines();

    public void PrintPlayProblem(string reason) => Log.Warning($"Can't play {GetType().Name} \"{ObjectName}\": {reason}");

    public void PrintInvalidTargetWarning() => PrintPlayProblem("Target is not set.");
}
