using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Gui.Menus;

/// <summary>
/// The back key as menus and the HUD read it: one release is acted on once, not also by whatever a push or a pop reveals.
/// </summary>
public static class BackKey
{
    private static int spentFrame = -1;

    static BackKey() => Statics.Track(typeof(BackKey));

    /// <summary>Escape was released in this frame, and the menu stack has not changed since.</summary>
    public static bool WasReleased => spentFrame != Clock.Frame && Inputs.Keys.WentUp(Key.Escape);

    internal static void Spend() => spentFrame = Clock.Frame;
}
