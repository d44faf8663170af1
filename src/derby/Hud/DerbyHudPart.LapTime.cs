/*
 * Shows a lap time on the HUD by fading its text and sprite together. FadeInLapTime and
 * FadeOutLapTime write the time first, then hand FadeLapTime to the game mode through RunOnMode;
 * fading out also starts one pulse of LapTimeRoot. The pulse scales from lapTimeDefaultScale,
 * which Initialize reads from the scene, so initialization has to come before it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Tools;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud;

// The time of a lap, which appears near its end and lingers after the line.
public sealed partial class DerbyHudPart
{
    private const string LapTimeFormat = @"mm\:ss\.fff";
    private const float LapTimeFadeTime = 0.3f;
    private const float LapTimeStayTime = 1.5f;
    private const float TestLapTime = 75;

    [Authored] public Transform LapTimeRoot = null!;
    [Authored] public SpriteVisual SpriteRendererLapTime = null!;
    [Authored] public WorldText TextLapTime = null!;

    /// <summary>Seconds of one swell to <see cref="LapTimeTargetScale"/> and back.</summary>
    [Authored] public float LapTimePulsateTime = 1;

    [Authored] public Vector3 LapTimeTargetScale = Vector3.One;

    private Vector3 lapTimeDefaultScale = Vector3.One;

    /// <summary>As in 01:05.050; hours are dropped.</summary>
    public static string FormatLapTime(float seconds) => ToMilliseconds(seconds).ToString(LapTimeFormat, null);

    public void SetLapTime(float seconds) => TextLapTime.Write(ToMilliseconds(seconds), LapTimeFormat);

    public void FadeInLapTime(float seconds)
    {
        if (SceneObject.IsLive)
        {
            SetLapTime(seconds);
            RunOnMode(FadeLapTime(delay: 0, endAlpha: 1));
        }
    }

    /// <summary>
    /// Shows the time at full alpha for 1.5 seconds, then fades it over 0.3, while the pulse runs
    /// alongside from the start.
    /// </summary>
    public void FadeOutLapTime(float seconds)
    {
        if (SceneObject.IsLive)
        {
            SetLapTime(seconds);
            PulsateLapTime();
            RunOnMode(FadeLapTime(LapTimeStayTime, endAlpha: 0));
        }
    }

    public void PulsateLapTime() => RunOnMode(
        MotionTools.PulsateOnce(
            LapTimePulsateTime, share => LapTimeRoot.LocalScale = Vectors.Mix(lapTimeDefaultScale, LapTimeTargetScale, share)));

    public void SetLapTimeAlpha(float alpha)
    {
        TextLapTime.Color = TextLapTime.Color.WithAlpha(alpha);
        SpriteRendererLapTime.SetAlpha(alpha);
    }

    public void TestLapTimePulsate() => PulsateLapTime();

    public void TestFadeInLapCompleted() => FadeInLapTime(TestLapTime);

    public void TestFadeOutLapCompleted() => FadeOutLapTime(TestLapTime);

    /// <summary>
    /// Rounds to whole milliseconds first because the format cuts off smaller fractions: 59.9996
    /// seconds becomes 60000 ms and reads 01:00.000, not 00:59.999.
    /// </summary>
    private static TimeSpan ToMilliseconds(float seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));

    /// <summary>
    /// Expects endAlpha to be 0 or 1, since the starting alpha is its opposite. That start is set
    /// before the delay, so a time about to fade out is visible while it waits.
    /// </summary>
    private IEnumerator<Wait> FadeLapTime(float delay, float endAlpha)
    {
        SetLapTimeAlpha(1 - endAlpha);
        yield return Wait.Seconds(delay);
        yield return Wait.For(AlphaFade.Between(1 - endAlpha, endAlpha, LapTimeFadeTime, SetLapTimeAlpha));
    }
}
