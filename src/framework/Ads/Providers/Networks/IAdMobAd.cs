namespace BrontalEngine.Ads.AdProviders.AdMobImpl;

/// <summary>One ad unit of the AdMob adapter.</summary>
public interface IAdMobAd
{
    AdPlacement AdPlacement { get; }

    bool IsLoaded { get; }

    void Load();

    void Show(string placementValue);

    void BlockComingSession();

    void UnblockComingSession();
}
