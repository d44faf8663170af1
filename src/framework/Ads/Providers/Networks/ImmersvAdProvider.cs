namespace BrontalEngine.Ads.AdProviders.ImmersvImpl;

/// <summary>A load that is due at a real time.</summary>
public sealed record CacheRequest(AdPlacement AdPlacement, float NextCacheTime);

/// <summary>The seam for Immersv.</summary>
public sealed class ImmersvAdProvider : UnavailableAdProvider;
