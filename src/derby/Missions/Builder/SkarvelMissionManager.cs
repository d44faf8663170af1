/*
 * Turns the edited description in missionData into the mission that is played. BuildMission
 * selects defaultMission, copies the level, laps, fee and rewards into it, makes an Opponent from
 * every slot and picks the mode template and minimap. BuildOpponent joins a look, random or by
 * preset, with a difficulty, computed from one number or taken from the slot. Since the mission is
 * overwritten each time, a build has to come after the edits and before the inherited
 * StartMission, which loads the mission's level.
 */
using System;
using System.Linq;
using BrontalEngine.Debugging;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Opponents;
using Tarnwick.Cars.DerbyCars.Tuning;
using Tarnwick.Gameplay.GameModes;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Management;
using Tarnwick.Platform;
using static Skarvel.Gameplay.Career.DerbyGameChapter.DerbyGameOpponent;

namespace Skarvel.Gameplay.Missions;

/// <summary>The mission builder: it keeps one description of a match, which the career, the league and its set-up panel edit.</summary>
public sealed partial class SkarvelMissionManager : TwMissionManager
{
    /// <summary>
    /// Health grows in a straight line from this: difficulty 0.5 gives 100 and 1.5 gives 300.
    /// </summary>
    private const float HealthAtFullDifficulty = 200;

    /// <summary>For a slot that was counted but never filled.</summary>
    private const float UnsetDifficulty = 0.5f;

    public static readonly LogCategory Lc = new("skarvel_mission_manager", "Skarvel Mission Manager");

    private static readonly string[] RandomNames =
    [
        "Ranger", "Snake Eyes", "Cripple Creek", "Brushy", "Stagecoach", "Stumpy",
        "Campfire", "Abilene", "Silver Queen", "Rock Creek", "Six-Gun", "Fast Draw",
    ];

    [Authored] public GameModes gameModes = new();
    [Authored] public MiniMaps miniMaps = new();
    [Authored] public OpponentVisuals opponentVisuals = new();

    /// <summary>Every build overwrites this one mission.</summary>
    [Authored] public DerbyMission defaultMission = null!;

    public readonly MissionData missionData = new();

    [Authored] public Controllers controllers = new();

    /// <summary>
    /// GetRandomColor draws from all the values, so a new member also needs an arm in GetColor or
    /// it comes out white.
    /// </summary>
    public enum Colors
    {
        Green,
        Red,
        Cyan,
        Yellow,
        Blue,
        Magenta,
    }

    public static new SkarvelMissionManager Instance => (TwMissionManager.Instance as SkarvelMissionManager)!;

    /// <summary>
    /// Whether the mission is the one that every build overwrites, and so the career's. It asks the mission, not the manager,
    /// since the verdict of a match may be due while the game quits and the managers are no longer handed out.
    /// </summary>
    public static bool IsBuiltMission(DerbyMission? mission) =>
        mission.Exists() && mission.InParents<SkarvelMissionManager>() is { } builder && builder.defaultMission == mission;

    public static Color GetColor(Colors color) => color switch
    {
        Colors.Green => new(0, 1, 0),
        Colors.Red => new(1, 0, 0),
        Colors.Cyan => new(0, 1, 1),
        Colors.Yellow => Color.Hex(0xFFEB04),
        Colors.Blue => new(0, 0, 1),
        Colors.Magenta => new(1, 0, 1),
        _ => Color.White,
    };

    /// <summary>Makes the current mission from the description, which it leaves as it is. The two share their reward tables.</summary>
    public void BuildMission()
    {
        // The setter also clears the framework's mission and turns progress tracking on. The
        // object is selected first and filled in afterwards, which works because both names refer
        // to the same one.
        var mission = Mission = defaultMission;
        (mission.LevelName, mission.Laps, mission.EntryFee) = (missionData.GetLevelName(), missionData.Laps, missionData.EntryFee);
        (mission.RewardMoneyPerRank, mission.XPRewardPerRank) = (missionData.RewardMoneyPerRank, missionData.XPRewardPerRank);
        // A null slot gets a temporary OpponentData for this build only: difficulty 0.5 takes the
        // curve, so the health is 100, and the slot stays null in the description.
        mission.Opponents =
        [
            .. missionData.Opponents.Select(slot => BuildOpponent(slot ?? new OpponentData { difficulty = UnsetDifficulty })),
        ];
        // A race on a level with no arm in ChooseGameMode keeps the mode the mission already had.
        mission.GameMode = ChooseGameMode() ?? mission.GameMode;
        // Reads the LevelName assigned above, so it must stay after that step. A name without
        // "square" gets the circle map.
        mission.LevelMinimapImage =
            mission.LevelName.Contains("square", StringComparison.OrdinalIgnoreCase) ? miniMaps.SquadMap : miniMaps.CircleMap;
    }

    /// <summary>
    /// Each opponent is drawn without regard to the others, so two may share a name or colour. An
    /// empty pool leaves its part null.
    /// </summary>
    public OpponentVisualCharacteristics GetRandomVisuals() => new()
    {
        CarPrefab = opponentVisuals.Cars.GetRandomCar(),
        IndicatorSprite = opponentVisuals.IndicatorSprites.GetRandomSprite(),
        SkinBody = opponentVisuals.CarBodySkinMaterials.GetRandomMaterial(),
        SkinDriver = opponentVisuals.CarDriverSkinMaterials.GetRandomMaterial(),
        SkinWheels = opponentVisuals.CarWheelsSkinMaterials.GetRandomMaterial(),
        IndicatorColor = GetRandomColor(),
        Name = Rng.Pick(RandomNames),
    };

    public OpponentVisualCharacteristics GetCustomVisuals(CarVisuals preset)
    {
        // Meg gives car 2, body skin 3 and the name "Meg"; the indicator sprite and colour are
        // still random.
        var (car, skin) = GetPoolIndices(preset);
        return new()
        {
            CarPrefab = opponentVisuals.Cars.GetCar(car),
            SkinBody = opponentVisuals.CarBodySkinMaterials.GetMaterial(skin),
            SkinDriver = opponentVisuals.CarDriverSkinMaterials.GetMaterial(0),
            SkinWheels = opponentVisuals.CarWheelsSkinMaterials.GetMaterial(0),
            IndicatorSprite = opponentVisuals.IndicatorSprites.GetRandomSprite(),
            IndicatorColor = GetRandomColor(),
            Name = preset.ToString(),
        };
    }

    public OpponentDifficultyCharacteristics GetOpponentDifficultyBy(float t) => DifficultyAt(t);

    /// <summary>Beyond difficulty 1 only armour and health go on growing.</summary>
    public static OpponentDifficultyCharacteristics DifficultyAt(float t)
    {
        // Clamped so that difficulty 1.5 gives MaxLevel here, while the armour below gets one and
        // a half times MaxLevel, rounded.
        var level = Maths.Round(UpgradeLevels.MaxLevel * Maths.Clamp01(t));
        return new()
        {
            ArmorLevel = Maths.Round(UpgradeLevels.MaxLevel * t),
            BrakesLevel = level,
            EngineLevel = level,
            HandlingLevel = level,
            Health = HealthAtFullDifficulty * t,
        };
    }

    private static Color GetRandomColor() => GetColor(Rng.Pick(Enum.GetValues<Colors>()));

    /// <summary>
    /// Positions in the car and body skin pools, so reordering those lists changes the presets.
    /// Custom has no arm and takes the first entry of both.
    /// </summary>
    private static (int Car, int Skin) GetPoolIndices(CarVisuals preset) => preset switch
    {
        CarVisuals.Meg => (2, 3),
        CarVisuals.Abby or CarVisuals.Mateo => (1, 1),
        CarVisuals.Austin => (6, 6),
        CarVisuals.Isa => (4, 3),
        CarVisuals.Liam => (5, 7),
        CarVisuals.Sophia => (2, 2),
        _ => (0, 0),
    };

    private Opponent BuildOpponent(OpponentData data)
    {
        var look = data.carVisuals == CarVisuals.Random ? GetRandomVisuals() : GetCustomVisuals(data.carVisuals);
        // Without a text the name stays "Custom", the preset's own.
        if (data is { carVisuals: CarVisuals.Custom, OpponentName.Length: > 0 })
        {
            look.Name = data.OpponentName;
        }

        // A negative difficulty is the mark for taking the slot's own values.
        return new()
        {
            Visual = look,
            Difficulty = data.difficulty >= 0 ? GetOpponentDifficultyBy(data.difficulty) : data.ToCharacteristics(),
        };
    }

    /// <summary>The endless template takes the description's wave settings, or its defaults when it has none.</summary>
    private EndlessGameMode ConfigureEndless()
    {
        // The defaults are not stored back, so building does not make IsDescribed true.
        gameModes.endlessArena1.SetConfigurations(missionData.EndlessGameModeData ?? new());
        return gameModes.endlessArena1;
    }

    /// <summary>
    /// Only a race looks at the level. Choosing endless also writes the wave settings into the
    /// template.
    /// </summary>
    private TwGameMode? ChooseGameMode() => (missionData.GameMode, missionData.Level) switch
    {
        (GameModeType.Endless, _) => ConfigureEndless(),
        (GameModeType.Destruction, _) => gameModes.destructionDerby,
        (GameModeType.Race, LevelType.EightTrack01_day) => gameModes.derbyRace8Track1,
        (GameModeType.Race, LevelType.Oval01_day) => gameModes.derbyRaceOval1,
        (GameModeType.Race, LevelType.Oval02_day) => gameModes.derbyRaceOval2,
        _ => null,
    };
}
