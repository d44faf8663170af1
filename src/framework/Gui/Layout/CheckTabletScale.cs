using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Gui.Layout;

/// <summary>Applies its object's layout adjusters when the screen is 4:3 or squarer.</summary>
public sealed class CheckTabletScale : Component
{
    private const float WidestTablet = 1.33334f;

    [Authored] public AuthoredEvent OnIsTablet = new();

    public static bool CheckIsTablet() => Display.Aspect < WidestTablet;

    protected override void OnFirstFrame()
    {
        if (CheckIsTablet())
        {
            GetAll<LayoutAdjustBase>().ForEach(static adjuster => adjuster.AdjustLayout());
            OnIsTablet.Fire();
        }
    }
}
