/*
 * Drives fades and pulses as routines that turn a progress value into alpha and scale and hand
 * them to a callback. The fade overloads all funnel into the one iterator Fade, and the graphic
 * forms wrap it with a callback that writes to the graphic. Buttons fade differently: their
 * routine eases the alpha of a UiGroup towards its end value. Starting an effect through
 * GuiManager replaces the one running on that object, and a replaced routine never reaches its
 * completion callback.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Tools;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui;

/// <summary>
/// With both flags the fade in runs first, then the stay, then the fade out. With neither, a fade
/// goes straight to its completion.
/// </summary>
[Flags]
public enum FadeMode
{
    FadeIn = 1,
    FadeOut = 2,
}

public enum ButtonFadeMode
{
    FadeIn,
    FadeOut,
}

/// <summary>
/// Fades and pulses in game time. The forms that take a graphic or a button run as its object's one UI routine;
/// the others only return the routine, which reports to a callback.
/// </summary>
public static class UiEffects
{
    private const FadeMode InAndOut = FadeMode.FadeIn | FadeMode.FadeOut;
    private const float CloseEnough = 0.01f;

    public delegate void FadeUpdateHandler(float alpha, Vector3 localScale);

    public delegate void FadeCompletionHandler();

    public delegate void PulsateUpdateHandler(Vector3 scale);

    public delegate void PulsateCompletionHandler();

    public static void FadeIn(UiGraphic graphic, float duration, FadeCompletionHandler? onComplete = null) =>
        FadeIn(graphic, duration, Vector3.One, onComplete);

    /// <summary>
    /// The zero passed as end scale is never read, because this mode has no fade out; the graphic
    /// ends at scale one.
    /// </summary>
    public static void FadeIn(UiGraphic graphic, float duration, Vector3 startScale, FadeCompletionHandler? onComplete = null) =>
        Fade(graphic, duration, 0, 0, startScale, Vector3.Zero, FadeMode.FadeIn, onComplete);

    public static void FadeOut(UiGraphic graphic, float duration, FadeCompletionHandler? onComplete = null) =>
        FadeOut(graphic, duration, Vector3.One, onComplete);

    public static void FadeOut(UiGraphic graphic, float duration, Vector3 endScale, FadeCompletionHandler? onComplete = null) =>
        Fade(graphic, 0, duration, 0, Vector3.Zero, endScale, FadeMode.FadeOut, onComplete);

    public static void FadeInOut(UiGraphic graphic, float duration, float stayTime, FadeCompletionHandler? onComplete = null) =>
        FadeInOut(graphic, duration, duration, stayTime, Vector3.One, Vector3.One, onComplete);

    public static void FadeInOut(
        UiGraphic graphic, float fadeInTime, float fadeOutTime, float stayTime, Vector3 startScale, Vector3 endScale,
        FadeCompletionHandler? onComplete = null) =>
        Fade(graphic, fadeInTime, fadeOutTime, stayTime, startScale, endScale, InAndOut, onComplete);

    public static void Fade(
        UiGraphic graphic, float fadeInTime, float fadeOutTime, float stayTime, Vector3 startScale, Vector3 endScale, FadeMode mode,
        FadeCompletionHandler? onComplete = null)
    {
        // Read once, so a colour set by other code during the fade is overwritten. Its own alpha
        // is not kept either: a graphic authored at 0.5 fades in to 1.
        var color = graphic.Color;
        GuiManager.StartUiCoroutine(
            Fade(fadeInTime, fadeOutTime, stayTime, startScale, endScale, mode, Apply, onComplete), graphic.SceneObject);

        void Apply(float alpha, Vector3 scale)
        {
            // The graphic may be destroyed while the routine is still running. The fade then goes
            // on without drawing, and its completion is still reported.
            if (graphic.Exists())
            {
                graphic.Color = color.WithAlpha(alpha);
                graphic.Transform.LocalScale = scale;
            }
        }
    }

    public static IEnumerator<Wait> FadeIn(
        float duration, Vector3 startScale, FadeUpdateHandler onUpdate, FadeCompletionHandler? onComplete = null) =>
        Fade(duration, 0, 0, startScale, Vector3.One, FadeMode.FadeIn, onUpdate, onComplete);

    public static IEnumerator<Wait> FadeOut(
        float duration, Vector3 endScale, FadeUpdateHandler onUpdate, FadeCompletionHandler? onComplete = null) =>
        Fade(0, duration, 0, Vector3.Zero, endScale, FadeMode.FadeOut, onUpdate, onComplete);

    public static IEnumerator<Wait> FadeInOut(
        float fadeInTime, float fadeOutTime, float stayTime, Vector3 startScale, Vector3 endScale,
        FadeUpdateHandler onUpdate, FadeCompletionHandler? onComplete = null) =>
        Fade(fadeInTime, fadeOutTime, stayTime, startScale, endScale, InAndOut, onUpdate, onComplete);

    public static IEnumerator<Wait> Fade(
        float fadeInTime, float fadeOutTime, float stayTime, Vector3 startScale, Vector3 endScale, FadeMode mode,
        FadeUpdateHandler onUpdate, FadeCompletionHandler? onComplete = null)
    {
        if (mode.HasFlag(FadeMode.FadeIn))
        {
            yield return Wait.For(CurveTools.FadeIn(fadeInTime, t => onUpdate(t, Vectors.Mix(startScale, Vector3.One, t))));
            // Lands on the exact end values, whatever progress the curve reported last.
            onUpdate(1, Vector3.One);
        }

        // The stay time counts only when both fades are asked for; a lone fade in completes at
        // once.
        if (mode == InAndOut)
        {
            onUpdate(1, Vector3.One);
            yield return Wait.Seconds(stayTime);
        }

        if (mode.HasFlag(FadeMode.FadeOut))
        {
            // Here t is the alpha and falls towards 0, so the mix starts from endScale: at t = 1
            // the scale is one, at t = 0 it is endScale.
            yield return Wait.For(CurveTools.FadeOut(fadeOutTime, t => onUpdate(t, Vectors.Mix(endScale, Vector3.One, t))));
            onUpdate(0, endScale);
        }

        onComplete?.Invoke();
    }

    /// <summary>Infinitely many waves pulse until the routine is stopped.</summary>
    public static void Pulsate(
        UiGraphic graphic, float timePerWave, float waves, Vector3 maxScale, PulsateCompletionHandler? onComplete = null) =>
        GuiManager.StartUiCoroutine(
            Pulsate(timePerWave, waves, maxScale, scale => graphic.Transform.LocalScale = scale, onComplete), graphic.SceneObject);

    public static IEnumerator<Wait> Pulsate(
        float timePerWave, float waves, Vector3 maxScale, PulsateUpdateHandler onUpdate, PulsateCompletionHandler? onComplete = null)
    {
        // At t = 0 the scale is one and at t = 1 it is maxScale. With infinite waves the line
        // below is never reached.
        yield return Wait.For(CurveTools.Pulsate(timePerWave, waves, t => onUpdate(Vectors.Mix(Vector3.One, maxScale, t))));
        onComplete?.Invoke();
    }

    /// <summary>Fades the button only when its being interactable disagrees with what is asked.</summary>
    public static void FadeButton(UiButton button, bool shouldBeVisible, float fadeSpeed)
    {
        // Needed before a fade out as well, since an inactive object without a routine cannot
        // start one.
        button.SceneObject.Active = true;
        // Interactable tells which way the last fade went, so repeating the same request does not
        // restart it.
        if (button.Interactable != shouldBeVisible)
        {
            FadeButton(button, shouldBeVisible ? ButtonFadeMode.FadeIn : ButtonFadeMode.FadeOut, fadeSpeed);
        }
    }

    public static void FadeButton(UiButton button, ButtonFadeMode mode, float fadeSpeed)
    {
        // It is to vanish, not to turn grey.
        button.Colors = button.Colors with { Disabled = button.Colors.Normal };
        // Set before the fade starts, so a vanishing button stops reacting at once rather than
        // when it is gone.
        button.Interactable = mode == ButtonFadeMode.FadeIn;
        GuiManager.StartUiCoroutine(UpdateButtonFade(button, mode, fadeSpeed), button.SceneObject);
    }

    /// <summary>
    /// Starts from the group's present alpha, so a fade reversed halfway turns back without a jump.
    /// </summary>
    public static IEnumerator<Wait> UpdateButtonFade(UiButton button, ButtonFadeMode mode, float fadeSpeed)
    {
        if (button.Image is null)
        {
            BoDebug.LogWarningFormat("Can't fade button \"{0}\" because it has no image.", button.ObjectName);
            yield break;
        }

        var endAlpha = mode == ButtonFadeMode.FadeIn ? 1 : 0;
        var group = button.TryAddComponent<UiGroup>();
        // Each frame covers a share of what is left, so fadeSpeed is a rate and not a duration.
        // With a delta of 0.02 and a speed of 5 the share is 0.1, and a fade out goes 1, 0.9, 0.81
        // and so on. That only creeps towards the end, hence the tolerance.
        while (MathF.Abs(endAlpha - group.Alpha) > CloseEnough)
        {
            group.Alpha = Maths.Mix(group.Alpha, endAlpha, Clock.Delta * fadeSpeed);
            yield return Wait.NextFrame;
        }

        // Closes the gap of up to 0.01 that the loop leaves.
        group.Alpha = endAlpha;
    }
}
