namespace Orbel.Levels;

/// <summary>The base of most kinds of action: one whose execution mode the author may set.</summary>
public abstract partial class LevelActionStandardNav() : LevelAction(canSetExecutionMode: true)
{
    /// <summary>The label that leads to the list or step that holds the action.</summary>
    public string GetUpperName() => "◀ " + (FindUpperStepOrList()?.ObjectName ?? "Parent");

    public LevelActionListBase? FindUpperStepOrList() => Transform.Parent?.InParents<LevelActionListBase>();

    public void NavUp()
    {
    }
}
