/*
 * Carries one impression's revenue from MaxAdSource through AnalyticsService to the sources; its
 * default value has null texts, zero amount and Unknown bidding.
 */
namespace Zarn.Core;

/// <summary>What one ad impression earned.</summary>
public record struct AdUserLevelData
{
    public string? adPlatform;
    public string? adSource;
    public string? adFormat;
    public string? adUnitName;
    public string? currency;
    public double amount;
    public string? placement;
    public BiddingType biddingType;

    public enum BiddingType
    {
        Unknown,
        Bidder,
        Waterfall,
    }
}
