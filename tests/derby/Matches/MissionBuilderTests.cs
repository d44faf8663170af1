/*
 * Checks how SkarvelMissionManager turns its settings into a mission, and how far the upgrade path
 * says the next unlock is. Most tests describe a match through Matches.Describe, set values for
 * single opponent slots, call BuildMission and read the result from the static
 * TwMissionManager.Mission. One goes on into a started match to see the skins on the cars
 * themselves.
 */
using System;
using System.Linq;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Missions;
using Skarvel.Gameplay.Opponents;
using Tarnwick.Management;
using Tarnwick.Management.CarManagement;
using Tarnwick.Testing;
using Xunit;
using static Skarvel.Gameplay.Career.DerbyGameChapter.DerbyGameOpponent;

namespace Tarnwick.Derby.Tests;

public sealed class MissionBuilderTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// From 0.5 to 1.5 armor and health grow threefold, but the engine level only doubles from 10
    /// to 20, so the values don't share one scale. Aggressiveness stays Mild in both rows.
    /// </summary>
    [Theory]
    [InlineData(0.5, 10, 10, 100)]
    [InlineData(1.5, 30, 20, 300)]
    public void A_difficulty_gives_these_levels_and_this_health(float difficulty, int armor, int engine, float health)
    {
        var made = SkarvelMissionManager.Instance.GetOpponentDifficultyBy(difficulty);

        Assert.Equal(
            (armor, engine, health, AggressivenessLevel.Mild), (made.ArmorLevel, made.EngineLevel, made.Health, made.Aggressiveness));
    }

    [Fact]
    public void A_mission_takes_the_panels_values_and_each_opponents_own()
    {
        var builder = Matches.Describe(LevelType.Oval02_day);
        builder.SetOpponentsCount(3);
        // Slots count from 0, so 2 is the third opponent. With -1 as its difficulty it takes the
        // engine level set next, where 6.5 ends up as 6; the other two keep the panel's 4.
        builder.SetOpponentDifficulty(2, -1);
        builder.SetThirdOpponentEngineLevel(6.5f);
        builder.SetOpponentRandomVisualsToggle(2, DerbyGameChapter.DerbyGameOpponent.CarVisuals.Meg);

        builder.BuildMission();

        var mission = TwMissionManager.Mission!;
        Assert.Equal(("Oval02-day", 3), (mission.LevelName, mission.Laps));
        // The first three numbers are money for ranks one to three, the last three the XP for the
        // same ranks.
        Assert.Equal([800, 500, 300, 500, 300, 150], mission.RewardMoneyPerRank.Concat(mission.XPRewardPerRank));
        Assert.Equal([4, 4, 6], mission.Opponents.Select(opponent => opponent.Difficulty.EngineLevel));
        Assert.Equal("Meg", mission.Opponents[2].Visual.Name);
    }

    /// <summary>Abby and Mateo have one livery, as Meg and Isa do. No paint that the player can pick is a rival's.</summary>
    [Fact]
    public void A_named_rival_wears_his_own_livery_in_the_match_even_one_that_another_rival_wears()
    {
        // Meg and Isa share a livery, as do Abby and Mateo, so both pairs are in the field at once
        // and neither may be given a substitute.
        CarVisuals[] rivals = [CarVisuals.Meg, CarVisuals.Custom, CarVisuals.Abby, CarVisuals.Isa, CarVisuals.Mateo];
        var builder = Matches.Describe(LevelType.ArenaRound1_day, opponents: rivals.Length);
        for (var slot = 0; slot < rivals.Length; slot++)
        {
            builder.SetOpponentRandomVisualsToggle(slot, rivals[slot]);
        }

        var match = game.StartMatch(LevelType.ArenaRound1_day, opponents: rivals.Length, keepDescription: true);
        game.RunUntil(() => match.IsUnderWay);

        var skins = match.SpawnedCars.Select(car => car.VehicleVisuals!.BodyMeshRenderers[0].Material).ToList();
        // The player's car is the last in SpawnedCars, so the range up to ^1 holds the rivals in
        // slot order and ^1 is the player, whose skin must differ from theirs.
        Assert.Equal(rivals.Select(rival => builder.GetCustomVisuals(rival).SkinBody), skins[..^1]);
        Assert.DoesNotContain(skins[^1], skins[..^1]);
    }

    [Fact]
    public void Each_random_rival_draws_his_body_skin_from_the_pool_whatever_the_others_wear()
    {
        var builder = Matches.Describe(LevelType.ArenaRound1_day, opponents: 5);
        var pool = builder.opponentVisuals.CarBodySkinMaterials.Items;

        // ToList runs the twenty builds once; left lazy, the two assertions would each build anew.
        // A repeated skin within a build shows that drawing doesn't use up the pool, and twenty
        // tries make one very likely.
        var builds = Enumerable.Range(0, 20).Select(_ =>
        {
            builder.BuildMission();
            return TwMissionManager.Mission!.Opponents.Select(opponent => opponent.Visual.SkinBody).ToList();
        }).ToList();

        Assert.All(builds.SelectMany(skins => skins), skin => Assert.Contains(skin, pool));
        Assert.Contains(builds, skins => skins.Distinct().Count() < skins.Count);
    }

    /// <summary>No paint that the player can pick is a rival's, so Levi keeps his own.</summary>
    [Fact]
    public void A_named_rival_drives_in_his_own_livery_in_every_try()
    {
        var builder = Matches.Describe(LevelType.ArenaSquare1_day, opponents: 1);
        builder.SetOpponentRandomVisualsToggle(0, CarVisuals.Levi);

        // The query is lazy, so the six builds run when Assert.Single walks the distinct skins,
        // and one differing skin would fail it.
        var worn = Enumerable.Range(0, 6).Select(_ =>
        {
            builder.BuildMission();
            return TwMissionManager.Mission!.Opponents[0].Visual.SkinBody;
        });

        Assert.Equal(builder.GetCustomVisuals(CarVisuals.Levi).SkinBody, Assert.Single(worn.Distinct()));
    }

    /// <summary>
    /// With the first item at 0 and one level completed, the second item at 4 gives 1/4 now and 0
    /// before; four completed give 1 and 3/4. An item at level 0 counts as reached without a
    /// division by zero, and with nothing completed the earlier value doesn't fall below 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(2, 0, 0, 0)]
    [InlineData(0, 1, 0.25, 0)]
    [InlineData(0, 4, 1, 0.75)]
    public void The_way_to_the_next_unlock_stays_between_nothing_and_all(int firstLevel, int levelsCompleted, float now, float before)
    {
        var path = new DerbyUpgradePathData
        {
            items = [new() { guid = "first", level = firstLevel }, new() { guid = "second", level = 4 }],
        };
        // The upgrade system is static, so this call must come before GetProgressItem, which
        // answers from what was set here.
        SkarvelCarUpgradeSystem.InitializeCarDatabase(new CarDatabase(), path, levelsCompleted);

        var way = SkarvelCarUpgradeSystem.GetProgressItem()!;

        Assert.Equal((now, before), (way.progress, way.progressLast));
    }
}
