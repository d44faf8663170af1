/*
 * Decides which provider may serve a request and then asks it to show the ad. Building runs the
 * gates first, then filters the placement's providers, then picks one; running a command checks it
 * again and calls the provider. OnAdOpened, OnAdClosed and OnAdRewarded pass ad events on to the
 * request and keep the current ad type, which in turn blocks a second show during a full-screen
 * ad. Building a command can start ad loads, although it shows nothing.
 */
using System;
using System.Collections.Generic;
using BrontalEngine.Ads.AdProviders;
using BrontalEngine.Ads.Rewards;
using BrontalEngine.Debugging;
using BrontalEngine.Tools;
using Tarnwick.Platform;

namespace BrontalEngine.Ads.Showing;

/// <summary>Builds show commands, which shows nothing, and runs them. Failures are error values, not exceptions.</summary>
public sealed class AdShowModule(AdManager adManager)
{
    /// <summary>The gate for every request.</summary>
    public AdPlacementRestrictions GlobalRestrictions { get; } = new();

    /// <summary>
    /// Only these two types make TryShow refuse another ad.
    /// </summary>
    public bool IsShowingFullScreenAd => CurrentShowingAdType is AdType.Interstitial or AdType.AppOpenAd;

    public AdType CurrentShowingAdType { get; private set; }

    /// <summary>
    /// Holds the same object that ShowAd returned, so reusing that result for another call changes
    /// this one too.
    /// </summary>
    public AdShowResult? LastAdShowResult { get; private set; }

    private static LogCategory Lc => AdManager.Lc;

    public AdShowCommand BuildShowCommand(AdShowParameters parameters) => BuildShowCommand(parameters, new AdShowCommand());

    /// <summary>
    /// Clears and refills the given command, so one instance can serve many requests; whatever it
    /// held before is lost.
    /// </summary>
    public AdShowCommand BuildShowCommand(AdShowParameters parameters, AdShowCommand emptyCommand)
    {
        emptyCommand.Clear();
        emptyCommand.AdShowParameters = parameters;
        try
        {
            emptyCommand.Error = ChooseProvider(parameters, emptyCommand);
        }
        catch (Exception) when (parameters.SuppressLogging)
        {
            // A quiet request keeps the error type but gets no message and no log entry.
            emptyCommand.Error = new AdError(AdErrorType.Undefined);
        }
        catch (Exception exception)
        {
            emptyCommand.Error = new AdError(
                AdErrorType.Undefined,
                $"An unexpected \"{exception.GetType().Name}\" occurred whilst building an ad show command "
                + $"for ad placement \"{IdOf(emptyCommand)}\". Details: {exception}");
            Log.Exception(exception);
        }

        return emptyCommand;
    }

    public AdShowResult ShowAd(AdShowParameters parameters) => ShowAd(BuildShowCommand(parameters));

    public AdShowResult ShowAd(AdShowCommand showCommand) => ShowAd(showCommand, new AdShowResult());

    /// <summary>When no ad starts, the request's finished event fires inside this call.</summary>
    public AdShowResult ShowAd(AdShowCommand showCommand, AdShowResult result)
    {
        // Null arguments are the exception to the error-value rule: they throw before any event is
        // fired.
        ArgumentNullException.ThrowIfNull(showCommand);
        ArgumentNullException.ThrowIfNull(result);
        var isQuiet = showCommand.AdShowParameters?.SuppressLogging == true;
        result.AdShowCommand = showCommand;
        // A command whose build was refused has no provider and yields InvalidShowCommand here.
        // The reason for the refusal stays in the command's own Error.
        result.Error = TryShow(showCommand, isQuiet);
        result.WasSuccessful = result.Error.Type == AdErrorType.None;
        if (!result.WasSuccessful)
        {
            // No close will follow a show that failed, so code waiting for the request to finish
            // is released here.
            showCommand.AdShowParameters?.FireFinished();
        }

        LastAdShowResult = result;
        if (!isQuiet)
        {
            Report(showCommand, result);
        }

        return result;
    }

    public void OnAdOpened(AdShowParameters parameters)
    {
        parameters.FireOpened();
        // Set after the opened event, so a handler of that event still sees the previous type.
        CurrentShowingAdType = parameters.AdPlacement?.Type ?? AdType.None;
        // A request can opt out, which leaves the global last show time as it was.
        if (parameters.SaveAsLastShown)
        {
            GlobalRestrictions.SetLastShowTime();
        }
    }

    public void OnAdClosed(AdShowParameters? parameters)
    {
        parameters?.FireFinished();
        parameters?.FireClosed();
        // Runs even when there are no parameters. Because it comes after both events, a show
        // requested from their handlers while an interstitial closes is refused with
        // AlreadyShowingAd.
        CurrentShowingAdType = AdType.None;
    }

    public void OnAdRewarded(AdShowParameters? parameters, AdRewardDescriptor descriptor) => parameters?.FireRewarded(descriptor);

    /// <summary>
    /// Leaves choosing to the caller, but is not free of effects: an otherwise eligible provider
    /// without a cached ad is told to load one.
    /// </summary>
    public AdProviderFilterResult FilterAdProvider(AdProvider adProvider, AdShowParameters parameters) => new(
        adProvider,
        parameters.AdPlacement is { } placement
            ? Filter(adProvider, placement, parameters)
            : new AdError(AdErrorType.PlacementNotProvided));

    /// <summary>A choice weighted by the providers' balances; the first provider when none has a weight.</summary>
    public AdProvider GetRandomAdProvider(AdPlacement placement, List<AdProvider> readyProviders) =>
        RandomTools.TryGetRandomWeightedItem(readyProviders, provider => BalanceOf(placement, provider), out var choice)
            ? choice
            : readyProviders[0];

    /// <summary>
    /// The load helps a later request; the one being filtered is still refused.
    /// </summary>
    public void OnUncachedAdDetected(AdProvider adProvider, AdPlacement placement)
    {
        HvDebug.Log(Lc, Verbosity.Detailed, () => $"Ad provider \"{adProvider.ObjectName}\" has not cached an ad yet. Caching ad...");
        adProvider.CacheAd(placement);
    }

    private static string IdOf(AdShowCommand command) => command.AdPlacement?.Id ?? AdShowParameters.NotAvailable;

    /// <summary>
    /// Missing restrictions weigh 0 here, so such a provider is picked only by the fallback to the
    /// first ready one, whereas Filter lets it through.
    /// </summary>
    private static float BalanceOf(AdPlacement placement, AdProvider provider)
    {
        if (placement.GetAdProviderRestrictions(provider) is { } restrictions)
        {
            return restrictions.GetBalanceNormalized();
        }

        BoDebug.LogWarning(
            $"AdPlacement \"{placement.Id}\" has missing ad provider restrictions. Falling back to a balance chance of 0.", placement);
        return 0;
    }

    private static void Report(AdShowCommand command, AdShowResult result)
    {
        // Full verbosity replaces the one-line message with the whole report, and raises a failure
        // to a warning.
        if (Lc.Verbosity == Verbosity.Full)
        {
            HvDebug.Log(result.WasSuccessful ? LogLevel.Plain : LogLevel.Warning, Lc, result.ToString());
            return;
        }

        HvDebug.Log(Lc, result.WasSuccessful
            ? $"Showing ad placement \"{IdOf(command)}\" with ad provider \"{command.AdProvider?.ObjectName}\"."
            : $"Could not show ad placement \"{IdOf(command)}\" at this time. "
                + $"Increase the log verbosity of category \"{Lc.Id}\" to view the full report.");
    }

    private AdError TryShow(AdShowCommand command, bool isQuiet)
    {
        if (command.AdShowParameters is null || command.AdProvider is null)
        {
            return new AdError(AdErrorType.InvalidShowCommand);
        }

        if (IsShowingFullScreenAd || command.AdPlacement is null)
        {
            // When both conditions hold, the ad already on screen decides the error.
            return new AdError(IsShowingFullScreenAd ? AdErrorType.AlreadyShowingAd : AdErrorType.PlacementNotProvided);
        }

        try
        {
            command.AdProvider.ShowAd(command);
            // Reaching this line means only that the provider's call returned without throwing.
            return AdError.Empty;
        }
        catch (Exception exception)
        {
            return new AdError(
                AdErrorType.Undefined,
                isQuiet
                    ? null
                    : $"Encountered an unexpected \"{exception.GetType().Name}\" whilst trying to show an ad. Details: {exception}");
        }
    }

    private AdError ChooseProvider(AdShowParameters parameters, AdShowCommand command)
    {
        if (parameters.AdPlacement is not { } placement)
        {
            return new AdError(AdErrorType.PlacementNotProvided);
        }

        // The gates come before the filters because filtering can start loads, which a blocked
        // request should not cause.
        if (CheckGates(placement, parameters) is { Type: not AdErrorType.None } error)
        {
            return error;
        }

        FilterProviders(placement, parameters, command);
        // The pattern needs at least one ready provider and names both the first and the whole
        // list, so the choice below never meets an empty list.
        if (command.ReadyAdProviders is not [var first, ..] ready)
        {
            return new AdError(AdErrorType.ProvidersNotReady);
        }

        // Without balancing, the order of the placement's entries is the priority. With it, only
        // ready providers take part: for balances 0.5, 0.3 and 0.2 with the first not ready, the
        // draw is between 0.3 and 0.2.
        command.AdProvider = placement.HasProviderBalancing() ? GetRandomAdProvider(placement, ready) : first;
        return AdError.Empty;
    }

    /// <summary>
    /// Checks from the widest rule to the narrowest and returns the first refusal; a Type of None
    /// means that the request may go on.
    /// </summary>
    private AdError CheckGates(AdPlacement placement, AdShowParameters parameters)
    {
        var (mask, isQuiet) = (parameters.AdRestrictionMask, parameters.SuppressLogging);
        if (placement.AdProviders.Count == 0)
        {
            return new AdError(
                AdErrorType.NoProviders, isQuiet ? null : $"No ad providers are associated with ad placement \"{placement.Id}\".");
        }

        // The restriction mask decides whether disabled ads matter: a request without the
        // AdBlocker flag passes even then.
        if (mask.HasFlag(AdRestrictionMask.AdBlocker) && !adManager.AreAdsEnabled)
        {
            return new AdError(AdErrorType.AdBlocked);
        }

        if (!GlobalRestrictions.Passes(mask, isQuiet, out var error))
        {
            // The prefix tells a global refusal from one by the placement's own restrictions,
            // which use the same check.
            return isQuiet ? error : new AdError(error.Type, $"[Global] {error.Message}");
        }

        // The returned flag can be dropped because the caller judges by the error's type.
        placement.Restrictions.Passes(mask, isQuiet, out error);
        return error;
    }

    private void FilterProviders(AdPlacement placement, AdShowParameters parameters, AdShowCommand command)
    {
        // Does not stop at the first ready provider, so balancing sees all candidates and the
        // report covers the refused ones.
        foreach (var entry in placement.AdProviders)
        {
            // An entry without a provider leaves no result. A placement with only such entries
            // passes the count gate and ends as ProvidersNotReady.
            if (entry.AdProvider is { } provider)
            {
                var result = FilterAdProvider(provider, parameters);
                command.AdProviderPreparationResults.Add(result);
                if (result.WasSuccessful)
                {
                    command.ReadyAdProviders.Add(provider);
                }
            }
        }
    }

    /// <summary>
    /// The order matters: a provider is asked about a placement only after a successful start-up,
    /// and the cache check comes last so that only a provider that passed the rest starts a load.
    /// </summary>
    private AdError Filter(AdProvider provider, AdPlacement placement, AdShowParameters parameters)
    {
        if (!provider.InitializationResult.WasSuccessful)
        {
            return new AdError(AdErrorType.ProviderNotInitialized);
        }

        if (!provider.CanShowAd(placement))
        {
            return new AdError(AdErrorType.PlacementNotSupported);
        }

        // A provider without restrictions for this placement is not limited at this step.
        if (placement.GetAdProviderRestrictions(provider) is { } restrictions
            && !restrictions.Passes(parameters.AdRestrictionMask, parameters.SuppressLogging, out var error))
        {
            return error;
        }

        if (provider.IsAdCached(placement))
        {
            return AdError.Empty;
        }

        OnUncachedAdDetected(provider, placement);
        return new AdError(AdErrorType.PlacementNotCached);
    }
}
