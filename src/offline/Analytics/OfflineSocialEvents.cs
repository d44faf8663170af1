/*
 * Records social-platform calls in the journal. Init and the link queries answer through Later, so
 * their callbacks run after the call has returned.
 */
using System;
using System.Collections.Generic;
using Zarn.Core;

namespace Tarnwick.Offline;

/// <summary>A social platform that only keeps the journal, and has no links to deliver.</summary>
public sealed class OfflineSocialEvents : IFacebookSdk
{
    private readonly Journal journal = new("social-events");

    /// <summary>
    /// Stays false until Init's delayed answer has run. The logging methods do not check it, so
    /// they write to the journal before that too.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onGameHidden)
    {
        journal.Write("initialize");
        Later.Call(() =>
        {
            onInitComplete();
            IsInitialized = true;
        });
    }

    public void ActivateApp() => journal.Write("activate");

    public void LogAppEvent(string name, Dictionary<string, object?> parameters) => journal.Write("event", name, parameters);

    public void LogPurchase(float amount, string? currency) =>
        journal.Write("purchase", parameters: new() { ["amount"] = amount, ["currency"] = currency });

    public void GetAppLink(Action<string?> onTargetUrl) => Later.Call(() => onTargetUrl(""));

    /// <summary>
    /// Shares GetAppLink's answer, so a caller using both gets two separate callbacks.
    /// </summary>
    public void FetchDeferredAppLinkData(Action<string?> onTargetUrl) => GetAppLink(onTargetUrl);
}
