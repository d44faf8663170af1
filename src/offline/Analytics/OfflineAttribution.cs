/*
 * Records attribution calls in the journal and sends nothing out. GetInstance returns this same
 * object whatever key it is given, and the key is not written down.
 */
using System;
using Zarn.Core;

namespace Tarnwick.Offline;

/// <summary>An attribution platform that only keeps the journal.</summary>
public sealed class OfflineAttribution : ITenjinSdk
{
    private const int NotDetermined = 0;

    private readonly Journal journal = new("attribution");

    public ITenjinSdk GetInstance(string apiKey) => this;

    public void Connect() => journal.Write("connect");

    public void SubscribeAppLovinImpressions() => journal.Write("subscribe-impressions");

    public void SendEvent(string name) => journal.Write("event", name);

    public void RequestTrackingAuthorizationWithCompletionHandler(Action<int> onStatus)
    {
        journal.Write("request-tracking");
        // Answers after the request has returned, so a caller cannot count on having the status
        // straight away.
        Later.Call(() => onStatus(NotDetermined));
    }
}
