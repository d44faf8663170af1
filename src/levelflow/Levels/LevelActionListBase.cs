using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>
/// Runs the actions on its child objects one after the other. After a failure it runs only those marked for that case,
/// and then fails the whole level.
/// </summary>
public abstract partial class LevelActionListBase(bool canSetExecutionMode) : LevelAction(canSetExecutionMode)
{
    /// <summary>Rebuilt from the children at the start of every run.</summary>
    [Authored] public List<LevelActionMeta> actions = [];

    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onEnd = new();
    [Authored] public AuthoredEvent onComplete = new();
    [Authored] public AuthoredEvent onFailed = new();

    protected LevelAction[] Children => [.. actions.Select(entry => entry.instance)];

    public void BuildListFromHierarchy() => LevelActionMeta.Rebuild(actions, Transform);

    public IEnumerator<Wait> ExecuteActionUntilEndOrAbort(LevelAction action) => ActionExecutionUtil.ExecuteAction(this, action);

    public override IEnumerator<Wait> ExecuteAction()
    {
        BuildListFromHierarchy();
        var level = GetLevel()!;
        onStart.Fire();
        var failed = false;
        foreach (var action in Children.TakeWhile(_ => level.IsRunning() && !level.IsPendingFinish()))
        {
            if (action.Exists() && ActionExecutionUtil.IsActionAvailable(action, failed))
            {
                yield return Wait.For(ActionExecutionUtil.InitializeAndExecute(this, action));
                failed |= !action.Succeeded;
            }
        }

        if (!level.IsRunning())
        {
            yield break;
        }

        (failed ? onFailed : onComplete).Fire();
        if (failed)
        {
            level.EndLevel(succeed: false);
        }

        onEnd.Fire();
    }

    public override void AbortAction(bool succeeded)
    {
        base.AbortAction(succeeded);
        foreach (var action in Children.Where(action => action.IsRunning()))
        {
            action.AbortAction(succeeded);
        }
    }
}
