namespace Orbel.Levels;

/// <summary>The labels that lead from a list to the action and the step that hold it.</summary>
public abstract partial class LevelActionListBase
{
    public string GetActionName() => "◀ " + (FindUpperAction()?.ObjectName ?? "ACTION");

    public string GetStepName() => "◀◀ " + (FindUpperStep()?.ObjectName ?? "STEP");

    public LevelAction? FindUpperAction() => Transform.Parent?.InParents<LevelAction>();

    public LevelStep? FindUpperStep() => Transform.Parent?.InParents<LevelStep>();

    public void Action()
    {
    }
}
