/*
 * Carries placements, start-up and shows from the ad system to one network adapter. InitializeSdk
 * hands the adapter FireInitialized as its callback, and the result stored there opens the gate
 * that Ask, Tell, ChangeComingSession and ShowAd check before they call the adapter. ShowAd
 * records the request in CurrentAdShowParameters and counts the show before the adapter runs; the
 * adapter then reports through OnAdClosedInternal and OnAdRewardedInternal, which raise the events
 * for the recorded request. One request is held at a time, so a report is credited to the latest
 * show.
 */
using System;
using System.Collections.Generic;
using BrontalEngine.Ads.Native;
using BrontalEngine.Ads.Rewards;
using BrontalEngine.Ads.Showing;
using BrontalEngine.Debugging;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.AdProviders;

/// <summary>
/// The adapter to one ad network. The public steps reach the adapter's own only after a successful start-up,
/// and an exception in those is logged and answered with false, null or nothing.
/// </summary>
public abstract class AdProvider : Component
{
    private readonly List<AdPlacement> adPlacements = [];
    /// <summary>
    /// Set by OnAdClosedInternal and reset by OnPreShowAd; it keeps AbandonShow from raising a
    /// second close for one show.
    /// </summary>
    private bool hasReportedClose;

    public event Action<AdProvider, InitializationResult>? OnInitialized;

    public event Action<AdShowParameters>? OnAdOpened;

    public event Action<AdShowParameters>? OnAdClosed;

    public event Action<AdShowParameters, AdRewardDescriptor>? OnAdRewarded;

    public IReadOnlyList<AdPlacement> AdPlacements => adPlacements;

    public InitializationResult InitializationResult { get; set; }

    public bool HasInitialized => InitializationResult.Type != InitializationResultType.None;

    /// <summary>The request of the ad that is showing or was shown last.</summary>
    public AdShowParameters? CurrentAdShowParameters { get; private set; }

    public AdPlacement? AdPlacement => CurrentAdShowParameters?.AdPlacement;

    protected static LogCategory Lc => AdManager.Lc;

    /// <summary>Whether the network's library is part of the build.</summary>
    public abstract bool IsSdkAvailable();

    public void Clear()
    {
        adPlacements.Clear();
        (OnInitialized, OnAdOpened, OnAdClosed, OnAdRewarded) = (null, null, null, null);
        // Resetting the result closes the gates again, so adapter steps wait for another
        // successful start-up.
        InitializationResult = InitializationResult.None;
    }

    public void AddAdPlacement(AdPlacement placement)
    {
        adPlacements.Add(placement);
        // The list already holds the placement when the hook runs.
        OnAdPlacementAdded(placement);
    }

    public void Initialize() => GuardedEvents.RaiseGuarded(InitializeInternal);

    public void InitializeSdk() => GuardedEvents.RaiseGuarded<Action<InitializationResult>>(InitializeSdkInternal, FireInitialized);

    public void FireInitialized(InitializationResult result)
    {
        // Stored before the hook and the listeners run, so either can already call gated methods
        // such as CacheAd.
        InitializationResult = result;
        GuardedEvents.RaiseGuarded(OnInitializedInternal, result);
        OnInitialized.RaiseGuarded(this, result);
    }

    public bool CanShowAd(AdPlacement placement) => Ask(placement, static (self, p) => self.CanShowAdInternal(p));

    public bool IsAdCached(AdPlacement placement) => Ask(placement, static (self, p) => self.IsAdCachedInternal(p));

    public void CacheAd(AdPlacement placement)
    {
        // An ad that is already cached is not requested again; if the adapter's cache check
        // throws, IsAdCached answers false and the request is still made.
        if (!IsAdCached(placement))
        {
            Tell(CacheAdInternal, placement);
        }
    }

    public void BlockCommingSession(AdPlacement placement) => ChangeComingSession(BlockComingSessionInternal, placement, "blocked");

    public void UnblockCommingSession(AdPlacement placement) => ChangeComingSession(UnblockComingSessionInternal, placement, "unblocked");

    public void OnApplicationPaused(bool pause) => Tell(OnApplicationPausedInternal, pause);

    public void OnAnyAdOpened(AdShowParameters parameters) => Tell(OnAnyAdOpenedInternal, parameters);

    public void OnAnyAdClosed(AdShowParameters parameters) => Tell(OnAnyAdClosedInternal, parameters);

    /// <summary>
    /// A placement of another type gets null without the adapter being asked; otherwise CanShowAd
    /// must agree before the ad is fetched.
    /// </summary>
    public NativeAd? GetNativeAd(AdPlacement placement) =>
        placement.Type == AdType.Native && CanShowAd(placement) ? Ask(placement, static (self, p) => self.GetNativeAdInternal(p)) : null;

    public BannerAd? GetBannerAd(AdPlacement placement) =>
        placement.Type == AdType.Banner && CanShowAd(placement) ? Ask(placement, static (self, p) => self.GetBannerAdInternal(p)) : null;

    /// <summary>A show counts against caps and intervals as soon as it starts, even if the network then fails.</summary>
    public void ShowAd(AdShowCommand command)
    {
        // Without a started network or a placement nothing can be shown, but the caller still
        // hears OnFinished and is not left waiting.
        if (!InitializationResult.WasSuccessful || command.AdShowParameters is not { AdPlacement: { } placement } request)
        {
            command.AdShowParameters?.FireFinished();
            return;
        }

        if (!IsAdCached(placement))
        {
            HvDebug.LogError(Lc, $"Can't show ad \"{placement.Id}\": Ad not cached", placement);
            request.FireFinished();
            // Asks for the ad now so that a later request can find it cached; the present one is
            // already finished.
            CacheAd(placement);
            return;
        }

        // Must precede ShowAdInternal, since an adapter may report within that call and Report
        // needs the new request in place.
        OnPreShowAd(request, placement);
        try
        {
            ShowAdInternal(command);
        }
        catch (Exception exception)
        {
            AbandonShow(request);
            Log.Exception(exception);
        }
    }

    /// <summary>The adapter's own set-up, when it is registered.</summary>
    protected abstract void InitializeInternal();

    /// <summary>Starts the network and reports the outcome, now or later.</summary>
    protected abstract void InitializeSdkInternal(Action<InitializationResult> callback);

    protected abstract bool CanShowAdInternal(AdPlacement placement);

    /// <summary>Shows the ad and reports through <see cref="OnAdClosedInternal"/> and its two siblings.</summary>
    protected abstract void ShowAdInternal(AdShowCommand command);

    protected abstract void CacheAdInternal(AdPlacement placement);

    protected abstract bool IsAdCachedInternal(AdPlacement placement);

    protected virtual void BlockComingSessionInternal(AdPlacement placement) =>
        HvDebug.LogWarning(Lc, $"Can't block the ad \"{placement.Type}\" coming session because it is method not implemented");

    protected virtual void UnblockComingSessionInternal(AdPlacement placement) =>
        HvDebug.LogWarning(Lc, $"Can't unblock the ad \"{placement.Type}\" coming session because it is method not implemented");

    protected virtual NativeAd? GetNativeAdInternal(AdPlacement placement) => null;

    protected virtual BannerAd? GetBannerAdInternal(AdPlacement placement) => null;

    protected virtual void OnApplicationPausedInternal(bool pause)
    {
    }

    protected virtual void OnAnyAdOpenedInternal(AdShowParameters parameters)
    {
    }

    protected virtual void OnAnyAdClosedInternal(AdShowParameters parameters)
    {
    }

    protected virtual void OnInitializedInternal(InitializationResult result)
    {
    }

    protected virtual void OnAdPlacementAdded(AdPlacement placement)
    {
    }

    protected void OnAdOpeningInternal() => Report(OnAdOpened);

    protected void OnAdClosedInternal()
    {
        hasReportedClose = true;
        Report(OnAdClosed);
    }

    /// <summary>
    /// The lambda carries the descriptor along, as Report hands its listeners the request alone.
    /// </summary>
    protected void OnAdRewardedInternal(AdRewardDescriptor descriptor) => Report(request => OnAdRewarded.RaiseGuarded(request, descriptor));

    private void Report(Action<AdShowParameters>? listeners)
    {
        // Before the first show and after an abandoned one there is no request, and the adapter's
        // report is dropped.
        if (CurrentAdShowParameters is { } request)
        {
            listeners.RaiseGuarded(request);
        }
    }

    private void OnPreShowAd(AdShowParameters request, AdPlacement placement)
    {
        CurrentAdShowParameters = request;
        hasReportedClose = false;
        // Two counters move: the placement's own and, if this provider is listed in it, the
        // provider's. With SaveAsLastShown false a third show still takes ShowCount from 2 to 3,
        // but the interval keeps running from the earlier show.
        placement.Restrictions.ProcessAdShown(request.SaveAsLastShown);
        placement.GetAdProviderRestrictions(this)?.ProcessAdShown(request.SaveAsLastShown);
        OnAdOpeningInternal();
    }

    /// <summary>The ad was announced as open, so it ends as a close: that finishes the request once and brings the sound back.</summary>
    private void AbandonShow(AdShowParameters request)
    {
        // With no listener nobody would act on a close, so the request is finished here; otherwise
        // finishing is left to the listeners.
        if (OnAdClosed is null)
        {
            request.FireFinished();
        }
        else if (!hasReportedClose)
        {
            OnAdClosedInternal();
        }

        // Cleared last, because Report needs the request to raise the close; reports that arrive
        // afterwards are ignored.
        CurrentAdShowParameters = null;
    }

    private void ChangeComingSession(Action<AdPlacement> step, AdPlacement placement, string change)
    {
        if (InitializationResult.WasSuccessful)
        {
            HvDebug.Log(Lc, $"The \"{placement.Id}\" ad coming session {change}");
            step.RaiseGuarded(placement);
        }
    }

    private void Tell<T>(Action<T> step, T argument)
    {
        if (InitializationResult.WasSuccessful)
        {
            step.RaiseGuarded(argument);
        }
    }

    /// <summary>
    /// The step receives the provider and the placement as arguments, so callers can pass static
    /// lambdas that capture nothing, which suits questions asked every frame.
    /// </summary>
    private T? Ask<T>(AdPlacement placement, Func<AdProvider, AdPlacement, T> step)
    {
        try
        {
            // The default is false for the bool questions and null for ad objects, so callers need
            // no start-up check of their own.
            return InitializationResult.WasSuccessful ? step(this, placement) : default;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return default;
        }
    }
}
