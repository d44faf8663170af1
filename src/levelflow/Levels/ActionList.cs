namespace Orbel.Levels;

/// <summary>A sequence of actions inside a step or another list.</summary>
public partial class ActionList() : LevelActionListBase(canSetExecutionMode: true);
