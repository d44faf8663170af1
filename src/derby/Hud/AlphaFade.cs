using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Hud;

/// <summary>The even fade of the HUD's texts and sprites.</summary>
internal static class AlphaFade
{
    /// <summary>
    /// Reports an alpha once a frame, in game time, and ends on exactly <paramref name="to"/>: at once when it has no time.
    /// </summary>
    public static IEnumerator<Wait> Between(float from, float to, float seconds, Action<float> setAlpha)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.Delta)
        {
            setAlpha(Maths.Mix(from, to, elapsed / seconds));
            yield return Wait.NextFrame;
        }

        setAlpha(to);
    }
}
