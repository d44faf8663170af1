using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Gui.Menus;

/// <summary>
/// The back key as menus and the HUD read it: one release is acted on once, not also by whatever a push or a pop reveals.
/// </summary>
public static class BackKey
{
    private static int spentFrame = -1;

    /// <summary>The key is held down, and something has acted on its press already.</summary>
    private static bool isPressSpent;

    static BackKey() => Statics.Track(typeof(BackKey));

    /// <summary>Escape was released in this frame, and the menu stack has not changed since, nor was its press acted on.</summary>
    public static bool WasReleased
    {
        get
        {
            if (!Inputs.Keys.WentUp(Key.Escape))
            {
                return false;
            }

            if (isPressSpent)
            {
                (isPressSpent, spentFrame) = (false, Clock.Frame);
            }

            return spentFrame != Clock.Frame;
        }
    }

    /// <summary>Whoever acts on Escape going down calls this, so that its release does nothing more.</summary>
    public static void SpendPress() => isPressSpent = Inputs.Keys.IsHeld(Key.Escape);

    internal static void Spend() => spentFrame = Clock.Frame;
}
