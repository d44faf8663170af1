using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.UI;

namespace BrontalEngine.Gui.Layout;

/// <summary>Hides its object a while after it starts, with its hide animation if it has one.</summary>
public sealed class AutoHide : Component
{
    /// <summary>Seconds of game time.</summary>
    [Authored] public float HideIn = 5;

    protected override void OnFirstFrame() => Run(HideLater());

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(HideIn);
        if (Get<AnimatedObject>() is { } animated)
        {
            animated.SetActiveAnimated(false);
        }
        else
        {
            SceneObject.Active = false;
        }
    }
}
