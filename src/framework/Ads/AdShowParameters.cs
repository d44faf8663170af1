using System;
using System.Collections.Generic;
using BrontalEngine.Ads.Placements;
using BrontalEngine.Ads.Rewards;
using Tarnwick.Platform;

namespace BrontalEngine.Ads;

/// <summary>One request to show an ad, with the events that tell its caller how it went.</summary>
public sealed class AdShowParameters
{
    /// <summary>The parameter that names the occasion of a show, such as "game_over".</summary>
    public const string PlacementValueKey = "placement_value";

    internal const string NotAvailable = "<n/a>";

    public AdShowParameters()
    {
    }

    public AdShowParameters(InterstitialAdPlacement? placement, AdRestrictionMask mask) =>
        (AdPlacement, AdRestrictionMask) = (placement, mask);

    public event Action? OnOpened;

    public event Action? OnClosed;

    /// <summary>The request is over, whether an ad was shown or not.</summary>
    public event Action? OnFinished;

    public event Action<AdRewardDescriptor>? OnRewarded;

    public AdPlacement? AdPlacement { get; set; }

    public AdRestrictionMask AdRestrictionMask { get; set; }

    /// <summary>Whether the show starts the intervals anew.</summary>
    public bool SaveAsLastShown { get; set; } = true;

    /// <summary>For the provider; null until one is set.</summary>
    public Dictionary<string, object>? Parameters { get; set; }

    /// <summary>Build and show without log lines and with empty error messages.</summary>
    public bool SuppressLogging { get; set; }

    public void SetRestrictionMask(AdRestrictionMask mask) => AdRestrictionMask = mask;

    public void SetSaveAsLastShown(bool saveAsLastShown) => SaveAsLastShown = saveAsLastShown;

    public void SetParameter(string key, object value) => (Parameters ??= [])[key] = value;

    public void FireOpened() => OnOpened.RaiseGuarded();

    public void FireClosed() => OnClosed.RaiseGuarded();

    public void FireFinished() => OnFinished.RaiseGuarded();

    public void FireRewarded(AdRewardDescriptor descriptor) => OnRewarded.RaiseGuarded(descriptor);

    public override string ToString() => $"Ad placement: {AdPlacement?.Id ?? NotAvailable}, restrictions: {AdRestrictionMask}";
}
