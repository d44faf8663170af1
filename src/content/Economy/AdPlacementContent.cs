/*
 * Registers the ad providers and placements, then the ad manager that holds them. Register writes
 * three provider templates, lets Place write each placement as an asset that looks up one provider
 * by path, and last configures the manager. The manager reads the placements back from the
 * library, once as a whole folder and once by id, so paths under PlacementFolder tie the two
 * halves together.
 */
using BrontalEngine.Ads;
using BrontalEngine.Ads.AdProviders;
using BrontalEngine.Ads.AdProviders.Fuse;
using BrontalEngine.Ads.AdProviders.Testing;
using BrontalEngine.Ads.Placements;
using Tarnwick.Ads;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;

namespace Tarnwick.Content.Economy;

/// <summary>
/// The game's ad manager and its placements. The testing provider serves only in a development run; the free boost's rewarded
/// ads come from the services' source.
/// </summary>
internal static class AdPlacementContent
{
    private const string PlacementFolder = "Ads/Placements";
    private const string TestingProvider = "Ads/Providers/Testing";
    private const string MoreGamesProvider = "Ads/Providers/More games";

    /// <summary>Rewarded ads of the services' source, which fills in every run.</summary>
    private const string RewardedProvider = "Ads/Providers/Rewarded";

    public static void Register(Catalogue catalogue)
    {
        catalogue.Template(TestingProvider, root => root.Add<TestingAdProvider>());
        catalogue.Template(MoreGamesProvider, root => root.Add<GetMoreGamesAdProvider>());
        catalogue.Template(RewardedProvider, root => root.Add<ServicesRewardedAdProvider>());
        Place<InterstitialAdPlacement>(catalogue, "main", AdType.Interstitial, TestingProvider);
        Place<RewardedAdPlacement>(catalogue, "rewarded", AdType.Interstitial, TestingProvider);
        Place<InterstitialAdPlacement>(catalogue, "more_games", AdType.Interstitial, MoreGamesProvider);
        Place<AppOpenAdPlacement>(catalogue, "app_open", AdType.AppOpenAd, TestingProvider);
        Place<AdvertyAdPlacement>(catalogue, "adverty", AdType.Adverty, TestingProvider);
        Place<RewardedAdPlacement>(catalogue, "free_boost", AdType.Interstitial, RewardedProvider);

        catalogue.GameManager<TwAdManager>(ads =>
        {
            ads.PrivacySettings.RequirePersonalizationChoice = false;
            // Loading the whole folder puts each placement that Place wrote into the database,
            // free_boost included, with no second list to keep in step.
            ads.AdPlacementDatabase = new AdPlacementDatabase { Placements = [.. Library.LoadAll<AdPlacement>(PlacementFolder)] };
            // These arguments are positional, so their order matters. free_boost is not one of
            // them, though the database holds it.
            ads.TwAdPlacements = new(
                Placement("main"), Placement("rewarded"), Placement("more_games"), Placement("app_open"), Placement("adverty"));
        });
    }

    private static InterstitialAdPlacement Placement(string id) => Library.Require<InterstitialAdPlacement>($"{PlacementFolder}/{id}");

    /// <summary>
    /// The id is both the placement's Id and the end of its path: "main" lies at
    /// Ads/Placements/main. An id changed here must also change where Placement asks for it.
    /// </summary>
    private static void Place<T>(Catalogue catalogue, string id, AdType type, string provider) where T : AdPlacement, new() =>
        catalogue.Asset<T>($"{PlacementFolder}/{id}", placement =>
        {
            (placement.Id, placement.Type) = (id, type);
            placement.AdProviders = [new AdPlacement.AdProviderEntry(Library.Require<AdProvider>(provider))];
        });
}
