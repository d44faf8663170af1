/*
 * Tests what the analytics service sends: day and play-time counters, cleaned parameters, the
 * engagement goal, install attribution and ad revenue. Each test starts the services through
 * ServicesGame, causes events by static calls or by moving the clock, and reads them back from the
 * game's recorded events, journal or log. The recorded values are compared as text, so numbers are
 * expected in the form in which they were sent.
 */
using System;
using System.Linq;
using Tarnwick.Platform;
using Xunit;
using Zarn.Core;

namespace Tarnwick.Services.Tests;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Eleven hours stay on the first date and thirteen reach the next one. Thirty days later only
    /// the second day has been played, so play_day is 2 while retained_day is 30; comparing the day
    /// of the month alone could miss such a change.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 0)]
    [InlineData(13, 2, 0)]
    [InlineData(30 * 24, 2, 30)]
    public void A_new_day_is_a_new_date_also_on_the_same_day_of_another_month(int hoursAway, int playDay, int retainedDay)
    {
        using var game = ServicesGame.Start();
        game.MinimiseAndRestore(TimeSpan.FromHours(hoursAway));
        AnalyticsService.TrackEvent("probe");

        var probe = game.AnalyticsEvents[^1];
        Assert.Equal(($"{playDay}", $"{retainedDay}"), (probe["play_day"], probe["retained_day"]));
    }

    [Fact]
    public void Play_time_is_counted_in_real_seconds_and_kept_over_a_restart()
    {
        using var game = ServicesGame.Start();
        // Stops game time, so the 70 seconds can be counted only from real time.
        Clock.Scale = 0;
        game.RunFor(70);
        Assert.Equal("60", game.AnalyticsEvents.Single(e => e.Name == "zn_minute")["play_time"]);

        game.Restart();
        game.UntilReady();
        AnalyticsService.TrackEvent("probe");
        // The minute event came at 60, yet 70 is read after the restart, so the ten seconds since
        // that event were stored as well.
        Assert.Equal("70", game.AnalyticsEvents[^1]["play_time"]);
    }

    [Fact]
    public void Parameters_are_tidied_and_an_event_with_a_hole_or_a_stock_name_is_dropped()
    {
        using var game = ServicesGame.Start();
        // The key "Level Id" arrives as levelid and "ad-type.x" as ad_type_x; the empty text
        // becomes "-". A funnel_step of -1 is added by the service.
        AnalyticsService.TrackEvent("sent", new() { ["Level Id"] = "", ["ad-type.x"] = 1.5f });
        AnalyticsService.TrackEvent("sent with a hole", new() { ["name"] = null });
        AnalyticsService.TrackEvent("sent twice", new() { ["play_day"] = 1 });
        AnalyticsService.TrackLevelEvent("one", LevelTrackingEvent.GiveUp, content: null);

        // Single also proves that the other two events were dropped, as all three names begin with
        // "sent". One has a null value, the other uses play_day, a name the service fills in
        // itself.
        var sent = game.AnalyticsEvents.Single(e => e.Name.StartsWith("sent"));
        Assert.Equal(("-", "1.5", "-1"), (sent["levelid"], sent["ad_type_x"], sent["funnel_step"]));
        Assert.Equal(["zn_level_giveup"], game.EventNames("zn_level"));
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void The_engagement_goal_reaches_every_platform_once_when_all_its_values_are_met()
    {
        using var game = ServicesGame.Start("""{ "eg_ads": 1, "eg_daysPlayed": 2 }""");
        game.WatchRewardedAd();
        // One ad meets eg_ads but not eg_daysPlayed, so nothing may go out until the second day
        // begins.
        Assert.Empty(game.EventNames("zn_engagementGoal"));

        game.MinimiseAndRestore(TimeSpan.FromDays(1));
        game.RunFor(3);
        Assert.Equal(
            ["analytics", "attribution", "social-events"],
            game.Journal.Where(line => line.Name is "zn_engagementGoal" or "fb_mobile_achievement_unlocked").Select(line => line.Service));
    }

    /// <summary>
    /// Keys work with or without the utm_ prefix, a repeated key takes its last value with the
    /// space trimmed, and missing parts become meta, meta-campaign and cpm. The sources Organic and
    /// GoogleAds send no event, which is the null case.
    /// </summary>
    [Theory]
    [InlineData("app://go?utm_source=fb&utm_campaign=spring", "fb spring cpm")]
    [InlineData("app://go?campaign=x& campaign=y", "meta y cpm")]
    [InlineData("app://go?medium=video", "meta meta-campaign video")]
    [InlineData("app://go?source=Organic", null)]
    [InlineData("app://go?source=GoogleAds", null)]
    public void A_deep_link_becomes_the_install_attribution(string link, string? expected)
    {
        using var game = ServicesGame.Start();
        Find.First<ZarnCore>()!.FindServiceSource<FacebookAttributionSource>()!.OnDeeplink(link);
        game.RunFrames();

        var details = game.AnalyticsEvents.Find(e => e.Name == "campaign_details");
        Assert.Equal(expected, details is null ? null : $"{details["source"]} {details["campaign"]} {details["medium"]}");
    }

    [Theory]
    [InlineData(0.005, 0)]
    [InlineData(0.01, 1)]
    [InlineData(0.2, 19)]
    [InlineData(1.0, 49)]
    [InlineData(2.05, 63)]
    public void Ad_revenue_sets_the_conversion_value(double revenue, int value)
    {
        using var game = ServicesGame.Start();
        AnalyticsService.AdUserLevelData(new() { adFormat = "MRec", adSource = "Net", currency = "USD", amount = revenue });

        // The bracket after the number matters: "CV: 1 (" does not match a line with "CV: 19 (".
        Assert.Contains(game.LogLines, line => line.Text.Contains($"CV: {value} ("));
        Assert.Equal(["ad_value", "ad_impression"], game.EventNames("ad_"));
        Assert.DoesNotContain(game.Journal, line => line.Operation == "purchase");
    }
}
