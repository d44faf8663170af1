namespace Orbel.Levels;

/// <summary>The base of most kinds of action: one whose execution mode the author may set.</summary>
public abstract partial class LevelActionStandardNav() : LevelAction(canSetExecutionMode: true);
