/*
 * Holds the templates and pools that the builder draws on: ChooseGameMode takes a mode,
 * BuildMission a map, and the two visuals methods take cars, skins and sprites, either at random
 * through PickFrom or at a fixed index.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Gameplay.GameModes.Derby.Destruction;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gameplay.GameModes.Derby.Racing;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Skarvel.Gameplay.Missions;

// What the builder's template gives it to choose from. A pool gives null when it is empty or too short.
public sealed partial class SkarvelMissionManager
{
    /// <summary>
    /// The count is tested first so that Rng.Pick is not asked to choose from an empty list.
    /// </summary>
    private static T? PickFrom<T>(List<T> pool) where T : class => pool.Count > 0 ? Rng.Pick(pool) : null;

    public sealed class GameModes
    {
        [Authored] public EndlessGameMode endlessArena1 = null!;
        [Authored] public DerbyRaceGameMode derbyRace8Track1 = null!;
        [Authored] public DerbyRaceGameMode derbyRaceOval1 = null!;
        [Authored] public DerbyRaceGameMode derbyRaceOval2 = null!;
        [Authored] public DestructionDerbyGameMode destructionDerby = null!;
    }

    public sealed class MiniMaps
    {
        [Authored] public Sprite? CircleMap;
        [Authored] public Sprite? SquadMap;
    }

    public sealed class OpponentVisuals
    {
        [Authored] public Cars Cars = new();
        [Authored] public CarSkinMaterials CarBodySkinMaterials = new();
        [Authored] public CarSkinMaterials CarWheelsSkinMaterials = new();
        [Authored] public CarSkinMaterials CarDriverSkinMaterials = new();
        [Authored] public Sprites IndicatorSprites = new();
    }

    public sealed class Cars
    {
        /// <summary>
        /// The order matters, since GetPoolIndices names cars by position; its highest is 6, so
        /// seven entries cover every preset.
        /// </summary>
        [Authored] public List<DerbyCar> Items = [];

        public DerbyCar? GetRandomCar() => PickFrom(Items);

        /// <summary>
        /// An index past the end gives null, and SpawnAiCar then falls back to the player's car
        /// prefab.
        /// </summary>
        public DerbyCar? GetCar(int index) => Items.ElementAtOrDefault(index);
    }

    public sealed class CarSkinMaterials
    {
        /// <summary>
        /// Body skins are also picked by position, up to 7 for Liam; presets use entry 0 for driver
        /// and wheels.
        /// </summary>
        [Authored] public List<Material> Items = [];

        public Material? GetRandomMaterial() => PickFrom(Items);

        public Material? GetMaterial(int index) => Items.ElementAtOrDefault(index);
    }

    public sealed class Sprites
    {
        [Authored] public List<Sprite> Items = [];

        public Sprite? GetRandomSprite() => PickFrom(Items);
    }
}
