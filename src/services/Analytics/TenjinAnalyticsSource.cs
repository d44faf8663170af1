/*
 * Turns ad impressions or ad revenue into a conversion value and hands it, with the engagement
 * goal event, to the Tenjin attribution source. QueryActive must run first, since it stores the
 * reference that forwarding goes through. Events come in through TrackEvent and ad payments
 * through AdUserLevelData; GetCurrentCvMode decides which of the two moves the value. Running
 * totals are kept in DssRt, so the value follows from totals and not from single events.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Rides on the attribution source: forwards the engagement goal, and keeps a conversion value of 0 to 63.</summary>
public class TenjinAnalyticsSource : AnalyticsSourceBase
{
    private const string ImpressionsKey = "_zarn_tenjin_imp";
    private const string RevenueKey = "_zarn_tenjin_r";
    private const int HighestValue = 63;

    /// <summary>The revenue, in dollars, from which each conversion value holds.</summary>
    private static readonly double[] _revTable = BuildRevenueTable();

    [Authored] public bool trackEngagementGoal = true;
    [Authored] public ConversionValueMapping conversionValueMapping = ConversionValueMapping.AdRevenue;

    private TenjinAttributionSource? _tenjin;

    public enum ConversionValueMapping
    {
        None,
        AdImpressions,
        AdRevenue,
    }

    public override bool QueryActive()
    {
        _tenjin = Find.First<ZarnCore>()?.FindServiceSource<TenjinAttributionSource>();
        if (_tenjin is null)
        {
            Log.Error(
                "Tenjin Analytics: Tenjin Attribution source not found! Be sure to add the Tenjin Attribution source "
                + "and place it at a higher priority in the services profile than Tenjin Analytics.");
        }

        return _tenjin?.QueryActive() ?? false;
    }

    public override bool IsReady() => _tenjin?.IsReady() ?? false;

    public override void TrackEvent(string eventName, Dictionary<string, object?>? parameters)
    {
        // Events that arrive before the attribution source has connected are dropped, not queued,
        // and an impression among them is not counted either.
        if (_tenjin is null || !IsReady())
        {
            return;
        }

        switch (eventName)
        {
            case "zn_first_consent" when GetCurrentCvMode() != ConversionValueMapping.None:
                _tenjin.UpdateConversionValue(0);
                break;
            case "zn_engagementGoal" when trackEngagementGoal:
                _tenjin.TrackEvent(eventName);
                break;
            case "zn_ad_impression" when GetCurrentCvMode() == ConversionValueMapping.AdImpressions:
                var impressions = DssRt.CountUp(ImpressionsKey);
                DssRt.Save();
                // Only the value passed on is clamped; the stored count is not, so at 70
                // impressions 63 is sent.
                _tenjin.UpdateConversionValue(Math.Clamp(impressions, 0, HighestValue));
                break;
        }
    }

    public override void AdUserLevelData(AdUserLevelData data)
    {
        if (GetCurrentCvMode() == ConversionValueMapping.AdRevenue)
        {
            TrackAdRevenue(data.amount);
        }
    }

    /// <summary>
    /// The setting wins over the authored field, whose name is the fallback. Case does not matter,
    /// and an unknown word gives None, which switches conversion values off.
    /// </summary>
    public ConversionValueMapping GetCurrentCvMode() =>
        SettingsService.GetVariable("zn_cv_schema", conversionValueMapping.ToString()).ToLowerInvariant() switch
        {
            "adimpressions" => ConversionValueMapping.AdImpressions,
            "adrevenue" => ConversionValueMapping.AdRevenue,
            _ => ConversionValueMapping.None,
        };

    public void TrackAdRevenue(double amount)
    {
        var total = DssRt.GetDouble(RevenueKey, 0) + amount;
        DssRt.SetDouble(RevenueKey, total);
        DssRt.Save();
        // The last threshold reached gives the value: a total of 0.25 passes 0.24 at index 22 but
        // not 0.26 at index 23, so it yields 22. A negative total reaches none, and the resulting
        // -1 is raised to 0.
        var value = Math.Max(Array.FindLastIndex(_revTable, threshold => total >= threshold), 0);
        Log.Info($" ----------------------> CV: {value} ({TextValues.Write(total)})");
        _tenjin?.UpdateConversionValue(value);
    }

    /// <summary>By repeated addition, so many thresholds lie a hair above their round value.</summary>
    private static double[] BuildRevenueTable()
    {
        var table = new double[HighestValue + 1];
        for (var value = 1; value <= HighestValue; value++)
        {
            // The steps widen, giving about 0.20 at value 20, 0.60 at 40, 1.00 at 50 and 2.04 at
            // 63; larger totals stay at 63.
            table[value] = table[value - 1] + value switch
            {
                <= 20 => 0.01,
                <= 40 => 0.02,
                <= 50 => 0.04,
                _ => 0.08,
            };
        }

        return table;
    }
}
