/*
 * Passes events, properties and revenue to the sources that are ready at that moment; the static
 * methods act on the one instance and have no effect without it. OnInitialize collects the
 * sources, and the two load steps initialize them one after another, before and after consent.
 * OnFrame counts play time and polls the attached funnel. PingFunnel stores the last step, id and
 * title, which StockParameters adds to events and UpdateUserStats uses as the player's level.
 * Attributions differ in that they wait for each source.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Zarn.Core;

/// <summary>
/// Hands events, user properties, attributions and ad revenue to every analytics source, and adds the stock parameters to events.
/// There is no queue: a source that is not ready misses them.
/// </summary>
public partial class AnalyticsService() : ServiceBase<AnalyticsSourceBase>(singleSource: false)
{
    public const string AttributionSourceKey = "_zn_attSource";

    /// <summary>Real seconds for which an install attribution waits for a source to become ready.</summary>
    private const float AttributionPatience = 60;

    private const int NoStep = -1;

    private static AnalyticsService? _instance;

    private List<AnalyticsSourceBase> _sources = [];
    private IFunnelProvider? _funnel;
    private int _lastFunnelPingStep = NoStep;
    private string _lastFunnelPingTitle = "";
    private string _lastFunnelId = "";

    static AnalyticsService() => Statics.Track(typeof(AnalyticsService));

    /// <summary>
    /// Evaluated while it is being looped over, so each source is asked for its readiness just
    /// before its turn.
    /// </summary>
    private static IEnumerable<AnalyticsSourceBase> ReadySources => _instance?._sources.Where(source => source.IsReady()) ?? [];

    /// <summary>An event that repeats a stock parameter's name is refused with an error.</summary>
    public static void TrackEvent(string eventName, Dictionary<string, object?>? parameters = null)
    {
        // The stock dictionary is built anew for each event, so merging into it leaves the
        // caller's dictionary unchanged.
        if (_instance?.StockParameters() is not { } all)
        {
            return;
        }

        foreach (var (name, value) in parameters ?? [])
        {
            // One clash stops the whole event for all sources: passing "play_day", for example,
            // logs the error and sends nothing.
            if (!all.TryAdd(name, value))
            {
                Log.Error($"The event \"{eventName}\" was not sent because \"{name}\" is the name of a stock parameter.");
                return;
            }
        }

        // The sources receive the same dictionary one after another, so a change made by one would
        // be seen by the next.
        foreach (var source in ReadySources)
        {
            source.TrackEvent(eventName, all);
        }
    }

    public static void TrackLevelEvent(
        string? levelId,
        LevelTrackingEvent levelEvent,
        double score = 0,
        string? content = "",
        string? levelType = "",
        string? levelTag = "")
    {
        // Comes first so that a newly reached funnel step is stored before the level event picks
        // it up as a stock parameter. Level events outside Start to Pass do only this.
        _instance?.PingFunnel();
        if (levelEvent is >= LevelTrackingEvent.Start and <= LevelTrackingEvent.Pass)
        {
            TrackEvent("zn_level_" + levelEvent.ToString().ToLowerInvariant(), new()
            {
                ["level_id"] = levelId ?? "",
                ["level_score"] = score,
                ["level_content"] = content ?? "",
                ["level_type"] = levelType ?? "",
                ["level_tag"] = levelTag ?? "",
            });
        }
    }

    public static void SetUserProperty(string name, string value)
    {
        foreach (var source in ReadySources)
        {
            source.SetUserProperty(name, value);
        }
    }

    public static void AdUserLevelData(AdUserLevelData data)
    {
        foreach (var source in ReadySources)
        {
            source.AdUserLevelData(data);
        }
    }

    /// <summary>Tells each source where the install came from, as soon as that source is ready.</summary>
    public static void InstallAttribution(string? source, string? campaign, string? medium, string? creative) =>
        _instance?._sources.ForEach(receiver => _instance.Run(AttributeWhenReady(receiver, source, campaign, medium, creative)));

    public static void AttachFunnel(IFunnelProvider? funnel)
    {
        _instance?._funnel = funnel;
        if (funnel is not null)
        {
            // Forgetting the old step lets the new funnel report its first one even if both have
            // the same number. Detaching needs no reset, since StockParameters sends blanks while
            // no funnel is attached.
            _instance?._lastFunnelPingStep = NoStep;
        }
    }

    public static IFunnelProvider? GetAttachedFunnel() => _instance?._funnel;

    public override bool OnInitialize(ZarnCore core)
    {
        _sources = GetTypedSources();
        return _sources.Count > 0;
    }

    public override IEnumerator<Wait> OnLoadBeforeConsent(ZarnCore core)
    {
        foreach (var source in _sources)
        {
            yield return Wait.For(source.InitializeBeforeConsent());
            // The test group is told after each of the two initializations, because a source may
            // become ready only at the second. One that is ready at both gets the property twice.
            TellAbTest(source);
        }
    }

    public override IEnumerator<Wait> OnLoadAfterConsent(ZarnCore core)
    {
        foreach (var source in _sources)
        {
            yield return Wait.For(source.InitializeAfterConsent());
            TellAbTest(source);
        }

        // Sent after the loop, so that each source has been through both initializations before
        // the event goes out.
        if (_firstDataEvent)
        {
            TrackEvent("zn_first_consent");
            _firstDataEvent = false;
        }

        // Must be set before the call below, which returns at once while it is false.
        _pastConsent = true;
        UpdateUserStats();
    }

    protected override void OnWake()
    {
        // If this instance is not accepted, no session starts and the stored day counts stay
        // untouched.
        if (BecomeInstance(ref _instance))
        {
            StartSession();
        }
    }

    protected override void OnFrame()
    {
        CountPlayTime();
        PingFunnel();
    }

    private static void TellAbTest(AnalyticsSourceBase source)
    {
        if (SettingsService.HasVariable(SettingsService.SYSVAR_AB_TEST) && source.IsReady())
        {
            source.SetUserProperty("ab_test", SettingsService.GetVariable(SettingsService.SYSVAR_AB_TEST, ""));
        }
    }

    private static IEnumerator<Wait> AttributeWhenReady(
        AnalyticsSourceBase receiver, string? source, string? campaign, string? medium, string? creative)
    {
        // Each source has its own routine, so a slow one does not hold up the others. It is asked
        // once a frame, and after 60 real seconds the attribution is given up without an error.
        for (var left = AttributionPatience; left > 0; left -= Clock.RealDelta)
        {
            if (receiver.IsReady())
            {
                // An empty source is still passed to the receiver but does not replace a stored
                // one.
                if (!string.IsNullOrEmpty(source))
                {
                    DssRt.SetString(AttributionSourceKey, source);
                }

                receiver.InstallAttribution(source, campaign, medium, creative);
                yield break;
            }

            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Reports each step once, when the funnel has settled on it.</summary>
    private void PingFunnel()
    {
        // While the id is empty or the funnel is in transition nothing is stored, so the step is
        // tried again on the next frame. Only the last reported step is compared: going 3, 4, 3
        // reports three times.
        if (_funnel is null || _funnel.GetFunnelStep() == _lastFunnelPingStep || _funnel.GetFunnelId() == "" || _funnel.InTransition())
        {
            return;
        }

        (_lastFunnelPingStep, _lastFunnelId, _lastFunnelPingTitle) =
            (_funnel.GetFunnelStep(), _funnel.GetFunnelId(), _funnel.GetFunnelStepTitle());
        // The fields are stored before this call because StockParameters reads them, so the ping
        // already carries the new step.
        TrackEvent("zn_level_ping");
        SetUserProperty("funnel_id", _lastFunnelId);
        SetUserProperty("funnel_step", TextValues.Write(_lastFunnelPingStep));
        UpdateUserStats();
    }

    private Dictionary<string, object?> StockParameters()
    {
        // An attached funnel counts only once a step has been reported, and step 0 is a real step.
        // Otherwise events carry empty texts and -1.
        var inFunnel = _funnel is not null && _lastFunnelPingStep >= 0;
        return new()
        {
            ["funnel_id"] = inFunnel ? _lastFunnelId : "",
            ["funnel_step"] = inFunnel ? _lastFunnelPingStep : NoStep,
            ["funnel_step_title"] = inFunnel ? _lastFunnelPingTitle : "",
            ["ab_test"] = SettingsService.GetVariable(SettingsService.SYSVAR_AB_TEST, ""),
            ["retained_day"] = RetentionDay,
            ["play_day"] = DaysPlayed,
            ["play_time"] = _playTime,
            ["current_version"] = App.Version,
            ["first_version"] = DssRt.GetString(FirstVersionKey, App.Version),
            ["deviceModel"] = Device.Model,
        };
    }
}
