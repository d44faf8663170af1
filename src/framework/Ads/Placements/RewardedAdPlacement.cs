using BrontalEngine.Ads.Rewards;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.Placements;

/// <summary>An ad that the player chooses to watch for a reward, so it can show whenever a provider is ready.</summary>
public class RewardedAdPlacement : InterstitialAdPlacement
{
    [Authored] public AdReward? Reward;

    public override bool CanShow() => CanShowInternal(ignoreRestrictions: true);

    protected override bool GetIsRewarded() => true;
}
