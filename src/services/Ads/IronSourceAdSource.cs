/*
 * Holds the settings of a network that reports itself inactive and not ready, and whose
 * interstitial and rewarded slots stay at Initializing. Both show methods are overridden to do
 * nothing, which keeps the base's pretended ad and its reward from running.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The settings of an ad network that is not connected. It never takes part, and would never finish starting.</summary>
public class IronSourceAdSource : AdSourceBase
{
    private const float RewardDelay = 0.33f;

    [Authored] public string iosAppKey = "";
    [Authored] public string androidAppKey = "";
    [Authored] public int rewardAmount = 1;

    public override bool QueryActive() => false;

    public override bool IsReady() => false;

    public override AdState GetInterstitialState() => AdState.Initializing;

    public override AdState GetRewardedState() => AdState.Initializing;

    public override void ShowInterstitial(string placement)
    {
    }

    public override void ShowRewarded(Action<int>? onReward, string placement)
    {
    }

    public bool IsTestMode() => IsInTestMode();

    /// <summary>
    /// Waits in real time before paying rewardAmount; a null callback is skipped.
    /// </summary>
    public IEnumerator<Wait> GiveReward(Action<int>? onReward)
    {
        yield return Wait.RealSeconds(RewardDelay);
        onReward?.Invoke(rewardAmount);
    }
}
