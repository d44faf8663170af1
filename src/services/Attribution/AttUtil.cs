using System;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Routes the request for tracking authorization to the attribution source that can make it.</summary>
public static class AttUtil
{
    /// <summary>Without such a source the status is 0, at once.</summary>
    public static void RequestTrackingAuthorizationWithCompletionHandler(Action<int> onStatus)
    {
        if (Find.First<ZarnCore>()?.FindServiceSource<TenjinAttributionSource>() is { } source)
        {
            source.RequestTrackingAuthorizationWithCompletionHandler(onStatus);
        }
        else
        {
            onStatus(0);
        }
    }

    public static void UpdateConversionValue(int value)
    {
    }

    public static bool IsAttRequired() => false;
}
