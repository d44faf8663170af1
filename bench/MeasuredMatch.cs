using Skarvel.Database.Missions;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>The match that the step and frame benchmarks share: six evenly matched cars, so that all of them run for long.</summary>
internal static class MeasuredMatch
{
    public const LevelType Level = LevelType.ArenaRound1_day;
    public const float Difficulty = 0.5f;

    public static void HandToBot(DerbyGameMode mode)
    {
        mode.PlayerCar!.Configurator.UpgradeLevels = new UpgradeLevels(10, 10, 10, 10);
        Autopilot.Engage(mode);
    }
}
