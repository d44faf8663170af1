namespace Zarn.Core;

/// <summary>A provider that may learn where an install came from, and passes it on to analytics and to the game.</summary>
public class AttributionSourceBase : SourceBase<AttributionService>
{
    public void SendAttributionToAnalytics(string? source, string? campaign, string? medium, string? creative) =>
        AnalyticsService.InstallAttribution(source, campaign, medium, creative);

    public void TriggerAttributed(AttributionService.AttributionData data)
    {
        SendAttributionToAnalytics(data.network, data.campaign, data.costType, data.creative);
        AttributionService.RaiseAttributed(data);
    }

    public void TriggerDeepLink(string link) => AttributionService.RaiseDeepLink(link);
}
