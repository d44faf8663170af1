/*
 * Listens to the claim and cancel buttons while enabled and turns clicks into events. A claim
 * fires onClaim and then, with autoRewardedAd on, shows an advertisement whose result comes back
 * through OnAdEnded. The cancel button is hidden at first, and RevealLater brings it in after the
 * delay.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.Core;

namespace Zarn.UI;

/// <summary>Offers a reward for watching an advertisement. It never hides itself: its events' listeners decide what follows.</summary>
public class RewardView : Component
{
    [Authored] public ViziroButton? buttonClaim;
    [Authored] public ViziroButton? buttonCancel;

    /// <summary>Scaled seconds until the cancel button appears.</summary>
    [Authored] public float cancelShowDelay = 4;

    /// <summary>Off, the game itself handles the claim.</summary>
    [Authored] public bool autoRewardedAd = true;

    [Authored] public string adPlacement = "";
    [Authored] public bool rewardAbortCallsCancel = true;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onEnd = new();
    [Authored] public AuthoredEvent onClaim = new();
    [Authored] public AuthoredEvent onCancel = new();
    [Authored] public AuthoredEvent onReward = new();
    [Authored] public AuthoredEvent onRewardAbort = new();

    /// <summary>
    /// True from just before the advertisement is shown until its result arrives; claims in between
    /// are ignored.
    /// </summary>
    private bool isAdPending;

    /// <summary>Without an advertisement to show, the reward is given at once.</summary>
    public virtual void OnClaimHandler()
    {
        if (isAdPending)
        {
            return;
        }

        onClaim.Fire();
        if (autoRewardedAd && AdService.IsRewardedAdReady())
        {
            // Set before the call, so that a result reported during the call is not overwritten.
            isAdPending = true;
            AdService.ShowRewardedAd(OnAdEnded, adPlacement);
        }
        else if (autoRewardedAd)
        {
            onReward.Fire();
        }
    }

    public virtual void OnCancelHandler() => onCancel.Fire();

    protected override void OnEnabled()
    {
        onStart.Fire();
        if (buttonCancel.Exists() && IsRunning)
        {
            buttonCancel.onValidClick.Listen(OnCancelHandler);
            buttonCancel.SceneObject.Active = false;
            Run(RevealLater(buttonCancel.SceneObject));
        }

        buttonClaim?.onValidClick.Listen(OnClaimHandler);
    }

    protected override void OnDisabled()
    {
        // Ends a pending reveal, so the next time the view is enabled the delay starts from zero.
        StopRoutines();
        onEnd.Fire();
        buttonCancel?.onValidClick.Unlisten(OnCancelHandler);
        buttonClaim?.onValidClick.Unlisten(OnClaimHandler);
    }

    private IEnumerator<Wait> RevealLater(SceneObject button)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(cancelShowDelay);
        button.Active = true;
    }

    private void OnAdEnded(int reward)
    {
        isAdPending = false;
        // Any positive amount counts the same, and the amount is not passed on: 5 fires onReward,
        // while 0 fires onRewardAbort and then, if rewardAbortCallsCancel is set, onCancel.
        if (reward > 0)
        {
            onReward.Fire();
            return;
        }

        onRewardAbort.Fire();
        if (rewardAbortCallsCancel)
        {
            OnCancelHandler();
        }
    }
}
