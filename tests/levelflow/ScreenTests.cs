/*
 * Tests three screens through what they leave behind: saved settings, analytics events, entries in
 * the service journal and opened links. The settings test relaunches the game in the middle, so
 * what it reads afterwards must have been stored. The other two build their view or button by hand
 * and call its clicks directly.
 */
using System.Linq;
using Orbel;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.LevelFlow.Tests.FlowGame;

namespace Tarnwick.LevelFlow.Tests;

public sealed class ScreenTests
{
    [Fact]
    public void The_settings_take_effect_at_once_are_kept_and_survive_opening_the_panel()
    {
        using var game = Start(config => config.startInMenu = OrbelConfig.MenuStart.Always);
        game.ClickUi("SETTINGS");
        game.ClickUi("Sound");
        Assert.Equal(0, Sounds.AudibleVolume);
        game.ClickUi("Vibration");

        game.Relaunch();
        // Counted before the panel opens, as the base for the final comparison.
        var haptics = game.Journal.Count(line => line.Service == "haptics");
        game.ClickUi("SETTINGS");
        game.RunFor(0.5);
        // Both toggles were switched off before the relaunch and must be shown that way, without
        // the opening panel switching anything back.
        Assert.Equal([false, false], game.Visible<UiToggle>().Select(toggle => toggle.IsOn));
        Assert.Equal((0, false, false), (Sounds.AudibleVolume, PlayerData.SettingsHapticsEnabled, game.Shows("PRIVACY")));

        game.ClickUi("Vibration");
        game.TapKey(Key.Escape);
        game.ClickUi("SETTINGS");
        // Exactly two haptics entries may appear from the relaunch up to here, while the sound
        // stays off throughout.
        Assert.Equal((0, haptics + 2), (Sounds.AudibleVolume, game.Journal.Count(line => line.Service == "haptics")));
    }

    [Fact]
    public void A_review_takes_one_rating_asks_the_store_and_moves_on()
    {
        using var game = Start(
            config => config.AddChapter("one").AddNode(Node(View("2", template: "Review"), View("end"))),
            register: catalogue => catalogue.Template("Views/Review", root => root.Add<ChapterReviewView>(view =>
            {
                view.type = ChapterReviewView.ReviewType.ContentInGameAndStore;
                // Five star objects, of which the rating switches on as many as were given.
                view.starsOn = [.. Enumerable.Range(0, 5).Select(_ => root.AddChild("Star"))];
            })));
        var review = Find.First<ChapterReviewView>()!;
        review.ClickReview(3);
        // The first rating stands: neither this second one nor the cancel after it may change the
        // stars, the events or the stored value.
        review.ClickReview(5);
        review.ClickCancel();
        Assert.Equal(3, review.starsOn.Count(star => star.Active));

        game.RunUntilAt("end");
        Assert.Equal(["rate_c2", "rate3"], game.EventNames("rate"));
        Assert.Equal(3, Preferences.GetInt("rate_c2"));
        // The review is requested before it is launched, and only once despite the repeated
        // clicks.
        Assert.Equal(["request", "launch"], game.Journal.Where(line => line.Service == "store-review").Select(line => line.Operation));
    }

    [Theory]
    [InlineData("https://store.example", true)]
    [InlineData("file:///tmp", false)]
    public void A_cross_promotion_opens_only_a_web_page(string store, bool opens)
    {
        using var game = new TestGame();
        var button = new SceneObject("Canvas").MakeCanvas().AddButton("MORE");
        // The ampersand in the package id shows that values are escaped; left as it is, it would
        // split the query and cut the id to "a.b".
        button.SceneObject.Add<CrossPromoButton>(promo => (promo.storeAddress, promo.androidPackageId) = (store, "a.b&c"));
        game.RunFrames();
        button.Click();

        // The referrer holds a query of its own, so its equals signs and ampersands are escaped to
        // %3D and %26 and the whole travels as one value.
        const string Query =
            "?id=a.b%26c&referrer=utm_source%3DCrossPromo%26utm_medium%3DIcon%26utm_campaign%3DTarnwick%20Derby%20%28Organic%29";
        Assert.Equal(opens ? [$"{store}/store/apps/details{Query}"] : [], game.OpenedLinks.Select(link => link.OriginalString));
    }
}
