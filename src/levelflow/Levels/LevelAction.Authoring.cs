using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>How an action shows its execution mode to whoever puts a level together.</summary>
public abstract partial class LevelAction
{
    public static readonly Color ActiveModeColor = new(0, 1, 0);
    public static readonly Color DisabledModeColor = new(0.5f, 0.5f, 0.5f);
    public static readonly Color OnFailOnlyModeColor = new(1, 235 / 255f, 4 / 255f);

    public static Color GetButtonColor(ActionExecutionMode mode) => mode switch
    {
        ActionExecutionMode.Active => ActiveModeColor,
        ActionExecutionMode.Disabled => DisabledModeColor,
        _ => OnFailOnlyModeColor,
    };

    /// <summary>A branch runs what it picks whatever that one's mode says.</summary>
    public bool AreWeInContainerThatDoesNotAllowExecutionMode() => Transform.Parent?.Get<ActionBranch>() is not null;

    public bool ShowExecutionMode() => !AreWeInContainerThatDoesNotAllowExecutionMode() && _canSetExecutionMode;

    public void EditorForceNoExecutionMode() => (executionMode, _canSetExecutionMode) = (ActionExecutionMode.Active, false);
}
