/*
 * Checks when a conditional cutscene may play, and how its manager picks one from a group, holds
 * it back and starts it. The tests of single conditions add a candidate through `Add` and ask
 * `CheckActivate` directly. The manager tests fill a group first, add the manager last, and then
 * read the director's time and the position of an animated bystander. That position shows whether
 * a frame was applied even where the time stands still.
 */
using System;
using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Testing;
using Xunit;
using Zarn.Core;
using static Tarnwick.Derby.Tests.GarageVisit;

namespace Tarnwick.Derby.Tests;

public sealed class ConditionalCutsceneTests
{
    /// <summary>Nitro unlocks here.</summary>
    private const int Levels = 5;

    /// <summary>
    /// Each row sets one condition on a fresh candidate after 5 completed levels. The bounds are
    /// inclusive: 5 to 5 plays, while a lower bound of 6 is too early and an upper bound of 4 too
    /// late.
    /// </summary>
    [Fact]
    public void Every_condition_must_hold()
    {
        using var game = After(Levels);
        game.RunUntilSettled();
        var host = Menu.AddChild("Candidates");
        (string Case, bool Plays, Action<ConditionalCutscene> Ask)[] cases =
        [
            ("no condition", true, _ => { }),
            ("an unlock is due", false, cutscene => cutscene.skipWhenContentUnlock = true),
            ("both bounds count", true, cutscene => (cutscene.progressLow, cutscene.progressHigh) = (Levels, Levels)),
            ("too early", false, cutscene => cutscene.progressLow = Levels + 1),
            ("too late", false, cutscene => cutscene.progressHigh = Levels - 1),
            ("nothing won yet", false, cutscene => cutscene.lastMatchWon = true),
            ("no place yet", false, cutscene => cutscene.lastMatchTopThree = true),
            ("nothing lost yet", false, cutscene => cutscene.lastMatchLost = true),
            ("unlocked", true, cutscene => cutscene.unlockGuid = UpgradePaths.NitroGuid),
            ("locked", false, cutscene => cutscene.unlockGuid = UpgradePaths.GuidOfCharacter("Meg")),
            ("no league", false, cutscene => cutscene.eventTrigger = ConditionalCutscene.SpecialEvents.LoseSeason),
        ];

        // The case name stands on both sides so that a failure tells which row broke.
        Assert.All(cases, row => Assert.Equal((row.Case, row.Plays), (row.Case, Add(host, row.Ask).CheckActivate())));
    }

    /// <summary>
    /// First place counts as won and as top three, third place as top three only, and fifth as
    /// lost.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false)]
    [InlineData(3, false, true, false)]
    [InlineData(5, false, false, true)]
    public void The_place_in_the_last_match_decides_the_three_flags(int place, bool won, bool topThree, bool lost)
    {
        using var game = After(Levels);
        game.StartFromGarage().FinishIn(place);
        game.ContinueToGarage();
        bool Plays(Action<ConditionalCutscene> ask) => Add(Menu.SceneObject, ask).CheckActivate();

        Assert.Equal(
            (won, topThree, lost),
            (Plays(c => c.lastMatchWon = true), Plays(c => c.lastMatchTopThree = true), Plays(c => c.lastMatchLost = true)));
    }

    /// <summary>
    /// In 10,000 draws a chance of 1 should hit about 100 times with a standard deviation near 10,
    /// so the range allows three deviations either way. A chance of 0 has no leeway: one hit fails.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 70, 130)]
    [InlineData(99, 9870, 9930)]
    public void A_chance_of_n_plays_n_times_in_a_hundred(int chance, int fewest, int most)
    {
        using var game = After(Levels);
        var cutscene = Add(Menu.SceneObject, cutscene => cutscene.randomChange = chance);

        Assert.InRange(Enumerable.Range(0, 10_000).Count(_ => cutscene.CheckActivate()), fewest, most);
    }

    [Fact]
    public void The_first_that_fits_holds_its_first_frame_while_it_must_wait_and_then_plays_alone()
    {
        using var game = After(Levels);
        var (group, obstacle) = (Menu.AddChild("Group"), Menu.AddChild("Obstacle"));
        // The unfit candidate comes first, so the manager has to pass over it. The bystander has
        // no conditions and must stay active.
        var (unfit, bystander) = (Add(group, cutscene => cutscene.progressLow = Levels + 1), group.AddChild("Bystander"));
        var (first, second) = (Add(group, _ => { }), Add(group, _ => { }));
        var director = first.SceneObject.Add<TimelineDirector>()
            .Animate(bystander.Transform, Properties.LocalPosition, null, (0, new(1)), (1, new(2)));
        group.Add<ConditionalCutsceneManager>(manager => manager.waitFor = obstacle);

        // After two seconds the time is still 0, but X is already 1, the value of the first key:
        // the opening pose is shown while waiting.
        game.RunFor(2);
        Assert.Equal(
            [false, true, true, false], [unfit.SceneObject.Active, bystander.Active, first.SceneObject.Active, second.SceneObject.Active]);
        Assert.Equal((0, 1), (director.Time, bystander.Transform.LocalPosition.X));

        obstacle.Active = false;
        // Slightly longer than the one-second timeline, so the last key is reached.
        game.RunFor(1.1);
        Assert.Equal(2, bystander.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_cutscene_waits_for_an_ad_to_close_and_holds_while_one_covers_it()
    {
        using var game = After(Levels);
        var (group, bystander) = (Menu.AddChild("Group"), Menu.AddChild("Bystander"));
        // X runs from 0 to 4 in 4 seconds, so it equals the seconds played.
        var director = Add(group, _ => { }).SceneObject.Add<TimelineDirector>()
            .Animate(bystander.Transform, Properties.LocalPosition, null, (0, new(0)), (4, new(4)));
        ShowAd(game);
        // An inactive object holds nothing back, which leaves the ad as the one reason to wait.
        var nothing = Menu.AddChild("Nothing to wait for");
        nothing.Active = false;
        group.Add<ConditionalCutsceneManager>(manager => manager.waitFor = nothing);

        game.RunFor(1);
        Assert.True(AdService.IsFullScreenAdActiveOrPending());
        Assert.Equal(0, director.Time);

        game.RunUntil(() => !AdService.IsFullScreenAdActiveOrPending());
        game.RunFor(1);
        ShowAd(game);
        game.RunFor(1);
        // `ShowAd` may run frames before its ad opens, so the time can lie slightly past 1.
        Assert.Equal(1, director.Time, tolerance: 0.1);

        game.RunUntil(() => !AdService.IsFullScreenAdActiveOrPending());
        game.RunFor(3.5);
        Assert.Equal(4, bystander.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The cooldown is cleared because a test shows two ads in close succession and readiness is
    /// asked with the cooldown included.
    /// </summary>
    private static void ShowAd(TestGame game)
    {
        AdService.ClearCooldown();
        game.RunUntil(() => AdService.IsInterstitialAdReady(checkCooldown: true));
        AdService.ShowInterstitialAd("level_end");
    }

    /// <summary>
    /// An unlock is due at the level these tests use, and the skip for it would hold back every
    /// candidate, so it is turned off before `ask` sets the condition under test.
    /// </summary>
    private static ConditionalCutscene Add(SceneObject parent, Action<ConditionalCutscene> ask)
    {
        var cutscene = parent.AddChild("Cutscene").Add<ConditionalCutscene>(added => added.skipWhenContentUnlock = false);
        ask(cutscene);
        return cutscene;
    }
}
