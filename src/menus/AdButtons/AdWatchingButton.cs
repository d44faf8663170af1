using System;
using System.Collections.Generic;
using BrontalEngine.Ads;
using BrontalEngine.Gui.Components;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Components;

/// <summary>
/// What the rewarded-ad buttons share: they hide while any ad is open, look at themselves again a while after one closed and on
/// every enabling, and pulse while they show.
/// </summary>
public abstract class AdWatchingButton : Button
{
    /// <summary>Seconds of real time after an ad closes before the button looks at itself again.</summary>
    public const float InvalidationDelay = 3;

    private float invalidationTime = -1;
    private IEnumerator<Wait>? pulse;

    public bool IsInvalidated
    {
        get => invalidationTime > 0;
        set => invalidationTime = value ? Math.Max(Clock.RealTime, float.Epsilon) : -1;
    }

    public void InvalidateUi() => IsInvalidated = true;

    /// <summary>Decides whether the button shows, and how.</summary>
    public abstract void UpdateUi();

    protected abstract void HideForAd();

    /// <summary>A new pulse replaces the running one; none starts on an object that is not live.</summary>
    protected void Pulse(bool on, float timePerWave, Action<float> scale)
    {
        if (pulse is not null)
        {
            StopRoutine(pulse);
            pulse = null;
        }

        if (on && SceneObject.IsLive)
        {
            pulse = MotionTools.Pulsate(timePerWave, float.PositiveInfinity, t => scale(Maths.Clamp01(t)));
            Run(pulse);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AdManager.OnAdOpened += OnAdOpened;
        AdManager.OnAdClosed += OnAdClosed;
        UpdateUi();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        AdManager.OnAdOpened -= OnAdOpened;
        AdManager.OnAdClosed -= OnAdClosed;
    }

    protected override void UpdateComponent()
    {
        base.UpdateComponent();
        if (IsInvalidated && Clock.RealTime > invalidationTime + InvalidationDelay)
        {
            IsInvalidated = false;
            UpdateUi();
        }
    }

    private void OnAdOpened(AdShowParameters parameters) => HideForAd();

    private void OnAdClosed(AdShowParameters parameters) => InvalidateUi();
}
