namespace Orbel.Levels.Editor;

/// <summary>A level chosen in the selector, and what to do with it.</summary>
public sealed class LevelSelectorResult
{
    public LevelSelectorAction action;
    public LevelDesigner? level;
}
