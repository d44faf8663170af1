/*
 * Reacts when the app is paused and resumed. A pause that counts sets a flag, and the resume after
 * it starts one of two coroutines: one opens the view and leaves it to the continue button, the
 * other glimpses the view, shows an app-open ad and then continues by itself. Both ways meet in
 * TriggerContinue, which may put an interstitial in front of the closing. CloseResumeView gives
 * back the time scale that ShowView took, so whatever ends the view has to go through it.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.UI;

namespace Zarn.Core;

/// <summary>Meets the player who comes back to the game: with an app-open ad, or with a view that waits for a click on Continue.</summary>
public class AppResumeView : Component
{
    /// <summary>Real seconds for which the view is glimpsed before an app-open ad.</summary>
    private const float GlimpseSeconds = 0.4f;

    /// <summary>Real seconds for which the view waits for its interstitial to appear.</summary>
    private const float AdPatience = 2;

    [Authored] public bool showOpenAd;
    [Authored] public bool showMrecAd;
    [Authored] public bool showContinueInterstitial;

    /// <summary>Real seconds before the continue button appears.</summary>
    [Authored] public float delayContinue = 3;

    [Authored] public bool pauseTimescale;
    [Authored] public AnimatedDisplayObject? rootResumeView;
    [Authored] public ViziroButton? buttonContinue;
    [Authored] public AuthoredEvent onAppPause = new();
    [Authored] public AuthoredEvent onAppResume = new();
    [Authored] public AuthoredEvent onContinue = new();
    [Authored] public AuthoredEvent onAbort = new();

    /// <summary>
    /// Set by a pause that counted and cleared by the resume that answers it; a resume without such
    /// a pause opens nothing.
    /// </summary>
    private bool _statePaused;
    private bool _disabled;

    /// <summary>The time scale from before the view stopped time; null while it has not.</summary>
    private float? scaleOnOpening;

    public bool ShouldUseResumeView() => !_disabled && !PQ.IsSafeModeDevice() && SettingsService.GetVariableBool("zn_resume_view", true);

    public float GetDelayContinue() => SettingsService.GetVariableFloat("zn_resume_delay", delayContinue);

    public bool ShouldShowMrec() => SettingsService.GetVariableBool("zn_resume_mrec", showMrecAd);

    /// <summary>
    /// An app-open ad on return rules out the interstitial, whatever the remote setting says.
    /// </summary>
    public bool ShouldShowInterstitial() =>
        SettingsService.GetVariableBool("zn_resume_interstitial", showContinueInterstitial) && !showOpenAd;

    public bool IsResumeViewActive() => rootResumeView.Exists() && rootResumeView.ActiveSelf;

    /// <summary>For the rest of the run.</summary>
    public void ForceDisable()
    {
        _disabled = true;
        if (IsResumeViewActive())
        {
            // Closes without onContinue or onAbort, so their listeners hear nothing of it.
            CloseResumeView();
        }
    }

    public void TriggerContinue()
    {
        LogTurn("CONTINUE");
        if (ShouldShowInterstitial() && AdService.IsInterstitialAdReady(checkCooldown: true))
        {
            Run(ContinueUnderInterstitial());
        }
        else
        {
            Continue();
        }
    }

    public void TriggerContinueAbort()
    {
        // OnDisabled comes through here as well; the check keeps onAbort from firing when no view
        // is open.
        if (IsResumeViewActive())
        {
            LogTurn("ABORT");
            CloseResumeView();
            onAbort.Fire();
        }
    }

    public void CloseResumeView()
    {
        // With nothing stored, the current scale is assigned to itself, so a second closing
        // changes nothing. The stored value must then be cleared, or OnLateFrame would stop time
        // again.
        Clock.Scale = scaleOnOpening ?? Clock.Scale;
        scaleOnOpening = null;
        if (ShouldShowMrec())
        {
            AdService.HideMRec();
        }

        rootResumeView?.SetActiveAnimated(false);
    }

    protected override void OnFirstFrame()
    {
        buttonContinue?.onValidClick.Listen(TriggerContinue);
        if (showOpenAd && ShouldUseResumeView())
        {
            AdService.PrepareOpenAd();
        }
    }

    /// <summary>Whoever sets the time scale behind the view, such as a slow-motion effect, has it from the closing on.</summary>
    protected override void OnLateFrame()
    {
        // A scale above 0 was set by other code after the view stopped time. It becomes the scale
        // to give back, and time stops again: with 1 stored, an effect that sets 0.5 leaves 0.5
        // stored and the clock at 0.
        if (scaleOnOpening is not null && Clock.Scale > 0)
        {
            (scaleOnOpening, Clock.Scale) = (Clock.Scale, 0);
        }
    }

    protected override void OnDisabled() => TriggerContinueAbort();

    protected override void OnAppPause(bool paused)
    {
        if (!ShouldUseResumeView())
        {
            return;
        }

        // A pause while a full-screen ad is active or pending does not count, so the return from
        // that ad opens no view.
        if (paused && Enabled && !AdService.IsFullScreenAdActiveOrPending())
        {
            LogTurn("PAUSE");
            _statePaused = true;
            AnalyticsService.TrackEvent("zn_resumeView");
            onAppPause.Fire();
        }
        else if (!paused && _statePaused)
        {
            LogTurn("RESUME");
            _statePaused = false;
            Run(showOpenAd ? ShowOpenAd() : ShowView());
            onAppResume.Fire();
        }
    }

    private static void LogTurn(string turn) => Log.Info($"--------------------- {turn} ---------------------");

    private void ShowContinueButton(bool shown) => buttonContinue?.SceneObject.Active = shown;

    private void Continue()
    {
        CloseResumeView();
        onContinue.Fire();
    }

    private IEnumerator<Wait> ShowView()
    {
        if (pauseTimescale)
        {
            // Keeps the first scale if the view opens again before it was closed. The clock stands
            // at 0 by then, and storing that would leave time stopped after the closing.
            scaleOnOpening ??= Clock.Scale;
            Clock.Scale = 0;
        }

        rootResumeView?.SetActiveAnimated(true);
        if (ShouldShowMrec())
        {
            AdService.HideBanner();
            AdService.ShowMRec();
        }

        // A delay of 0 or less skips the wait, and the button is there at once. The wait is in
        // real seconds because game time may be stopped here.
        if (GetDelayContinue() is > 0 and var delay)
        {
            ShowContinueButton(false);
            yield return Wait.RealSeconds(delay);
        }

        ShowContinueButton(true);
    }

    private IEnumerator<Wait> ShowOpenAd()
    {
        // Without a ready ad the return ends here: no view opens, and onContinue does not fire.
        if (!AdService.IsOpenAdReady() || AdService.IsFullScreenAdActiveOrPending())
        {
            yield break;
        }

        rootResumeView?.SetActiveAnimated(true);
        ShowContinueButton(false);
        yield return Wait.RealSeconds(GlimpseSeconds);
        AdService.ShowOpenAd();
        // The wait on the ad below ends at once if the ad does not count as active or pending yet,
        // so a frame passes before the first check.
        yield return Wait.NextFrame;
        rootResumeView?.SetActiveAnimated(false);
        yield return Wait.While(AdService.IsFullScreenAdActiveOrPending);
        // While showOpenAd stays set, no interstitial is due, so this goes straight on to
        // Continue.
        TriggerContinue();
    }

    /// <summary>The view closes under the ad, not after it.</summary>
    private IEnumerator<Wait> ContinueUnderInterstitial()
    {
        AdService.ShowInterstitialAd("resume_app");
        ShowContinueButton(false);
        // Ends when the ad is on screen or the patience is used up, about 120 frames at 60 a
        // second. It counts real time, since a scaled delta would not shrink the rest while the
        // clock is stopped.
        for (var left = AdPatience; left > 0 && !AdService.IsFullScreenAdActive(); left -= Clock.RealDelta)
        {
            yield return Wait.NextFrame;
        }

        Continue();
    }
}
