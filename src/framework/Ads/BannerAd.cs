namespace BrontalEngine.Ads;

/// <summary>A banner that a provider hands out.</summary>
public abstract class BannerAd(AdPlacement adPlacement)
{
    public AdPlacement AdPlacement { get; } = adPlacement;

    public abstract void Load();

    public abstract void Show(string placementValue);

    public abstract void Close();
}
