/*
 * Keeps the player's statistics in DssRt and measures them against a goal read from the settings.
 * StartSession runs when the instance wakes and again on each resume: it records the install,
 * counts the day and refreshes the retention day. CountPlayTime runs each frame, adds seconds in
 * memory and sends a ping per minute; a pause writes the play time to storage. Both end in
 * UpdateUserStats, which sends the goal event once the consent stage is over.
 */
using System;
using System.Globalization;
using Tarnwick.Platform;

namespace Zarn.Core;

// The player's statistics: install date, days played, play time, and the engagement goal that they are measured against.
public partial class AnalyticsService
{
    private const string InstallKey = "_install";
    private const string FirstVersionKey = "_first_install_v";
    private const string OldLastSessionKey = "_lastSession";
    private const string LastSessionKey = "_lastSessionDt";
    private const string DaysPlayedKey = "_daysPlayed";
    private const string RetentionDayKey = "_retDay";
    private const string PlayTimeKey = "_playTime";
    private const string GoalMetKey = "_egCompleted";
    private const int SecondsPerPing = 60;

    private float _countDownSecond = 1;
    private int _countDownPing = SecondsPerPing;

    /// <summary>Seconds.</summary>
    private int _playTime;

    /// <summary>
    /// Set together with _installSession, but cleared once the first-consent event has been sent,
    /// while the other stays set for the run.
    /// </summary>
    private bool _firstDataEvent;
    private bool _installSession;
    private bool _pastConsent;

    /// <summary>Whole 24-hour periods since the install.</summary>
    internal static int RetentionDay => DssRt.GetInt(RetentionDayKey, 0);

    private static int DaysPlayed => DssRt.GetInt(DaysPlayedKey, 1);

    /// <summary>True for the whole run in which the game was first started.</summary>
    public static bool IsInstallSession() => _instance?._installSession ?? false;

    public static void RefreshUserStats() => _instance?.UpdateUserStats();

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (paused)
        {
            // Play time is otherwise counted only in memory, and StartSession reads the stored
            // value back on resume.
            DssRt.SetInt(PlayTimeKey, _playTime);
            DssRt.Save();
        }
        else
        {
            StartSession();
        }
    }

    private static void StoreDate(string key, DateTime date) => DssRt.SetString(key, date.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A missing or unreadable date reads as now, which makes a first session look like one from
    /// today.
    /// </summary>
    private static DateTime ReadDate(string key, CultureInfo culture) =>
        DateTime.TryParse(DssRt.GetString(key, ""), culture, out var date) ? date : Clock.UtcNow;

    private static DateTime ReadLastSession()
    {
        // The old key counts only while the new one is absent. StartSession then writes the new
        // key, so the conversion of the install date below happens once.
        if (DssRt.HasKey(LastSessionKey) || !DssRt.HasKey(OldLastSessionKey))
        {
            return ReadDate(LastSessionKey, CultureInfo.InvariantCulture);
        }

        // Older saves wrote their dates in the device's own format.
        StoreDate(InstallKey, ReadDate(InstallKey, CultureInfo.CurrentCulture));
        return ReadDate(OldLastSessionKey, CultureInfo.CurrentCulture);
    }

    private static AnalyticsUserStats ReadGoal() => new(
        playTimeMinutes: SettingsService.GetVariableInt("eg_playTime", -1),
        fullPageAdsViewed: SettingsService.GetVariableInt("eg_ads", -1),
        daysRetained: SettingsService.GetVariableInt("eg_daysRetained", -1),
        daysPlayed: SettingsService.GetVariableInt("eg_daysPlayed", -1),
        level: SettingsService.GetVariableInt("eg_level", -1));

    private void StartSession()
    {
        var now = Clock.UtcNow;
        if (DssRt.GetString(InstallKey, "").Length == 0)
        {
            _firstDataEvent = _installSession = true;
            StoreDate(InstallKey, now);
            DssRt.SetString(FirstVersionKey, App.Version);
        }

        // UTC calendar dates are compared, so 23:59 followed by 00:01 counts as another day. On a
        // fresh install the last session reads as now, and DaysPlayed keeps its default of 1.
        if (ReadLastSession().Date != now.Date)
        {
            DssRt.SetInt(DaysPlayedKey, DaysPlayed + 1);
        }

        // Must follow ReadLastSession, which may have just rewritten the install date in the
        // invariant format read here. Only full days count: 47 hours give 1.
        DssRt.SetInt(RetentionDayKey, (now - ReadDate(InstallKey, CultureInfo.InvariantCulture)).Days);
        StoreDate(LastSessionKey, now);
        DssRt.Save();
        _playTime = DssRt.GetInt(PlayTimeKey, _playTime);
        UpdateUserStats();
    }

    private void CountPlayTime()
    {
        // With 0.1 left and a frame of 2.5 seconds this falls to -2.4, and the correction below
        // brings it to 0.6: one second is counted, and the next is due in 0.6.
        _countDownSecond -= Clock.RealDelta;
        if (_countDownSecond > 0)
        {
            return;
        }

        // The fraction of the overshoot is carried over; the whole seconds of a long frame are not play.
        _countDownSecond += 1 - MathF.Truncate(_countDownSecond);
        _playTime++;
        if (--_countDownPing <= 0)
        {
            TrackEvent("zn_minute");
            _countDownPing = SecondsPerPing;
        }

        UpdateUserStats();
    }

    private void UpdateUserStats()
    {
        // Waits for _pastConsent because events are not queued: an earlier one could miss sources
        // still starting, yet the goal would be marked as met.
        if (!_pastConsent || ReadGoal() is not { IsUnset: false } goal || DssRt.GetBool(GoalMetKey, false))
        {
            return;
        }

        var stats = new AnalyticsUserStats(
            DssRt.GetInt(PlayTimeKey, _playTime), DssRt.GetInt(AdService.AdCountKey, 0), RetentionDay, DaysPlayed, _lastFunnelPingStep);
        if (stats.Meets(goal))
        {
            TrackEvent("zn_engagementGoal");
            // Stored so that later runs do not send the event again.
            DssRt.SetBool(GoalMetKey, true);
            DssRt.Save();
        }
    }
}
