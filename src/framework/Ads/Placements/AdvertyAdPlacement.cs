namespace BrontalEngine.Ads.Placements;

/// <summary>An ad inside the game world; it can show whenever a provider is ready.</summary>
public sealed class AdvertyAdPlacement : InterstitialAdPlacement
{
    public override bool CanShow() => CanShowInternal(ignoreRestrictions: true);
}
