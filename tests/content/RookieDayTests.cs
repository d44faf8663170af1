/*
 * Plays a newcomer's first day by scripted clicks and drags, from accepting the terms through the
 * gate's question and the yard's levels to the derby and the garage. The tests follow what must
 * last or stay away along that road: the answer given, the stickers won, the ads held back and the
 * gate that does not return. Each test owns its game and disposes it. UpToTheScrapyard hands over
 * a game already played that far, and ScenesUntilTheDerby records which scenes a launch passes
 * through.
 */
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Orbel;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Cars;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Skarvel.Gameplay.Career.SkarvelCarUpgradeSystem;
using static Tarnwick.Testing.RookieRoad;

namespace Tarnwick.Content.Tests;

public sealed class RookieDayTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gate_answer_is_committed_and_leads_through_the_yard_or_straight_to_the_derby(bool tour)
    {
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        PlayChapter(game, tour);
        // The fallback of -1 tells an unset variable from a stored 0, so turning the tour down
        // must itself have been written.
        Assert.Equal(tour ? 1 : 0, OrbelRt.GetGlobalVariables()!.GetInt(RookieLevels.TourVariable, -1));
        Assert.Equal(tour ? RookieSponsor.PackSize : 0, OrbelRt.GetGlobalVariables()!.GetInt(RookieSponsor.StickersVariable, 0));
        // The tour is expected to log two failed levels on its way; going straight to the derby
        // logs none.
        Assert.Equal(tour ? ["zn_level_fail", "zn_level_fail"] : [], game.EventNames("zn_level_fail"));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>The boss's question stays on screen with its two answers for as long as the player takes to choose.</summary>
    [Fact]
    public void The_gates_question_stays_on_screen_with_its_answers()
    {
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        game.RunUntil(() => game.FindControl(RookieLevels.ShowMeAround) is not null, 60);
        // Checked before every frame for 20 seconds of game time, about 1200 frames at 1/60, so
        // even a single frame without the question or its answers is caught.
        for (var seconds = 0.0; seconds < 20; seconds += game.FrameSeconds)
        {
            Assert.True(game.Shows("Want the tour first?"), $"at {seconds:0.00} s only {string.Join(" / ", game.VisibleTexts)}");
            Assert.NotNull(game.FindControl(RookieLevels.JustLetMeDrive));
            game.RunFrames();
        }

        game.ClickUi(RookieLevels.ShowMeAround);
        game.RunFor(1);
        Assert.False(game.Shows("Want the tour first?"), "the question is gone once answered");
    }

    /// <summary>The wiring is got wrong and its rescue turned down, and the stall on the strip retried: each once armed an
    /// ad. The first match follows, and its end is still too soon for the career's own ads.</summary>
    [Fact]
    public void A_new_players_first_day_through_the_tour_shows_no_interstitial_and_logs_no_warning_up_to_the_garage()
    {
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        PlayGate(game, tour: true);
        PlayWorkshop(game, miswireFirst: true, declineRescue: true);
        PlayPaintShop(game);
        PlayTestStrip(game, afterStall: "RETRY");
        PlayScrapyard(game);
        PlaySponsor(game);
        // The match is ended and given three seconds before the way back to the garage, so an ad
        // due at its end would have been recorded by the checks below.
        game.ReachMatch().FinishIn(1);
        game.RunFor(3);
        game.ContinueToGarage();

        // Without this the next check would prove little: an empty list could also mean that no ad
        // had loaded.
        Assert.True(AdService.IsInterstitialAdReady(checkCooldown: false), "an interstitial was there to be shown");
        Assert.Empty(game.Interstitials());
        // One failure comes from the miswiring and one from the stall.
        Assert.Equal(["zn_level_fail", "zn_level_fail"], game.EventNames("zn_level_fail"));
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// The sponsor's stickers, once claimed, are on the career's car in its first match and in the garage, stay on in another paint
    /// and after a relaunch; turned down, the car keeps its plain paint.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_claimed_stickers_are_on_the_careers_car_in_the_first_match_the_garage_and_either_paint(bool claim)
    {
        using var game = UpToTheScrapyard();
        PlayScrapyard(game);
        PlaySponsor(game, claim);
        var match = game.ReachMatch();
        Assert.Equal(Worn(CarSkins.Bodies[0]), Body(match.PlayerCar!));
        match.FinishIn(1);
        game.RunFor(3);
        game.ContinueToGarage();
        Assert.Equal(Worn(CarSkins.Bodies[0]), Body(GarageCar()));

        var blue = CarSkins.Bodies.Single(skin => skin.Name == "Blue Streak");
        // The paint has to be unlocked before its button is clicked, so the test waits for the
        // career to grant it.
        game.RunUntil(() => IsProgressItemUnlocked(blue.Id), 10);
        game.ClickUi(blue.Name);
        game.RunFrames();
        Assert.Equal(Worn(blue), Body(GarageCar()));

        // From here the car is built anew from what was saved, so both the paint and the stickers
        // must have been stored.
        game.Relaunch();
        game.ReachGarage();
        Assert.Equal(Worn(blue), Body(GarageCar()));
        Assert.Empty(game.TakeErrors());

        // The expected material path: the stickered variant of the skin if the offer was claimed,
        // otherwise the plain one.
        string Worn(SkinEntry skin) => claim ? skin.StickeredPath : skin.Path;
        static string Body(AdvancedCar car)
        {
            // Turns the worn material back into the path of the skin that loads it, so a failed
            // comparison names the skin. A material belonging to no listed skin shows up under its
            // object name, and a missing one as "none".
            var worn = car.VehicleVisuals!.BodyMeshRenderers[0].Material;
            var skins = CarSkins.Bodies.SelectMany(skin => (string[])[skin.Path, skin.StickeredPath]);
            return skins.FirstOrDefault(path => Library.Load<Material>(path) == worn) ?? worn?.ObjectName ?? "none";
        }

        // Single demands that exactly one car stands on the spot, so a leftover from the change of
        // paint would fail here.
        static AdvancedCar GarageCar() => Find.First<DerbyGameMenuUI>()!.carSpot.Children.Single().Require<AdvancedCar>();
    }

    /// <summary>Every match is won, so that each one brings the career's first ad as near as it can.</summary>
    [Fact]
    public void The_careers_first_interstitial_comes_no_sooner_than_its_rule_allows()
    {
        using var game = CareerRoad.Launch();
        // The number of matches comes from the setting, or is 2 where it has none.
        var adStart = SettingsService.GetVariableInt("game_ad_start", 2);
        var match = game.ReachMatch();
        // The loop has no condition of its own: it ends with the first ad seen, or fails at the
        // assertion once enough matches are won without one.
        for (var won = 1; ; won++)
        {
            // Waiting for a loaded ad before the match ends makes sure that its absence comes from
            // the rule and not from slow loading.
            game.RunUntil(() => AdService.IsInterstitialAdReady(checkCooldown: false));
            match.FinishIn(1);
            game.RunFor(3);
            game.ContinueToGarage();
            if (game.Interstitials() is [var first, ..])
            {
                // Compares the first ad's name and the levels completed when it came: one shown
                // too early has a count below adStart.
                Assert.Equal(("level_end", adStart), (first, CareerRoad.LevelsCompleted));
                return;
            }

            // With adStart at 2, a first win without an ad passes as 1 < 2 and another match
            // starts; a second without one fails.
            Assert.True(won < adStart, $"no interstitial after {won} matches won");
            match = game.StartFromGarage();
        }
    }

    [Fact]
    public void The_scrapyard_starts_over_when_every_tyre_misses_and_ends_once_the_wrecks_and_headlights_are_down()
    {
        using var game = UpToTheScrapyard();

        PlayScrapyard(game, missFirst: true);

        // The level is over once the flow's current entry is no longer the scrapyard's.
        game.RunUntil(() => CurrentEntry?.checkPointId != RookieContent.ScrapyardEntryId, 30);
        // The line is logged once for the failed attempt and once more for the new start, so a
        // missing restart would leave just one.
        Assert.Equal(["The crowd is in at the scrapyard", "The crowd is in at the scrapyard"], game.LogLines.Where(line => line.Text.Contains("crowd")).Select(line => line.Text));
        Assert.Empty(game.TakeErrors());
    }

    [Fact]
    public void Once_answered_the_gate_never_comes_back_and_the_game_relaunches_into_the_derby()
    {
        using var game = CareerRoad.Launch();

        game.Relaunch();

        // The gate is played in the level scene, so that scene must not turn up on the way to the
        // derby.
        Assert.DoesNotContain(OrbelGameFlow.LevelScene, ScenesUntilTheDerby(game));
    }

    /// <summary>The progress lies beside the career as the game wrote it when the derby was the flow's only entry.</summary>
    [Fact]
    public void A_career_saved_before_the_chapter_existed_goes_on_in_the_garage_without_the_gate()
    {
        // Starts from a save whose progress already names the derby chapter at index 0.
        using var game = TestGame.Launch(
            GameContent.Create, GameContent.FirstScene, CareerRoad.Saved(0, 3, ("_progress.chapterId", "derby"), ("_progress.chapter", 0)));

        Assert.DoesNotContain(OrbelGameFlow.LevelScene, ScenesUntilTheDerby(game));
        game.ReachGarage();
    }

    /// <summary>A new player who has taken the tour and played its first three levels straight through.</summary>
    private static TestGame UpToTheScrapyard()
    {
        // The caller's using takes charge only after the return, so if a level fails on the way
        // the game is disposed here before the exception goes on.
        var game = new TestGame(GameContent.Create, GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        try
        {
            game.ClickUi("ACCEPT");
            PlayGate(game, tour: true);
            PlayWorkshop(game);
            PlayPaintShop(game);
            PlayTestStrip(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Returns the names of the scenes that were active between the call and shortly after the
    /// derby's entry was reached.
    /// </summary>
    private static HashSet<string> ScenesUntilTheDerby(TestGame game)
    {
        HashSet<string> seen = [];
        game.RunUntil(() =>
        {
            // Noted inside the condition, because that is run again and again while the game
            // advances; it comes before the test so that the last scene counts too.
            seen.Add(Scenes.Active.Name);
            return CurrentEntry?.checkPointId == LevelFlowContent.DerbyEntryId && !Scenes.IsLoading;
        });
        // Another 120 frames are watched after the derby is reached, so a scene that opens late is
        // still noticed.
        for (var frame = 0; frame < 120; frame++)
        {
            game.RunFrames();
            seen.Add(Scenes.Active.Name);
        }

        return seen;
    }
}
