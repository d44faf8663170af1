/*
 * Ties one row of an action list to the action object behind it, for renaming, copying and
 * colouring. The object may have been destroyed while the row remains, so copying and colouring
 * test Exists first.
 */
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>An action's line in its list.</summary>
public sealed partial class LevelActionMeta : HierarchyEntry<LevelAction>
{
    public static readonly Color NoActionColor = new(1, 0, 0);
    public static readonly Color ActiveColor = new(1, 1, 1);

    public void OnNameChange(string name) => instance.SceneObject.Name = label = name;

    public void ButtonSelect()
    {
    }

    /// <summary>Copies the action into the same list, with a template marker only for the time of the copy.</summary>
    public LevelAction? Copy()
    {
        if (!instance.Exists())
        {
            return null;
        }

        var template = instance.Get<LevelActionTemplate>();
        var added = template is null;
        template ??= instance.SceneObject.Add<LevelActionTemplate>();
        var copy = template.CopyAction();
        if (added)
        {
            // The marker was copied along with the action, so it is removed from both. One that
            // was there beforehand stays on both.
            template.DestroyNow();
            copy?.Get<LevelActionTemplate>()?.DestroyNow();
        }

        return copy;
    }

    public bool IsCopyActive() => instance.Exists() && instance.GetLevel()?.IsOpenedForEditing() == true;

    /// <summary>
    /// An active action shows white here, not the green of GetButtonColor.
    /// </summary>
    public Color GetActiveColor() => !instance.Exists() ? NoActionColor : instance.executionMode switch
    {
        LevelAction.ActionExecutionMode.Active => ActiveColor,
        var mode => LevelAction.GetButtonColor(mode),
    };
}
