/*
 * Checks what the player sees and can do around a result: the podium, the badge for the place,
 * playing again and the pause menu. Each test starts a match from the garage and then lets the
 * game run for a set time or until a text appears, because the result view builds up in stages.
 * Objects are looked up in the scene, some of them while still inactive.
 */
using System.Linq;
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Platform;
using Tarnwick.Scenery;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.CareerRoad;

namespace Tarnwick.Derby.Tests;

public sealed class ResultViewTests
{
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0, 3)]
    [InlineData(0, 2, 1)]
    [InlineData(0, 2, 2)]
    [InlineData(2, 0, 4)]
    public void The_podium_holds_the_best_who_are_ranked_and_the_badge_is_the_players(int chapter, int level, int place)
    {
        using var game = Launch(Saved(chapter, level));
        var match = game.StartFromGarage();
        var (ui, podium) = (Find.First<DerbyGameUI>()!, Find.First<DerbyGamePodium>(includeInactive: true)!);
        Transform[] steps = [podium.slot1, podium.slot2, podium.slot3];
        Transform[] badges = [ui.rootPos1, ui.rootPos2, ui.rootPos3];

        match.FinishIn(place);
        // Copied at the finish, so that later changes to the rankings cannot alter what the podium
        // is compared with.
        var ranked = match.Rankings.ToList();
        game.RunFor(1.5);
        // The badges must still be hidden after 1.5 seconds and settled three seconds later. For
        // fourth place all three stay hidden.
        Assert.DoesNotContain(badges, badge => badge.SceneObject.IsLive);
        game.RunFor(3);

        Assert.Equal([place == 1, place == 2, place == 3], badges.Select(badge => badge.SceneObject.IsLive));
        // Zip stops at the shorter list, so only the first three ranked cars are matched with
        // steps, and the rest must be hidden.
        Assert.All(ranked.Zip(steps), pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second.Position) < 0.01f));
        Assert.DoesNotContain(ranked.Skip(3), car => car.SceneObject.IsLive);
    }

    [Fact]
    public void A_failed_match_can_be_played_again_or_left()
    {
        using var game = Launch(Saved(0, 1));
        var first = game.StartFromGarage();
        first.FinishIn(6);

        game.ClickUi(ResultViews.Restart);
        var second = game.ReachMatch();

        // Restarting must remove the old match altogether; the new one has its full six cars on
        // the same level. Failing twice leaves the career at the one level it had.
        Assert.False(first.Exists());
        Assert.Equal(("ArenaRound2-day", 6), (Scenes.Active.Name, second.RemainingCars.Count));
        second.FinishIn(5);
        game.ContinueToGarage();
        Assert.Equal((1, 3, 2), (LevelsCompleted, SkarvelStats.Events, SkarvelStats.EventLosses));
    }

    [Fact]
    public void The_pause_button_opens_and_closes_the_pause_menu()
    {
        using var game = Launch(Saved(0, 0));
        game.StartFromGarage();

        Find.First<DerbyGameUI>()!.ClickPause();
        // The clock is checked with the text, since a menu that opens without stopping time, or
        // closes without starting it again, would otherwise pass.
        game.RunUntil(() => game.Shows("Paused") && Clock.Scale == 0);
        Find.First<DerbyGameUI>()!.ClickPause();
        game.RunUntil(() => !game.Shows("Paused") && Clock.Scale == 1);
    }
}
