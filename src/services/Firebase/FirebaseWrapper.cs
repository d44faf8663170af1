/*
 * Checks the platform's dependencies once, then carries events, user properties and remote
 * settings for both sources. The check starts at the component's first frame and ends by setting
 * app, which stays null on failure, and initComplete, which is set either way. Logging calls go
 * through app and so do nothing without a usable platform. Settings can be read only after
 * LoadAndActivateRemoteConfig has filled the key set.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Tarnwick.Platform;

namespace Zarn.Core;

/// <summary>The one connection that the analytics source and the settings source share.</summary>
public class FirebaseWrapper : Component
{
    [Authored] public IFirebaseSdk sdk = null!;

    private readonly HashSet<string> firebaseKeys = [];

    /// <summary>The platform, once its dependencies have been found in order.</summary>
    private IFirebaseSdk? app;

    private bool haveFirebaseSettings;
    private bool initComplete;

    static FirebaseWrapper() => Statics.Track(typeof(FirebaseWrapper));

    public static bool ready { get; private set; }

    public static FirebaseWrapper FindOrCreate(IFirebaseSdk sdk) =>
        Find.First<FirebaseWrapper>() ?? new SceneObject("[Firebase]").Add<FirebaseWrapper>(wrapper => wrapper.sdk = sdk);

    /// <summary>
    /// False both while the check is running and after it has failed; IsInitializing tells the two
    /// apart.
    /// </summary>
    public bool IsFirebaseAvailable() => app is not null;

    public bool IsInitializing() => !initComplete;

    public bool IsFirebaseReady() => IsFirebaseAvailable() && initComplete;

    public bool HasVariable(string key) => haveFirebaseSettings && firebaseKeys.Contains(key);

    /// <summary>
    /// Asks the platform only for keys it has listed, so a caller can tell a missing setting (null)
    /// from an empty one.
    /// </summary>
    public string? GetVariable(string key) => HasVariable(key) ? sdk.GetValue(key) : null;

    /// <summary>A parameter without a value abandons the event.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object?>? parameters = null)
    {
        // Null parameters pass this test, and the event goes out with an empty list. The test also
        // lets ToParameter count on a value.
        if (parameters?.ContainsValue(null) != true)
        {
            app?.LogEvent(eventName, [.. (parameters ?? []).Select(pair => ToParameter(pair.Key, pair.Value!))]);
        }
    }

    public void SetUserProperty(string name, string value) => app?.SetUserProperty(name, value);

    public void InstallAttribution(string? source, string? campaign, string? medium, string? creative)
    {
        // Organic installs and those without a source have no campaign to report.
        if (string.IsNullOrEmpty(source) || source.Equals("organic", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        // Source "ads" without a campaign becomes "ads-campaign", in the events and in the user
        // property alike.
        campaign = string.IsNullOrEmpty(campaign) ? source + "-campaign" : campaign;
        EventParameter[] parameters =
            [Text("source", source), Text("medium", medium), Text("campaign", campaign), Text("creative_name", creative)];
        app?.LogEvent("campaign_details", parameters);
        app?.LogEvent("app_open", parameters);

        // The events carry an empty text for an unknown field, but a property is left as it was,
        // so a missing medium does not wipe an earlier one.
        SetPropertyIfKnown("att_source", source);
        SetPropertyIfKnown("att_campaign", campaign);
        SetPropertyIfKnown("att_medium", medium);
        SetPropertyIfKnown("att_creative", creative);
    }

    public void TrackRevenue(AdUserLevelData data)
    {
        // Only ad_type is lowered and defaulted; ad_format, from AdOf, keeps the given spelling or
        // is empty.
        var adType = string.IsNullOrEmpty(data.adFormat) ? "unknown" : data.adFormat.ToLowerInvariant();
        app?.LogEvent("ad_value", [.. AdOf(data), Text("ad_type", adType), .. PriceOf(data)]);
    }

    public void AdUserLevelData(AdUserLevelData data)
    {
        // An impression needs format, source and currency. The platform and unit name may be
        // missing and then go out empty.
        if (!string.IsNullOrEmpty(data.adFormat) && !string.IsNullOrEmpty(data.adSource) && !string.IsNullOrEmpty(data.currency))
        {
            app?.LogEvent("ad_impression", [.. AdOf(data), .. PriceOf(data)]);
        }
    }

    public IEnumerator<Wait> WaitForInitialization()
    {
        // Ends after a failed check too, so callers must ask IsFirebaseAvailable afterwards.
        while (!initComplete)
        {
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Also a failed fetch counts: the configuration then holds whatever it held before.</summary>
    public IEnumerator<Wait> LoadAndActivateRemoteConfig()
    {
        var fetch = sdk.FetchAndActivateAsync();
        // IsCompleted is also true for a failed or cancelled task, and as the result is not read,
        // its exception is not thrown here.
        while (!fetch.IsCompleted)
        {
            yield return Wait.EndOfFrame;
        }

        haveFirebaseSettings = true;
        // Keys are added to those of an earlier load, not put in their place.
        firebaseKeys.UnionWith(sdk.Keys);
    }

    protected override void OnFirstFrame()
    {
        // The check runs on this component, so its object must outlive a scene change during the
        // start-up.
        SceneObject.KeepAlive();
        Run(CheckDependencies());
    }

    private static EventParameter Text(string name, string? value) => new(name, value ?? "");

    private static EventParameter[] AdOf(AdUserLevelData data) =>
    [
        Text("ad_platform", data.adPlatform),
        Text("ad_source", data.adSource),
        Text("ad_unit_name", data.adUnitName),
        Text("ad_format", data.adFormat),
    ];

    private static EventParameter[] PriceOf(AdUserLevelData data) => [Text("currency", data.currency), new("value", data.amount)];

    /// <summary>
    /// The name "Level-Name 1.2" becomes "level_name1_2". Values are brought to the kinds that
    /// EventParameter allows: int 5 becomes a long, a float becomes a double, true becomes the text
    /// "True", and an empty text becomes "-".
    /// </summary>
    private static EventParameter ToParameter(string name, object value) => new(
        name.ToLowerInvariant().Replace(" ", "").Replace('-', '_').Replace('.', '_'),
        value switch
        {
            int whole => (long)whole,
            float fraction => (double)fraction,
            long or double => value,
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) is { Length: > 0 } text ? text : "-",
        });

    private void SetPropertyIfKnown(string name, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            SetUserProperty(name, value);
        }
    }

    /// <summary>The task is polled, so that its answer is taken on the main thread whichever thread gave it.</summary>
    private IEnumerator<Wait> CheckDependencies()
    {
        var check = sdk.CheckAndFixDependenciesAsync();
        yield return Wait.Until(() => check.IsCompleted);
        // Reading Result of a failed or cancelled task would throw and end this routine before
        // initComplete is set, leaving the waiters waiting; such a task counts as Unavailable
        // instead.
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
        ready = status == DependencyStatus.Available;
        if (!ready)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
        }

        app = ready ? sdk : null;
        // Set on failure as well, and after app, so whoever waits for it finds the final answer.
        initComplete = true;
    }
}
