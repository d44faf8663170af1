using System.Collections.Generic;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>Runs one of two actions by the condition on its own object. What the chosen action does never fails the branch.</summary>
public partial class ActionBranch : LevelActionStandardNav
{
    [Authored] public LevelAction? actionTrue;
    [Authored] public LevelAction? actionFalse;

    public override IEnumerator<Wait> ExecuteAction()
    {
        var outcome = Get<Conditional>()?.CalculateOutcome() == true;
        if ((outcome ? actionTrue : actionFalse).OrNull() is { executionMode: ActionExecutionMode.Active } chosen)
        {
            yield return Wait.For(ActionExecutionUtil.InitializeAndExecute(this, chosen));
        }
    }

    /// <summary>The condition is asked only when the branch runs.</summary>
    protected override void OnWake() => Get<Conditional>()?.updateMethod = Conditional.ConditionalUpdateMethod.Manual;
}
