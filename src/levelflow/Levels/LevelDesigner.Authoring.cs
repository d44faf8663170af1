/*
 * Builds the object skeleton of a level and answers what an editing tool asks about it.
 * EditorInitialize creates whichever containers are missing and then rebuilds the step list, so it
 * can be repeated on a level that already has them. AddEmptyStep puts a numbered step under the
 * steps root. Whether a level is being edited is derived from the name of its scene alone, and
 * several other queries return fixed answers. DuplicateTimelines also serves LevelActionTemplate
 * when that copies a single action.
 */
using System;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;

namespace Orbel.Levels;

/// <summary>The operations with which a level is put together by code: containers, numbered steps, and what a level knows of editing.</summary>
public partial class LevelDesigner
{
    public const string SharedTimelinesName = "SharedTimelines";
    public const string SharedCanvasName = "SharedCanvas";
    public const string SharedAssetsName = "SharedAssets";

    /// <summary>Makes the standard containers; a new "SharedAssets" gets a camera and a sun.</summary>
    public void EditorInitialize()
    {
        // Must be read before Container runs for the assets, since that call creates the object
        // and the answer would then be true in every case.
        var hadAssets = Transform.Child(SharedAssetsName) is not null;
        SceneObject Container(string name) => Transform.Child(name)?.SceneObject ?? AddChild(name);
        Container(SharedTimelinesName);
        var canvas = Container(SharedCanvasName);
        var assets = Container(SharedAssetsName);
        Container(StepsRootName);
        // A canvas that already has its UiCanvas is left as it stands, so a repeated call adds no
        // second set of components.
        if (canvas.Get<UiCanvas>() is null)
        {
            UiRect.Of(canvas);
            canvas.Add<UiScaler>();
            canvas.Add<UiHitTester>();
            canvas.Add<UiCanvas>();
        }

        // Only a container made in this call is furnished. If an author has removed the camera or
        // sun from an existing one, they are not put back.
        if (!hadAssets)
        {
            if (assets.InChildren<SceneCamera>(includeInactive: true) is null)
            {
                var camera = assets.AddChild("Camera");
                camera.Transform.Position = new Vector3(0, 1, -10);
                camera.Add<SceneCamera>();
                camera.Add<SoundListener>();
            }

            if (assets.InChildren<SunLight>(includeInactive: true) is null)
            {
                var light = assets.AddChild("Directional Light");
                light.Transform.Position = new Vector3(0, 3, 0);
                light.Transform.Euler = new Vector3(50, -30, 0);
                light.Add<SunLight>(sun => sun.CastsShadows = true);
            }
        }

        BuildListFromHierarchy();
    }

    /// <summary>A new step at a sibling index; a negative one appends.</summary>
    public LevelStep AddEmptyStep(int index)
    {
        var root = StepsRoot;
        // The name takes the requested number, while the position is limited to the last child,
        // counted after the new one is added. With three steps that are the only children, -1
        // gives "Step (3)" at position 3, and 9 gives "Step (9)", also at position 3.
        index = index < 0 ? steps.Count : index;
        var step = root.AddChild($"Step ({index})");
        step.Transform.SiblingIndex = Math.Min(index, root.Transform.Children.Count - 1);
        return step.Add<LevelStep>();
    }

    /// <summary>The level is being edited when its scene bears the name of its object.</summary>
    public bool IsOpenedForEditing() => SceneObject.Scene?.Name == ObjectName;

    /// <summary>
    /// An object without a scene is neither being edited nor an instance. A level named "Intro" is
    /// being edited in a scene "Intro" and is an instance in a scene "Main".
    /// </summary>
    public bool IsInstanceInScene() => !IsOpenedForEditing() && SceneObject.Scene is not null;

    public bool IsAsset() => false;

    public bool IsTemplateInstance() => false;

    public bool IsActiveInLevelEditor() => false;

    public void LogEditorState()
    {
        const string rule = "----------------------------------------";
        Log.Info(string.Join('\n', rule, $"opened for editing: {IsOpenedForEditing()}", $"instance in scene: {IsInstanceInScene()}",
            $"asset: {IsAsset()}", $"template instance: {IsTemplateInstance()}", $"active in level editor: {IsActiveInLevelEditor()}", rule));
    }

    /// <summary>
    /// IsActiveInLevelEditor returns false, so the title is "LEVEL EDITOR".
    /// </summary>
    public string GetEditButtonTitle() => IsActiveInLevelEditor() ? "CLOSE" : "LEVEL EDITOR";

    public bool IsPlayButtonEnabled() => true;

    public bool IsEditButtonEnabled() => true;

    public bool IsCloseButtonEnabled() => true;

    public bool IsPlayButtonActive() => true;

    public bool IsEditButtonActive() => true;

    public bool IsCloseButtonActive() => true;

    public bool IsEditorActive() => false;

    public bool CanSaveTemplate() => true;

    public bool CanSaveCreative() => true;

    public bool CanCommit() => false;

    public void CopyAsTemplate()
    {
    }

    public void CopyAsCreative()
    {
    }

    public void ButtonEdit()
    {
    }

    public void EditorOpenLevelEditor()
    {
    }

    public void ButtonPlay()
    {
    }

    public void EditorPlayLevel(int progress)
    {
    }

    public void CommitTemplate()
    {
    }

    public void CreateTimeline()
    {
    }

    public void RemoveStep(LevelStepMeta entry)
    {
    }

    public void LoadEditor()
    {
    }

    public void BuildListFromMeta()
    {
    }

    public void StepUpdateAfterMoveOrDelete() => Log.Info("Steps of " + ObjectName + " moved or deleted");

    /// <summary>Copies a level as a stored template, which only an editor can do.</summary>
    public LevelDesigner? EditorCreateCopy() => null;

    public LevelDesigner? EditorCreateCopyCreative() => null;

    public string GetDataPath() => "";

    public string GetDataPathCreative() => "";

    public string GetDataFolderNameForTemplate() => ObjectName;

    /// <summary>
    /// The asTemplate flag has no influence: both variants hand the copy to the same routine.
    /// </summary>
    public void CopyTimelines(LevelDesigner copy, bool asTemplate) => DuplicateTimelines(copy);

    public void CopyTimelinesCreative(LevelDesigner copy, bool asTemplate) => DuplicateTimelines(copy);

    /// <summary>Timelines whose object name starts with "_" are shared with the original.</summary>
    internal static void DuplicateTimelines(Component copy)
    {
        if (copy.ObjectName.Length == 0)
        {
            return;
        }

        // Inactive objects are searched as well, so a timeline on a switched-off child is not
        // missed.
        foreach (var director in copy.SceneObject.AllInChildren<TimelineDirector>(includeInactive: true))
        {
            if (!director.ObjectName.StartsWith('_'))
            {
                DuplicateTimeline(director);
            }
        }
    }

    /// <summary>A timeline's clips belong to its object, so a copied object already has timelines of its own.</summary>
    private static void DuplicateTimeline(TimelineDirector director)
    {
    }
}
