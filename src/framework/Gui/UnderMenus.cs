using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui;

/// <summary>
/// Moves a scene's own canvas into the scene's GUI root, beneath the HUD and the menus, so that a dialog opened over the screen
/// covers it and takes its clicks. Canvases so moved keep the order in which they were moved.
/// </summary>
public sealed class UnderMenus : Component
{
    protected override void OnFirstFrame()
    {
        if (GuiManager.Instance?.UiRoot.OrNull() is not { } root)
        {
            return;
        }

        var below = root.HudRoot.Transform;
        Transform.SetParent(root.Root.Transform, keepWorldPose: false);
        Transform.SiblingIndex = below.SiblingIndex;
        Require<UiRect>().FullStretch();
    }
}
