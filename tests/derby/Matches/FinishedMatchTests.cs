using System;
using System.Linq;
using System.Runtime.CompilerServices;
using Skarvel.Database.Missions;
using Tarnwick.Platform;
using Tarnwick.Scenery;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>
/// Anything that outlives a match's scene and still points into it (a search's list, a manager, mode or podium remembered in a
/// static, a log of who hit whom) holds the whole match, its cars and their meshes, through the garage and the next load.
/// </summary>
public sealed class FinishedMatchTests
{
    /// <summary>The physics library lets go of the shapes that it moved last one in each later step.</summary>
    private const double LettingGoSeconds = 5;

    [Theory]
    [InlineData(LevelType.ArenaRound1_day)]
    [InlineData(LevelType.Oval01_day)]
    public void A_won_match_is_gone_once_its_scene_has_gone(LevelType level)
    {
        using var game = Matches.NewGame();
        var watched = PlayAndWin(game, level);
        game.ReturnToPaddock();

        AssertGone(game, watched);
    }

    /// <summary>The career's way adds the result, the podium with the three best cars on it, and the garage behind them.</summary>
    [Fact]
    public void A_career_match_won_is_gone_once_the_garage_shows()
    {
        using var game = CareerRoad.Launch(CareerRoad.Saved(chapter: 0, level: 0));
        var watched = WinFromGarage(game);
        game.ContinueToGarage();

        AssertGone(game, watched);
    }

    private static void AssertGone(TestGame game, WeakReference[] watched)
    {
        game.RunFor(LettingGoSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.DoesNotContain(watched, reference => reference.IsAlive);
    }

    /// <summary>Returns references to the match and its cars, which the test itself must not hold.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] PlayAndWin(TestGame game, LevelType level)
    {
        var match = game.StartMatch(level);
        Autopilot.Engage(match);
        game.RunUntil(() => match.IsUnderWay);
        game.RunFor(3);
        match.FinishIn(1);
        game.RunUntil(() => match.HasFinished);
        game.RunFor(2);
        return Watch(match);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WinFromGarage(TestGame game)
    {
        var match = game.StartFromGarage();
        match.FinishIn(1);
        game.RunUntil(() => match.HasFinished);
        return Watch(match);
    }

    /// <summary>The landscape around the venue too, whose art outlives the scene and must not point back into it.</summary>
    private static WeakReference[] Watch(Gameplay.GameModes.Derby.DerbyGameMode match) =>
        [new(match), new(Find.First<DerbyGameLandscape360>()!.renderLandscape), .. match.SpawnedCars.Select(car => new WeakReference(car))];
}
