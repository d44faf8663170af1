using System.Collections.Generic;
using System.Linq;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Missions;
using Skarvel.Gameplay.Opponents;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Hud;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Places;
using Tarnwick.Content.Ui;
using Tarnwick.Gameplay.GameModes;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Platform;

namespace Tarnwick.Content.Menus;

/// <summary>One mission of the map.</summary>
/// <param name="Laps">0 for a destruction match.</param>
/// <param name="Difficulty">Of every opponent, 0 to 1 and a little beyond (see the mission builder).</param>
/// <param name="EntryFee">Coins that the player must hold to start; checked, not charged.</param>
/// <param name="Prizes">Coins for first, second and third place.</param>
/// <param name="Experience">XP for first, second and third place.</param>
public sealed record ArcadeMission(
    string Name, LevelType Level, int Laps, int Opponents, float Difficulty, int EntryFee, int[] Prizes, int[] Experience);

/// <summary>A group of the map, opened by finishing the group before it.</summary>
public sealed record ArcadeCup(string Name, Icon Icon, Color Color, ArcadeMission[] Missions);

/// <summary>The missions of the arcade's map, one row each, and the race of bots behind its menus.</summary>
public static class ArcadeMissions
{
    public static readonly ArcadeCup[] Cups =
    [
        new("Rookie Cup", Icon.Flag, Theme.Success,
        [
            new("Fair Fight", LevelType.ArenaRound1_day, 0, 3, 0.1f, 0, [600, 400, 250], [400, 250, 120]),
            new("Sunday Drive", LevelType.Oval01_day, 2, 3, 0.1f, 0, [600, 400, 250], [400, 250, 120]),
            new("Square Dance", LevelType.ArenaSquare1_day, 0, 4, 0.15f, 100, [700, 450, 300], [450, 280, 140]),
            new("Figure of Eight", LevelType.EightTrack01_day, 2, 4, 0.15f, 100, [700, 450, 300], [450, 280, 140]),
        ]),
        new("Contender Cup", Icon.Medal, Theme.Blue,
        [
            new("Ranch Rumble", LevelType.ArenaRound2_day, 0, 5, 0.3f, 250, [900, 600, 350], [550, 330, 170]),
            new("Lakeside Dash", LevelType.Oval02_day, 3, 5, 0.3f, 250, [900, 600, 350], [550, 330, 170]),
            new("Fairground Brawl", LevelType.ArenaRound1_day, 0, 5, 0.4f, 400, [1100, 700, 400], [650, 400, 200]),
            new("Speedway Sprint", LevelType.Oval01_day, 3, 5, 0.4f, 400, [1100, 700, 400], [650, 400, 200]),
        ]),
        new("Champion Cup", Icon.Crown, Theme.Accent,
        [
            new("Harvest Havoc", LevelType.EightTrack01_day, 3, 5, 0.6f, 600, [1500, 950, 550], [800, 500, 250]),
            new("Town Square Siege", LevelType.ArenaSquare1_day, 0, 5, 0.65f, 600, [1500, 950, 550], [800, 500, 250]),
            new("Lakeside Marathon", LevelType.Oval02_day, 5, 5, 0.75f, 800, [1900, 1200, 700], [950, 600, 300]),
            new("Last Ranch Standing", LevelType.ArenaRound2_day, 0, 5, 0.85f, 1000, [2400, 1500, 900], [1100, 700, 350]),
        ]),
    ];

    /// <summary>So many laps that it never ends while the menu is open.</summary>
    public static readonly ArcadeMission AttractRace =
        new("Attract race", LevelType.Oval01_day, 999, 5, 0.5f, 0, [0, 0, 0], [0, 0, 0]);

    private static readonly string[] DriverNames =
    [
        "Dusty", "Big Earl", "Marge", "Hot Rod", "Tiny", "Clover", "Buck", "Rusty", "Nell", "Scooter", "Moose", "Pearl",
    ];

    public static string PathOf(ArcadeMission mission) => $"Missions/Arcade/{mission.Name}";

    public static IEnumerable<ArcadeMission> All => Cups.SelectMany(static cup => cup.Missions);

    /// <summary>
    /// Fills a mission from its row. The rivals are chosen by the row's place in the table, so that no two of a match share
    /// a car and a livery.
    /// </summary>
    public static void Fill(DerbyMission mission, ArcadeMission row, int seed, TwGameMode? mode = null)
    {
        var modes = ModeTemplates.All;
        mission.LevelName = MissionData.GetLevelName(row.Level);
        mission.GameMode = mode ?? row.Level switch
        {
            LevelType.EightTrack01_day => modes.derbyRace8Track1,
            LevelType.Oval01_day => modes.derbyRaceOval1,
            LevelType.Oval02_day => modes.derbyRaceOval2,
            _ => modes.destructionDerby,
        };
        mission.LevelMinimapImage = row.Level == LevelType.ArenaSquare1_day ? Minimaps.Square : Minimaps.Circle;
        (mission.Laps, mission.EntryFee) = (row.Laps, row.EntryFee);
        (mission.RewardMoneyPerRank, mission.XPRewardPerRank) = ([.. row.Prizes], [.. row.Experience]);
        mission.Opponents = [.. Enumerable.Range(0, row.Opponents).Select(slot => Rival(seed + slot, row.Difficulty))];
    }

    private static Opponent Rival(int index, float difficulty)
    {
        var cars = CarRoster.All;
        var markers = HudMarkers.Indicators;
        return new Opponent
        {
            Visual = new()
            {
                Name = DriverNames[index % DriverNames.Length],
                CarPrefab = cars[index % cars.Count].Template,
                SkinBody = CarSkins.Rivals[(index * 3) % CarSkins.Rivals.Count].Material,
                SkinWheels = CarSkins.Wheels[index % CarSkins.Wheels.Count].Material,
                SkinDriver = CarSkins.Drivers[index % CarSkins.Drivers.Count].Material,
                IndicatorSprite = markers[index % markers.Count],
                IndicatorColor = SkarvelMissionManager.GetColor((SkarvelMissionManager.Colors)(index % 6)),
            },
            Difficulty = SkarvelMissionManager.DifficultyAt(difficulty),
        };
    }
}
