namespace Orbel.Levels.Editor;

/// <summary>What was done with a level chosen in the selector.</summary>
public enum LevelSelectorAction
{
    None,
    Edit,
    Copy,
    Select,
}
