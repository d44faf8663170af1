using System.Text.Json;
using Tarnwick.Offline;
using Tarnwick.Platform;
using Zarn.Core;

namespace Tarnwick.Content.Services;

/// <summary>The services profile, whose every source stands on an offline stand-in, and the screens that the services show.</summary>
public static class ServicesContent
{
    public const string ProfilePath = "Services/_services";
    public const string StoragePath = "Services/localDataStorage";

    /// <summary>A source runs only with a key. The stand-ins take any.</summary>
    private const string OfflineKey = "offline";

    public static void Register(Catalogue catalogue)
    {
        catalogue.TextFile("safeModeDevices", "safeModeDevices.json");
        catalogue.Asset(StoragePath, () => new LocalDataStorageSource());
        catalogue.Asset<ServicesProfile>(ProfilePath, FillProfile);
        ConsentDialog.Register(catalogue);
        AdViews.Register(catalogue);
        ResumeView.Register(catalogue);

        // The serializer is slow the first time that it meets a type.
        catalogue.NeedsEarly(() => JsonSerializer.Deserialize<PQ.SafeModeDevice[]>("[{}]")!);
    }

    /// <summary>
    /// The order matters: analytics reads storage when it is created, and the ad service reads remote settings when it preloads.
    /// </summary>
    private static void FillProfile(ServicesProfile profile)
    {
        var (cloud, social) = (new OfflineCloud(), new OfflineSocialEvents());
        profile.services =
        [
            Library.Require<LocalDataStorageSource>(StoragePath),
            new FirebaseSettingsSource { sdk = cloud },
            new TenjinAttributionSource { sdk = new OfflineAttribution(), apiKeyAndroid = OfflineKey },
            new FacebookAttributionSource { sdk = social },
            new FirebaseAnalyticsSource { sdk = cloud },
            new TenjinAnalyticsSource(),
            new FacebookAnalyticsSource { sdk = social },
            Mediation(),
            new SimpleConsentSource { pathSimpleConsentUi = ConsentDialog.Path },
            new UsercentricsConsentSource
            {
                sdk = new OfflineConsentPlatform(() => Library.Require<SimpleConsentUi>(ConsentDialog.Path)), settingsID = OfflineKey,
            },
        ];
    }

    private static MaxAdSource Mediation() => new()
    {
        sdk = new OfflineMediation(
            () => Library.Require<OfflineAdCard>(AdViews.CardPath),
            Library.Require<SceneObject>(AdViews.BannerPath),
            Library.Require<SceneObject>(AdViews.MRecPath)),
        sdkKey = OfflineKey,
        androidInterstitial = "interstitial",
        androidRewarded = "rewarded",
        androidOpenAd = "app-open",
        androidMRec = "mrec",
        androidBanner = "banner",
    };
}
