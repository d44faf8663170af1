/*
 * Keeps the single attribution service and the two static events through which the game hears of
 * deep links and attributions. Sources call TriggerDeepLink or TriggerAttributed, which end in the
 * Raise methods here; several sources may serve side by side.
 */
using System;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Gathers the sources that tell where an install came from.</summary>
public class AttributionService() : ServiceBase<AttributionSourceBase>(singleSource: false)
{
    private static AttributionService? _instance;

    static AttributionService() => Statics.Track(typeof(AttributionService));

    public static event Action<string>? OnDeepLink;

    public static event Action<AttributionData>? OnAttributed;

    /// <summary>
    /// An event can be raised only inside the class that declares it, so sources come through here.
    /// </summary>
    internal static void RaiseDeepLink(string link) => OnDeepLink.RaiseGuarded(link);

    internal static void RaiseAttributed(AttributionData data) => OnAttributed.RaiseGuarded(data);

    protected override void OnWake() => BecomeInstance(ref _instance);

    public readonly record struct AttributionData(
        string? trackerToken = null,
        string? trackerName = null,
        string? network = null,
        string? campaign = null,
        string? adGroup = null,
        string? creative = null,
        string? costType = null);
}
