/*
 * Holds the platform's start-up state for the analytics and attribution sources, which reach one
 * shared instance through FindOrCreate. Init starts the platform, and OnInitComplete then opens
 * the way for events and purchases, which until then are only logged as tries. If a link callback
 * was registered by that time, OnInitComplete also requests the app link that goes to it.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>Starts the social platform once for both of its sources, and makes every call into it.</summary>
public class FacebookWrapper : Component
{
    [Authored] public IFacebookSdk sdk = null!;

    private bool _processingInit;
    private bool _ready;
    private Action<string>? _deepLinkAction;

    /// <summary>
    /// The given sdk is used only when no wrapper exists yet; a later caller gets the first one
    /// with the sdk it already has.
    /// </summary>
    public static FacebookWrapper FindOrCreate(IFacebookSdk sdk) =>
        Find.First<FacebookWrapper>() ?? new SceneObject("[Facebook]").Add<FacebookWrapper>(wrapper => wrapper.sdk = sdk);

    public bool IsReady() => _ready;

    /// <summary>The callback gets the first link that arrives, and no other.</summary>
    public void RegisterDeeplinkAction(Action<string>? onLink) => _deepLinkAction = onLink;

    public void Init()
    {
        // The second source may call while the first one's start is still running; its request is
        // covered by the same completion.
        if (_processingInit)
        {
            return;
        }

        if (sdk.IsInitialized)
        {
            sdk.ActivateApp();
            return;
        }

        Log.Info("-fb: Call FB.Init");
        // Set before the call, so that a completion arriving during sdk.Init clears the flag and
        // is not overwritten.
        _processingInit = true;
        sdk.Init(OnInitComplete, onGameHidden: _ => { });
    }

    public void TrackEvent(string eventName, Dictionary<string, object?> parameters)
    {
        Log.Info("-fb: try event => " + eventName);
        if (_ready)
        {
            Log.Info("-fb: event => " + eventName);
            sdk.LogAppEvent(eventName, parameters);
        }
    }

    public void TrackRevenue(float value, string? currency)
    {
        // The joined text, such as "0.5(USD)", is for the log only; the platform gets amount and
        // currency separately.
        var price = $"{TextValues.Write(value)}({currency})";
        Log.Info("-fb: try purchase => " + price);
        if (_ready)
        {
            Log.Info("-fb: purchase => " + price);
            sdk.LogPurchase(value, currency);
        }
    }

    // On waking, because the start-up may load another scene before this has had a frame.
    protected override void OnWake() => SceneObject.KeepAlive();

    protected override void OnAppPause(bool paused)
    {
        // Returning to the game counts as a new activation, but only once the start has completed.
        if (!paused && _ready)
        {
            sdk.ActivateApp();
        }
    }

    private void OnInitComplete()
    {
        Log.Info("-fb: Init Done (callback)");
        if (_deepLinkAction is not null)
        {
            // Both requests answer to OnAppLink, so whichever brings a non-empty address first
            // wins.
            sdk.GetAppLink(OnAppLink);
            sdk.FetchDeferredAppLinkData(OnAppLink);
        }

        _processingInit = false;
        _ready = true;
    }

    private void OnAppLink(string? targetUrl)
    {
        if (!string.IsNullOrEmpty(targetUrl))
        {
            _deepLinkAction?.Invoke(targetUrl);
            // Clearing the callback is what makes the second answer go nowhere, so one launch is
            // not attributed twice.
            _deepLinkAction = null;
        }
    }
}
