using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>Starts its actions together. The first failure starts those marked for that case; it does not fail the level.</summary>
public partial class ActionParallelList() : LevelActionListBase(canSetExecutionMode: true)
{
    private int _startCount;
    private int _completedCount;
    private bool _fail;

    public override IEnumerator<Wait> ExecuteAction()
    {
        BuildListFromHierarchy();
        var level = GetLevel()!;
        onStart.Fire();

        StartChildren(level, failPhase: false);
        yield return Wait.While(() => !_fail && IsBusy());
        if (_fail)
        {
            _startCount = _completedCount = 0;
            StartChildren(level, failPhase: true);
            yield return Wait.While(IsBusy);
        }

        (_fail ? onFailed : onComplete).Fire();
        onEnd.Fire();

        bool IsBusy() => _completedCount < _startCount && level.IsRunning();
    }

    public void ProcessParallelAction(LevelAction action) => Run(RunChild(action));

    private void StartChildren(LevelDesigner level, bool failPhase)
    {
        var due = Children.Where(action => ActionExecutionUtil.IsActionAvailable(action, failPhase));
        foreach (var action in due.TakeWhile(_ => level.IsRunning()))
        {
            ProcessParallelAction(action);
        }
    }

    private IEnumerator<Wait> RunChild(LevelAction action)
    {
        _startCount++;
        yield return Wait.For(ActionExecutionUtil.InitializeAndExecute(this, action));
        _fail |= !action.Succeeded;

        // A child of the fail phase has ended whatever its outcome; there is no further phase to hand over to.
        if (action.Succeeded || action.executionMode == ActionExecutionMode.OnFailOnly)
        {
            _completedCount++;
        }
    }
}
