using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Orbel.Levels;

/// <summary>Marks an action that may be copied, and describes it.</summary>
public class LevelActionTemplate : Component
{
    [Authored] public Sprite? templateIcon;
    [Authored] public string description = "";

    /// <summary>Who made it, for the catalogue of templates.</summary>
    [Authored] public string author = "";

    public LevelAction? Action => Get<LevelAction>();

    /// <summary>A list holds the action and a level lies above that list.</summary>
    public bool IsValidActionInstance() =>
        Action is not null && Transform.Parent?.Get<LevelActionListBase>() is not null && GetLevelRoot() is not null;

    public LevelDesigner? GetLevelRoot() => Transform.Parent?.Parent?.InParents<LevelDesigner>();

    public void Copy() => CopyAction();

    /// <summary>Puts a copy of the action at the end of its list, with timelines of its own.</summary>
    public LevelAction? CopyAction()
    {
        if (!IsValidActionInstance())
        {
            return null;
        }

        var list = Transform.Parent!.Get<LevelActionListBase>()!;
        var copy = Action!.CreateCopy(Transform.Parent);
        copy.SceneObject.Name = copy.ObjectName.Replace("(Clone)", "");
        list.BuildListFromHierarchy();
        LevelDesigner.DuplicateTimelines(copy);
        return copy;
    }

    public void CopyAsTemplate()
    {
    }

    public string GetActionTemplateDataPath() => "";
}
