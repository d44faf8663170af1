namespace BrontalEngine.Ads.Placements;

/// <summary>An audio ad; it can show whenever a provider is ready.</summary>
public sealed class PlayOnAdPlacement : InterstitialAdPlacement
{
    public override bool CanShow() => CanShowInternal(ignoreRestrictions: true);
}
