/*
 * Connects ad placements, the providers that serve them and the module that decides on shows.
 * AwakeManager collects the providers from the placement database, registers both and creates the
 * show module; StartManager, or a later consent change, then starts the providers' SDKs once. As a
 * provider reports that it is ready, its placements are cached. Shows go out through AdShowModule,
 * and what providers report comes back through the internal handlers, which update the module and
 * the muting of sound before they raise the public events.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Ads.AdProviders;
using BrontalEngine.Ads.Placements;
using BrontalEngine.Ads.Rewards;
using BrontalEngine.Ads.Showing;
using BrontalEngine.Core;
using BrontalEngine.Core.Threading;
using BrontalEngine.Debugging;
using BrontalEngine.Privacy;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;

namespace BrontalEngine.Ads;

/// <summary>Registers placements and their providers, starts the providers once consent allows, and shows ads.</summary>
public class AdManager : Manager<AdManager>
{
    /// <summary>Real seconds between two ads that obey intervals.</summary>
    private const float GlobalInterval = 60;

    public static readonly LogCategory Lc = new("ads", "Ads", null, Verbosity.Full);

    [Authored] public AdPlacementDatabase? AdPlacementDatabase;

    /// <summary>
    /// Keeps the order in which placements were added, which is also the order in which they are
    /// cached.
    /// </summary>
    private readonly OrderedDictionary<string, AdPlacement> adPlacementsById = [];
    private readonly List<AdProvider> adProviders = [];
    /// <summary>
    /// Set once and not cleared, so StartManager and the consent event can both try to start the
    /// providers and only the first to succeed does.
    /// </summary>
    private bool hasStartedInitializingProviders;

    static AdManager() => Statics.Track(typeof(AdManager));

    /// <summary>Raised on the thread that the provider reports from; all the other events reach the main thread first.</summary>
    public static event Action<AdShowParameters>? OnAdOpened;

    public static event Action<AdShowParameters>? OnAdClosed;

    public static event Action<AdShowParameters, AdRewardDescriptor>? OnAdRewarded;

    public static event Action<bool>? OnApplicationPaused;

    /// <summary>For the providers; follows <see cref="OnAdOpened"/>.</summary>
    public static event Action<AdShowParameters>? OnAnyAdOpened;

    /// <summary>For the providers; follows <see cref="OnAdClosed"/>.</summary>
    public static event Action<AdShowParameters>? OnAnyAdClosed;

    public override bool IsPersistentManager => true;

    [Authored] public PrivacySettingsInternal PrivacySettings { get; private set; } = new();

    /// <summary>
    /// Null until AwakeManager reaches CreateAdShowModule, its last step; showing an ad or building
    /// a command before then throws.
    /// </summary>
    public AdShowModule AdShowModule { get; protected set; } = null!;

    /// <summary>Every available provider has reported. Without any it stays false.</summary>
    public bool HaveProvidersInitialized { get; private set; }

    /// <summary>
    /// The pattern also copes with a module that does not exist yet, and gives false.
    /// </summary>
    public bool IsShowingFullScreenAd => AdShowModule is { IsShowingFullScreenAd: true };

    public bool AreAdsEnabled => GetAreAdsEnabled();

    public IReadOnlyList<AdPlacement> AdPlacements => adPlacementsById.Values;

    public IReadOnlyList<AdProvider> AdProviders => adProviders;

    /// <summary>
    /// A provider that serves several placements is listed once, at its first mention.
    /// </summary>
    public static List<AdProvider> LoadAdProviders(IEnumerable<AdPlacement> placements) =>
        [.. placements.SelectMany(ProvidersOf).Distinct()];

    /// <summary>
    /// A fresh list, empty when no database is assigned.
    /// </summary>
    public List<AdPlacement> LoadAdPlacements() => [.. AdPlacementDatabase?.Placements ?? []];

    /// <summary>Shows a placement under all restrictions; <paramref name="placementValue"/> names the occasion.</summary>
    public AdShowResult ShowAd(InterstitialAdPlacement? placement, string placementValue)
    {
        var parameters = new AdShowParameters(placement, AdRestrictionMask.All);
        parameters.SetParameter(AdShowParameters.PlacementValueKey, placementValue);
        return ShowAd(parameters);
    }

    public AdShowResult ShowAd(AdShowParameters parameters) => AdShowModule.ShowAd(parameters);

    public AdShowResult ShowAd(AdShowCommand command) => AdShowModule.ShowAd(command);

    /// <summary>Decides without showing: the command is valid when a show would start now.</summary>
    public AdShowCommand BuildShowCommand(AdShowParameters parameters) => AdShowModule.BuildShowCommand(parameters);

    public bool TryGetAdPlacement(string id, out AdPlacement? placement) => adPlacementsById.TryGetValue(id, out placement);

    public void BlockComingSession(AdPlacement placement) => ProvidersOf(placement).ForEach(p => p.BlockCommingSession(placement));

    public void UnblockComingSession(AdPlacement placement) => ProvidersOf(placement).ForEach(p => p.UnblockCommingSession(placement));

    /// <summary>Asks one provider, or all, to load an ad for each of its placements.</summary>
    public void CacheAdPlacements(AdProvider? targetAdProvider = null)
    {
        var target = targetAdProvider is null ? "" : $" for ad provider \"{targetAdProvider.ObjectName}\"";
        LogDetail($"Caching {AdPlacements.Count} ad placement(s){target}...");
        foreach (var placement in AdPlacements)
        {
            // Without a target each provider of the placement is asked. With one, placements that
            // do not list it are passed over.
            foreach (var provider in ProvidersOf(placement).Where(provider => targetAdProvider is null || provider == targetAdProvider))
            {
                provider.CacheAd(placement);
            }
        }
    }

    /// <summary>Also drops every listener of the three events that are meant for providers.</summary>
    public void AddAdProviders(IEnumerable<AdProvider> providers)
    {
        (OnApplicationPaused, OnAnyAdOpened, OnAnyAdClosed) = (null, null, null);
        foreach (var provider in providers)
        {
            GuardedEvents.RaiseGuarded(AddAdProvider, provider);
        }
    }

    public void AddAdProvider(AdProvider adProvider)
    {
        ArgumentNullException.ThrowIfNull(adProvider);
        // A second add must stop here, or the provider's events would be connected twice and each
        // report handled twice.
        if (adProviders.Contains(adProvider))
        {
            return;
        }

        adProvider.Clear();
        adProviders.Add(adProvider);
        var isAvailable = adProvider.IsSdkAvailable();
        if (isAvailable)
        {
            // Connected before Initialize, so that a report raised during that call is heard. A
            // provider whose SDK is unavailable stays in the list but is neither connected nor
            // initialized.
            Connect(adProvider);
            adProvider.Initialize();
        }

        LogDetail($"Added ad provider \"{adProvider.ObjectName}\" ({Describe(isAvailable)}).");
    }

    public void AddAdPlacements(IEnumerable<AdPlacement> placements)
    {
        foreach (var placement in placements)
        {
            GuardedEvents.RaiseGuarded(AddAdPlacement, placement);
        }
    }

    /// <summary>The first placement with an id wins.</summary>
    public void AddAdPlacement(AdPlacement adPlacement)
    {
        ArgumentNullException.ThrowIfNull(adPlacement);
        // A placement turned away here is not handed to its providers either.
        if (!adPlacementsById.TryAdd(adPlacement.Id, adPlacement))
        {
            HvDebug.LogWarning(Lc, $"Could not add ad placement \"{adPlacement.ObjectName}\" "
                + $"because an ad placement with ID \"{adPlacement.Id}\" has already been added");
            return;
        }

        foreach (var entry in adPlacement.AdProviders)
        {
            // An empty entry is reported and skipped; the placement's other providers still get
            // it.
            if (entry.AdProvider is null)
            {
                HvDebug.LogWarning($"Found a null ad provider on ad placement \"{adPlacement.ObjectName}\".", adPlacement);
            }

            entry.AdProvider?.AddAdPlacement(adPlacement);
        }
    }

    /// <summary>
    /// An override must assign AdShowModule, since nothing else here does.
    /// </summary>
    protected virtual void CreateAdShowModule()
    {
        AdShowModule = new AdShowModule(this);
        AdShowModule.GlobalRestrictions.IntervalSettings = new AdIntervalSettings(HasInterval: true, GlobalInterval);
    }

    protected virtual bool GetAreAdsEnabled() => true;

    protected virtual void OnAdProviderInitialized(AdProvider adProvider, InitializationResult result)
    {
    }

    protected override void AwakeManager()
    {
        LogDetail($"Ads are {Describe(AreAdsEnabled)}.");
        var placements = LoadAdPlacements();
        // Providers go first, so that each has been cleared before AddAdPlacements hands it its
        // placements.
        AddAdProviders(LoadAdProviders(placements));
        AddAdPlacements(placements);
        // Does nothing when there is no PrivacyManager; the attempt in StartManager is then the
        // only one.
        PrivacyManager.Instance?.OnConsentChanged += OnPrivacyConsentChanged;
        CreateAdShowModule();
    }

    protected override void StartManager() => TryInitializeProviders();

    /// <summary>
    /// The event is read when the queued action runs, so it reaches those who listen then, not
    /// those who listened at the pause.
    /// </summary>
    protected override void OnAppPause(bool paused) => MainThreadDispatcher.Enqueue(() => OnApplicationPaused.RaiseGuarded(paused));

    /// <summary>
    /// OfType drops empty entries, so callers need no null checks.
    /// </summary>
    private static List<AdProvider> ProvidersOf(AdPlacement placement) =>
        [.. placement.AdProviders.Select(entry => entry.AdProvider).OfType<AdProvider>()];

    private static string Describe(bool isEnabled) => isEnabled ? "enabled" : "disabled";

    private static void LogDetail(string message) => HvDebug.Log(LogLevel.Plain, Lc, Verbosity.Detailed, message);

    private void Connect(AdProvider provider)
    {
        // The first three subscriptions carry news out to the provider, and the other four bring
        // its reports in.
        OnApplicationPaused += provider.OnApplicationPaused;
        OnAnyAdOpened += provider.OnAnyAdOpened;
        OnAnyAdClosed += provider.OnAnyAdClosed;
        provider.OnInitialized += OnAdProviderInitializedInternal;
        provider.OnAdOpened += OnAdOpenedInternal;
        provider.OnAdClosed += OnAdClosedInternal;
        provider.OnAdRewarded += OnAdRewardedInternal;
    }

    private void OnPrivacyConsentChanged(PrivacyOption option, bool hasGivenConsent)
    {
        // The answer itself is not read: a refusal lets the providers start just as a yes does,
        // because TryInitializeProviders asks only whether a choice is on record.
        if (option == PrivacyOptions.Personalization)
        {
            TryInitializeProviders();
        }
    }

    private void TryInitializeProviders()
    {
        // Returning here leaves the flag unset, so a later consent change can try again. When no
        // choice is required, the call from StartManager goes through at once.
        if (hasStartedInitializingProviders
            || (PrivacySettings.RequirePersonalizationChoice && !PrivacyManager.HasConsentRecord(PrivacyOptions.Personalization)))
        {
            return;
        }

        // Set before the loop, because a provider may report from within InitializeSdk, and the
        // handler counts no provider as ready while this is false.
        hasStartedInitializingProviders = true;
        LogDetail("Initializing ad providers...");
        // Walks a copy, so that a provider added meanwhile does not break the loop.
        foreach (var provider in adProviders.ToArray())
        {
            provider.InitializeSdk();
        }
    }

    private void OnAdProviderInitializedInternal(AdProvider provider, InitializationResult result)
    {
        // Unavailable providers are not waited for. With one ready, one unavailable and one
        // pending, this stays false until the pending one reports.
        HaveProvidersInitialized = hasStartedInitializingProviders && adProviders.TrueForAll(p => p.HasInitialized || !p.IsSdkAvailable());
        // Only the reporting provider is asked to load, so those that were ready earlier are not
        // asked again.
        CacheAdPlacements(provider);
        OnAdProviderInitialized(provider, result);
    }

    /// <summary>
    /// Runs directly on the reporting thread, so listeners that need the main thread must get there
    /// themselves.
    /// </summary>
    private void OnAdOpenedInternal(AdShowParameters parameters)
    {
        AdShowModule.OnAdOpened(parameters);
        Sounds.SetMuted(nameof(AdManager), true);
        OnAdOpened.RaiseGuarded(parameters);
        OnAnyAdOpened.RaiseGuarded(parameters);
    }

    private void OnAdClosedInternal(AdShowParameters parameters) => MainThreadDispatcher.Enqueue(() =>
    {
        AdShowModule.OnAdClosed(parameters);
        // Lifts the mute set under the same key on opening. As the whole body is queued, sound
        // stays off until the main thread gets to it.
        Sounds.SetMuted(nameof(AdManager), false);
        OnAdClosed.RaiseGuarded(parameters);
        OnAnyAdClosed.RaiseGuarded(parameters);
    });

    /// <summary>
    /// The module hears of the reward before the listeners do. Unlike opening and closing, a reward
    /// is not passed on to the providers.
    /// </summary>
    private void OnAdRewardedInternal(AdShowParameters parameters, AdRewardDescriptor descriptor) => MainThreadDispatcher.Enqueue(() =>
    {
        AdShowModule.OnAdRewarded(parameters, descriptor);
        OnAdRewarded.RaiseGuarded(parameters, descriptor);
    });

    public sealed class PrivacySettingsInternal
    {
        /// <summary>Start no provider until the player has said yes or no to personalised ads.</summary>
        [Authored] public bool RequirePersonalizationChoice = true;
    }
}
