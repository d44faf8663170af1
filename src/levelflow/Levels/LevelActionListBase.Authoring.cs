using System;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>The operations with which a list is put together by code.</summary>
public abstract partial class LevelActionListBase
{
    public void EditorInitialize() => BuildListFromHierarchy();

    /// <summary>A new action that does nothing, at a sibling index; a negative one appends.</summary>
    public LevelAction AddEmptyStep(int index)
    {
        index = index < 0 ? actions.Count : index;
        var action = AddChild($"Action ({index})");
        action.Transform.SiblingIndex = Math.Min(index, Transform.Children.Count - 1);
        return action.Add<ActionDebug>();
    }

    /// <summary>Removes that very entry, wherever other children stand, and only while the level is being edited.</summary>
    public void DeleteStep(LevelActionMeta entry)
    {
        if (GetLevel()?.IsOpenedForEditing() != true)
        {
            Log.Warning("Open the level " + (GetLevel()?.ObjectName ?? ObjectName) + " for editing to delete one of its actions");
            return;
        }

        actions.Remove(entry);
    }

    public void AddNewStep()
    {
    }

    public void ShowActionTemplateUI()
    {
    }

    public void BuildListFromMeta()
    {
    }

    public void StepUpdateAfterMoveOrDelete()
    {
    }
}
