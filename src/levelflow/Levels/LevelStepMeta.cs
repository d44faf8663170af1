using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>A step's line in its level.</summary>
public sealed partial class LevelStepMeta : HierarchyEntry<LevelStep>
{
    public void OnNameChange(string name)
    {
        Log.Info("NAME CHANGE");
        instance.SceneObject.Name = label = name;
    }

    public void ButtonSelect()
    {
    }

    public bool IsPlayButtonEnabled() => instance.Exists() && instance.GetLevelRoot() is not null;

    /// <summary>Finds the level two objects up; there is nothing to play it in.</summary>
    public void ButtonPlay() => _ = instance.Exists() ? instance.Transform.Parent?.Parent?.Get<LevelDesigner>() : null;
}
