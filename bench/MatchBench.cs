using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Core.Managers;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using Tarnwick.AI.Agents.Derby.Destruction;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Content.Career;
using Tarnwick.Content.Matches;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Racing;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Zarn.Core;

namespace Tarnwick.Bench;

/// <summary>
/// Whole matches on every scene with a bot in the player's car: the career's first match on the scene, as a new player meets it, in
/// a stock car, and in the arenas also at the highest difficulty in a fully upgraded one, and the first match again with a player
/// who never touches the controls. In the arenas it counts the bots' attacks: the damaging blows that a bot lands on the car that it
/// is after. On the tracks it also plays the career's first and last race there, in the car and with the upgrades that a player has
/// at that level, once with a player who holds the throttle and never steers and once with a bot at the wheel.
/// </summary>
internal static class MatchBench
{
    private const float LongestMatch = 900;

    /// <summary>A car that stays within this many metres of one spot counts as standing still.</summary>
    private const float Standstill = 1;
    private const float LongestStandstill = 15;
    private const float Upright = 0.7f;

    /// <summary>Seconds that a race goes on after the player's finish, for the bots to finish theirs.</summary>
    private const float BotsFinish = 150;

    /// <summary>What drives the player's car.</summary>
    private enum Driver
    {
        /// <summary>The racing or destruction bot.</summary>
        Bot,

        /// <summary>Nobody: the car stands.</summary>
        Idle,

        /// <summary>See <see cref="WallRider"/>.</summary>
        WallRider,

        /// <summary>Holds the throttle from the start and never steers.</summary>
        Throttle,
    }

    public static void Run()
    {
        var levels = Enum.GetValues<LevelType>().Where(level => level != LevelType.Endless01_day).ToList();
        var arenas = levels.Where(level => Matches.ModeOf(level) == GameModeType.Destruction).ToList();
        List<Outcome> all =
        [
            .. levels.SelectMany(level =>
                Series(MissionData.GetLevelName(level), FirstOnCareer(level), UpgradeLevels.Min, track: TrackLines.Of(level))),
            .. arenas.SelectMany(level =>
                Series($"{MissionData.GetLevelName(level)}.hardest", game => game.StartMatch(level, difficulty: 1), UpgradeLevels.Max)),
            .. arenas.SelectMany(level =>
                Series($"{MissionData.GetLevelName(level)}.idle", FirstOnCareer(level), UpgradeLevels.Min, Driver.Idle)),
        ];

        // A player who holds the throttle down and lets the outer barrier carry the car round the bends. The figure of eight has
        // no barrier at its crossing, where the outside of one loop leads into the other road.
        foreach (var level in levels.Where(level => TrackLines.Of(level) is not null && level != LevelType.EightTrack01_day))
        {
            Series($"{MissionData.GetLevelName(level)}.wall_rider", FirstOnCareer(level), UpgradeLevels.Min, Driver.WallRider,
                TrackLines.Of(level));
        }

        // The career's first and last race on each track, as a player meets them: one who only holds the throttle must lose, one
        // who drives well must be able to win.
        foreach (var level in levels.Where(level => TrackLines.Of(level) is not null))
        {
            foreach (var isLast in (bool[])[false, true])
            {
                foreach (var driver in (Driver[])[Driver.Throttle, Driver.Bot])
                {
                    var name = $"{MissionData.GetLevelName(level)}.{(isLast ? "last" : "first")}."
                        + (driver == Driver.Throttle ? "throttle_only" : "driven");
                    all.AddRange(Series(name, game => RaceOnCareer(level, isLast).Start(game), null, driver, TrackLines.Of(level),
                        untilBotsFinish: true));
                }
            }
        }

        // Only for where the field piles up: a race passed without a blow is no fault.
        foreach (var level in levels.Where(level => TrackLines.Of(level) is not null))
        {
            Series($"{MissionData.GetLevelName(level)}.hardest", game => game.StartMatch(level, difficulty: 1), UpgradeLevels.Max,
                track: TrackLines.Of(level));
        }

        Measure.Report("matches_passed_without_dealing_damage", all.Count(match => match.Position is >= 1 and <= 3 && !match.PlayerDealtDamage));
        Measure.Report("matches_unfinished", all.Count(match => !match.HasEnded));
        Measure.Report("errors", all.Sum(match => match.Errors));
        Measure.Report("cars_out_of_world", all.Sum(match => match.CarsOut));
        Measure.Report("matches_with_a_standing_bot", all.Count(match => match.LongestStandstill >= LongestStandstill));
        Measure.Report("longest_standstill_s", all.Select(match => match.LongestStandstill).DefaultIfEmpty().Max());
    }

    /// <summary>The career's first or last race on the track.</summary>
    private static CareerPlace RaceOnCareer(LevelType track, bool isLast)
    {
        var chapters = Library.Require<DerbyGameFlow>(CareerContent.FlowPath).chapters;
        var races = chapters.SelectMany((chapter, c) => chapter.levels.Select((level, l) => (Chapter: c, Index: l, Level: level)))
            .Select((place, completed) => new CareerPlace(place.Chapter, place.Index, completed, place.Level))
            .Where(place => place.Level.levelScenery == track && place.Level.derbyLevel == DerbyGameChapter.DerbyGameFlowLevel.DerbyLevelType.Race)
            .ToList();
        return isLast ? races[^1] : races[0];
    }

    /// <summary>The career's first match on that scene, described as the career describes it to a new player.</summary>
    private static Func<TestGame, DerbyGameMode> FirstOnCareer(LevelType scene) => game => game.StartCareerMatch(
        Library.Require<DerbyGameFlow>(CareerContent.FlowPath).chapters.SelectMany(chapter => chapter.levels)
            .First(level => level.levelScenery == scene));

    /// <param name="playerLevels">The player's upgrades, or null for those that the match gave the car.</param>
    /// <param name="track">The race track, on which the contacts and wrecks of each bend are counted.</param>
    /// <param name="untilBotsFinish">The race goes on after the player's finish until the bots have finished theirs.</param>
    private static List<Outcome> Series(
        string name, Func<TestGame, DerbyGameMode> start, UpgradeLevels? playerLevels, Driver driver = Driver.Bot,
        TrackLine? track = null, bool untilBotsFinish = false)
    {
        if (!Measure.IsWanted(name))
        {
            return [];
        }

        var matches = Enumerable.Range(1, Measure.Seeds)
            .Select(seed => Play(start, playerLevels, seed, driver, track, untilBotsFinish)).OrderBy(match => match.Seconds).ToList();
        foreach (var match in matches.Where(match => match.LongestStandstill >= LongestStandstill))
        {
            Console.Error.WriteLine($"{name}: {match.StandingBot}");
        }

        Measure.Report($"{name}.ended", matches.Count(match => match.HasEnded));
        Measure.Report($"{name}.median_s", matches[matches.Count / 2].Seconds);
        Measure.Report($"{name}.shortest_s", matches[0].Seconds);
        Measure.Report($"{name}.longest_s", matches[^1].Seconds);
        Measure.Report($"{name}.top_three", matches.Count(match => match.Position is >= 1 and <= 3));
        if (matches.Sum(match => match.Attacks) is > 0 and var attacks)
        {
            Measure.Report($"{name}.player_share_of_attacks", (float)matches.Sum(match => match.AttacksOnPlayer) / attacks);
            Measure.Report($"{name}.fair_share", 1f / (matches[0].Cars - 1));
        }

        if (track is not null)
        {
            var shares = matches.Select(match => match.WinnerBarrierShare).OfType<float>().ToList();
            Measure.Report($"{name}.winner_barrier_share", shares.Count > 0 ? shares.Average() : 0);
            Measure.Report($"{name}.wrecks_per_race", matches.Average(match => match.Wrecks));
        }

        if (untilBotsFinish)
        {
            var times = matches.SelectMany(match => match.BotRaceSeconds).Order().ToList();
            Measure.Report($"{name}.{(driver == Driver.Throttle ? "throttle_only_top3" : "top3")}",
                (float)matches.Count(match => match.Position is >= 1 and <= 3) / matches.Count);
            Measure.Report($"{name}.bot_contacts_per_race", matches.Average(match => match.BotContacts));
            Measure.Report($"{name}.player_barrier_share", matches.Average(match => match.PlayerBarrierShare ?? 0));
            Console.Error.WriteLine($"{name}: places {string.Join(' ', matches.Select(match => match.Position))}");
            Measure.Report($"{name}.bots_median_s", times.Count > 0 ? times[times.Count / 2] : 0);
            Measure.Report($"{name}.errors", matches.Sum(match => match.Errors));
        }

        if (driver == Driver.WallRider)
        {
            var places = matches.Select(match => match.Position).Order().ToList();
            Measure.Report($"{name}.median_place", places[places.Count / 2]);
            Measure.Report($"{name}.wins", places.Count(place => place == 1));
            Measure.Report($"{name}.player_barrier_share", matches.Average(match => match.PlayerBarrierShare ?? 0));
        }

        if (matches[0].Bends is { } first)
        {
            foreach (var bend in Enumerable.Range(1, first.Contacts.Length - 1))
            {
                Measure.Report($"{name}.bend{bend}.contacts", matches.Sum(match => match.Bends!.Contacts[bend]));
                Measure.Report($"{name}.bend{bend}.hits", matches.Sum(match => match.Bends!.Hits[bend]));
                Measure.Report($"{name}.bend{bend}.wrecks", matches.Sum(match => match.Bends!.Wrecks[bend]));
            }
        }

        return matches;
    }

    private static Outcome Play(
        Func<TestGame, DerbyGameMode> begin, UpgradeLevels? playerLevels, int seed, Driver driver, TrackLine? track,
        bool untilBotsFinish)
    {
        using var game = Matches.NewGame(seed);
        var mode = begin(game);
        if (playerLevels is { } levels)
        {
            mode.PlayerCar!.Configurator.UpgradeLevels = levels;
        }

        switch (driver)
        {
            case Driver.WallRider:
                WallRider.Engage(mode, track!);
                break;
            case Driver.Throttle:
                WallRider.HoldThrottle(mode);
                break;
            case Driver.Bot:
                Autopilot.Engage(mode);
                break;
        }

        var attacks = new Attacks(mode);
        var bends = track is null ? null : new BendTally(track);
        bends?.Follow(mode);
        var barriers = track is null ? null : new BarrierTally(track);
        var (wrecks, botContacts) = (0, 0);
        mode.SpawnedCars.ForEach(car => car.VehicleDamage!.OnBroken += _ => wrecks++);
        var bots = mode.SpawnedCars.FindAll(car => car != mode.PlayerCar);
        bots.ForEach(car => car.VehicleDamage!.OnDamagedByVehicle += hit => botContacts += hit.Inflicter is AdvancedCar other && bots.Contains(other) ? 1 : 0);
        game.RunUntil(() => mode.IsUnderWay);

        var (start, watches) = (Clock.Time, mode.SpawnedCars.ConvertAll(car => new Watch(car)));
        var race = mode as DerbyRaceGameMode;
        var finish = float.MaxValue;
        var laps = Math.Max(mode.Mission.Laps, 1);

        // Rankings are not enough: a wrecked player ranks the bots still racing.
        bool HasFinishedRace(AdvancedCar car) => race?.GetRaceInfo(car)?.LapTimes.Count >= laps;
        bool BotsAreRacing() => race is not null && bots.Any(car => !car.VehicleDamage!.IsBroken && !HasFinishedRace(car));

        // A player who has not finished when every bot still running has is last of those, and need not be waited for.
        bool IsOver() => untilBotsFinish ? !BotsAreRacing() || Clock.Time - finish > BotsFinish : mode.HasFinished;
        while (!IsOver() && Clock.Time - start < LongestMatch)
        {
            game.RunFrames();
            finish = mode.HasFinished ? MathF.Min(finish, Clock.Time) : finish;
            watches.ForEach(static watch => watch.Update());
            barriers?.Update(mode);
        }

        return new Outcome(
            mode.HasFinished,
            MathF.Min(finish, Clock.Time) - start,
            untilBotsFinish && !mode.HasFinished ? DerbyGameMode.Unranked : mode.PlayerPosition,
            game.TakeErrors().Count,
            watches.Count(watch => watch.HasLeftTheWorld),
            watches.Where(watch => watch.Car != mode.PlayerCar).Max(watch => watch.LongestStandstill))
        {
            StandingBot = $"seed {seed}: " + watches.Where(watch => watch.Car != mode.PlayerCar).MaxBy(watch => watch.LongestStandstill),
            Bends = bends,
            Cars = mode.SpawnedCars.Count,
            Attacks = attacks.All,
            AttacksOnPlayer = attacks.OnPlayer,
            PlayerDealtDamage = mode.Rewards.CrashMoney > 0,
            WinnerBarrierShare = barriers?.WinnerShare(mode),
            PlayerBarrierShare = barriers?.ShareOf(mode.PlayerCar!),
            Wrecks = wrecks,
            BotContacts = botContacts,
            BotRaceSeconds = race is null
                ? []
                : [.. bots.Where(HasFinishedRace).Select(car => race.GetRaceInfo(car)!.LapTimes.Take(laps).Sum())],
        };
    }

    /// <summary>Where a level stands in the career, and how it starts there.</summary>
    /// <param name="Completed">The levels before it.</param>
    private sealed record CareerPlace(int Chapter, int Index, int Completed, DerbyGameChapter.DerbyGameFlowLevel Level)
    {
        /// <summary>
        /// The career's match at this level, against the rivals that it gives there, in the car that it last unlocked, with its team
        /// and with every free upgrade so far taken on that car, in turn engine, handling, armour and brakes.
        /// </summary>
        public DerbyGameMode Start(TestGame game)
        {
            DataStorageService.SetInt("skv_chapter", Chapter);
            DataStorageService.SetInt("skv_level", Index);
            DataStorageService.SetInt(SkarvelStats.PROP_PREFIX + "wins", Completed);
            SkarvelCarUpgradeSystem.InitializeCarDatabase(GarageManager.Instance.CarDatabase, UpgradePaths.Standard, Completed);
            var earned = UpgradePaths.Standard.items.Where(item => item.level <= Completed).ToList();
            var car = earned.Last(item => item.updateType == DerbyUpgradePathData.UpgradeType.Car);
            foreach (var item in earned.Where(item => item == car || item.updateType == DerbyUpgradePathData.UpgradeType.Character))
            {
                SkarvelCarUpgradeSystem.UnlockProgressItem(item);
                SkarvelCarUpgradeSystem.ActivateProgressItem(item.guid);
            }

            var template = SkarvelCarUpgradeSystem.GetPlayerCarPrefab();
            Func<DerbyCar, int, int>[] picks =
            [
                SkarvelCarUpgradeSystem.UpgradeEngine, SkarvelCarUpgradeSystem.UpgradeHandling, SkarvelCarUpgradeSystem.UpgradeArmor,
                SkarvelCarUpgradeSystem.UpgradeBrakes,
            ];
            for (var pick = 0; pick <= Completed; pick++)
            {
                picks[pick % picks.Length](template, 1);
            }

            return game.StartCareerMatch(Level);
        }
    }

    private sealed record Outcome(bool HasEnded, float Seconds, int Position, int Errors, int CarsOut, float LongestStandstill)
    {
        public int Cars { get; init; }

        /// <summary>Where and when the bot that stood longest stood.</summary>
        public string StandingBot { get; init; } = "";

        public BendTally? Bends { get; init; }

        public int Attacks { get; init; }

        public int AttacksOnPlayer { get; init; }

        /// <summary>On a race track, the winner's share of its race spent at a barrier; null when nobody won.</summary>
        public float? WinnerBarrierShare { get; init; }

        public float? PlayerBarrierShare { get; init; }

        /// <summary>Cars wrecked in the match, the player's included.</summary>
        public int Wrecks { get; init; }

        /// <summary>Damaging blows that a bot took from another bot.</summary>
        public int BotContacts { get; init; }

        /// <summary>The race times of the bots that finished.</summary>
        public float[] BotRaceSeconds { get; init; } = [];

        /// <summary>The player earned crash money, which only blows that the player's car lands pay.</summary>
        public bool PlayerDealtDamage { get; init; }
    }

    /// <summary>Counts the damaging blows that destruction bots land on their targets.</summary>
    private sealed class Attacks
    {
        public Attacks(DerbyGameMode mode)
        {
            foreach (var car in mode.SpawnedCars)
            {
                car.VehicleDamage!.OnDamagedByVehicle += hit =>
                {
                    if (hit.Inflicter != mode.PlayerCar && hit.Inflicter?.Get<DestructionDerbyCarAI>()?.TargetRelationship?.Target == car)
                    {
                        All++;
                        OnPlayer += car == mode.PlayerCar ? 1 : 0;
                    }
                };
            }
        }

        public int All { get; private set; }

        public int OnPlayer { get; private set; }
    }

    /// <summary>Follows one car through a match.</summary>
    private sealed class Watch(AdvancedCar car)
    {
        public AdvancedCar Car => car;

        private readonly Bounds ground = WorldManager.Instance.Ground!.Bounds;
        private Vector3 spot;
        private float since;
        private (Vector3 Spot, float Since) longest;

        public bool HasLeftTheWorld { get; private set; }

        public float LongestStandstill { get; private set; }

        public void Update()
        {
            var position = car.Transform.Position;
            var fromCenter = Vector3.Abs(position - ground.Center);
            HasLeftTheWorld |= position.Y < -1 || fromCenter.X > ground.Size.X / 2 || fromCenter.Z > ground.Size.Z / 2;
            if (Vector3.Distance(position, spot) > Standstill || car.VehicleDamage!.IsBroken || car.Transform.Up.Y < Upright)
            {
                (spot, since) = (position, Clock.Time);
            }

            if (Clock.Time - since > LongestStandstill)
            {
                (LongestStandstill, longest) = (Clock.Time - since, (spot, since));
            }
        }

        public override string ToString() =>
            $"{car.SceneObject.Name} stood {LongestStandstill:0.0} s from {longest.Since:0.0} s at {longest.Spot:0.0}";
    }
}
