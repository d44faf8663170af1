using System;
using System.Linq;
using System.Runtime.CompilerServices;
using Skarvel.Database.Missions;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class FinishedMatchTests
{
    /// <summary>
    /// Anything that outlives a match's scene and still points into it (a search's list, a manager or podium remembered in a
    /// static) holds the whole match, its cars and their meshes, through the garage and the next load.
    /// </summary>
    [Theory]
    [InlineData(LevelType.ArenaRound1_day)]
    [InlineData(LevelType.Oval01_day)]
    public void A_won_match_is_gone_once_its_scene_has_gone(LevelType level)
    {
        using var game = Matches.NewGame();
        var watched = PlayAndWin(game, level);
        game.ReturnToPaddock();

        // The physics library lets go of the shapes that it moved last a few steps later.
        game.RunFor(1);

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
        return [new(match), .. match.SpawnedCars.Select(car => new WeakReference(car))];
    }
}
