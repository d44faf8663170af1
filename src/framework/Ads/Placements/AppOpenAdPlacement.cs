namespace BrontalEngine.Ads.Placements;

/// <summary>An ad for the moment the application opens; it can show whenever a provider is ready.</summary>
public sealed class AppOpenAdPlacement : InterstitialAdPlacement
{
    public override bool CanShow() => CanShowInternal(ignoreRestrictions: true);
}
