using System;
using System.Collections.Generic;
using BrontalEngine.Ads.AdProviders;
using Tarnwick.Platform;

namespace BrontalEngine.Ads;

/// <summary>A rewarded ad has no type of its own: it is an interstitial whose placement is rewarded.</summary>
public enum AdType
{
    None,
    Interstitial,
    Banner,
    Native,
    AppOpenAd,
    Adverty,
    PlayOn,
}

/// <summary>An occasion for an ad, and the providers that may serve it.</summary>
public abstract class AdPlacement : Asset
{
    [Authored] public string Id = "";
    [Authored] public AdType Type = AdType.Interstitial;
    [Authored] public AdPlacementRestrictions Restrictions = new();

    /// <summary>In order of priority.</summary>
    [Authored] public List<AdProviderEntry> AdProviders = [];

    public bool IsRewarded => GetIsRewarded();

    /// <summary>Whether a show could start now.</summary>
    public abstract bool CanShow();

    public AdPlacementRestrictions? GetAdProviderRestrictions(AdProvider adProvider)
    {
        foreach (var entry in AdProviders)
        {
            if (entry.AdProvider == adProvider)
            {
                return entry.Restrictions;
            }
        }

        return null;
    }

    public bool HasProviderBalancing() => AdProviders.Exists(static entry => entry.Restrictions.BalanceSettings.HasBalance);

    /// <summary>Forgets the shows counted so far.</summary>
    public void Initialize()
    {
        Restrictions.ResetState();
        AdProviders.ForEach(static entry => entry.Restrictions.ResetState());
    }

    /// <summary>The real time at which the last of its intervals ends; false when none has begun.</summary>
    public bool TryGetIntervalEndTime(out float endTime)
    {
        endTime = MathF.Max(0, Restrictions.GetIntervalEndTime());
        foreach (var entry in AdProviders)
        {
            endTime = MathF.Max(endTime, entry.Restrictions.GetIntervalEndTime());
        }

        return endTime > 0;
    }

    protected virtual bool GetIsRewarded() => false;

    /// <summary>A provider, which is a template that is used as it stands, and its limits for this placement.</summary>
    public readonly record struct AdProviderEntry(AdProvider? AdProvider, AdPlacementRestrictions Restrictions)
    {
        public AdProviderEntry(AdProvider? adProvider) : this(adProvider, new AdPlacementRestrictions())
        {
        }
    }
}
