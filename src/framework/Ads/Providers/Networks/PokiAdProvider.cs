namespace BrontalEngine.Ads.AdProviders.Poki;

/// <summary>The seam for Poki.</summary>
public sealed class PokiAdProvider : UnavailableAdProvider;
