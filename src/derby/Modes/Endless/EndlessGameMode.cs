using System.Collections.Generic;
using System.Globalization;
using BrontalEngine.Camera;
using BrontalEngine.Core;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Props.Vehicles;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using Skarvel.Gameplay.GameModes;
using Skarvel.Gameplay.Missions;
using Skarvel.Gameplay.Opponents;
using Tarnwick.AI.Agents.Derby.Endless;
using Tarnwick.Cars.DerbyCars.Components;
using Tarnwick.Cinematics;
using Tarnwick.Gameplay.GameModes.Derby.Destruction;
using Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;
using Tarnwick.Gui.Hud;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Social;

namespace Tarnwick.Gameplay.GameModes.Derby.Endless;

/// <summary>
/// The player alone against waves of three bots that hunt only the player. Each wave is brought in by a cutscene; once it is
/// wrecked its bonuses are added to the score, a second cutscene clears the wrecks, the player is partly repaired, and a
/// stronger wave follows, until the player's car is wrecked.
/// </summary>
public sealed class EndlessGameMode : DestructionDerbyGameMode
{
    public const string PpKeyTutorialCompleted = "ENDLESS_TUTORIAL_COMPLETED";

    /// <summary>Points for each point of damage that the player deals in one hit above <see cref="ScoredDamage"/>.</summary>
    public const int ScorePerDamage = 10;

    public const int ScorePerCarWrecked = 500;
    public const int RewardCoinsPerWave = 200;
    public const int RewardXpPerWave = 150;

    public const int BotsPerWave = 3;
    private const float ScoredDamage = 1;
    private const float ScoreFlushDelay = 3;

    /// <summary>Of the attack damage of a wave's bots: the first wave's, and what each later wave adds.</summary>
    private const float FirstAttackMultiplier = 0.3f;
    private const float AttackMultiplierPerWave = 0.05f;
    private const float FirstDifficulty = 0.05f;

    /// <summary>Real seconds for which time stays slow after a wave, and how quickly it slows.</summary>
    private const float SlowDownDuration = 2;
    private const float SlowDownChangeSpeed = 5;

    /// <summary>Seconds that a bot may lie stranded, on its roof or on a wheel in the air, before it is set back on its wheels.</summary>
    private const float StrandedBotTime = 5;

    [Authored] public Leaderboard? leaderboard;

    [Authored] public string TextWaveFormat = "ROUND: {0}";

    /// <summary>Of the opponents' difficulty, added with each wave after the first.</summary>
    [Authored] public float difficultyIncreasePerWave = 0.05f;

    /// <summary>The share of the car's full health that the player gets back after each wave.</summary>
    [Authored] public float playerHealthRestore = 0.25f;

    private readonly List<ScoreMultiplier> scoreMultipliers = [];
    private readonly Dictionary<DerbyEndlessCarAI, float> strandedTimes = [];
    private List<DerbyEndlessCarAI> spawnedAi = [];
    private Cutscene? spawnOpponentCutscene;
    private Cutscene? opponentDestroyedCutscene;
    private Cutscene? activeCutscene;
    private AdvancedCar? brokenCar;
    private FovTuner? camFovTuner;
    private WorldText? textWave;
    private bool started;
    private int currentWave;

    public EndlessWaveResult WaveResult;

    public Leaderboard? Leaderboard => leaderboard;

    public ScoreTracker ScoreTracker { get; } = new() { ResetMultiplierAfterBufferFlush = false, ScoreBufferFlushDelay = ScoreFlushDelay };

    public int CurrentWave { get => currentWave; set => SetCurrentWave(value); }

    /// <summary>The bots of the wave that is on.</summary>
    public IReadOnlyList<DerbyEndlessCarAI> SpawnedAi => spawnedAi;

    public Cutscene? ActiveCutscene => activeCutscene;

    public static bool TutorialCompleted
    {
        get => Preferences.GetInt(PpKeyTutorialCompleted) == 1;
        set
        {
            Preferences.Set(PpKeyTutorialCompleted, value ? 1 : 0);
            Preferences.Save();
        }
    }

    private static IEndlessMenus? Menus => MenuManager.Instance as IEndlessMenus;

    public override string GetKeyPrefix() => "DERBY_ENDLESS";

    public void SetConfigurations(EndlessGameModeData data) =>
        (difficultyIncreasePerWave, playerHealthRestore) = (data.DifficultyIncreasePerWave, data.PlayerHealthRestore);

    /// <summary>Starts the waves as closing the tutorial does.</summary>
    public void StartEndless()
    {
        started = true;
        SetCurrentWave(1);
        SpawnWave();
    }

    public void SetCurrentWave(int wave)
    {
        currentWave = wave;
        var text = string.Format(CultureInfo.InvariantCulture, TextWaveFormat, wave);
        textWave.OrNull()?.Text = text;
        HudDerby?.TextWave.Text = wave.ToString(CultureInfo.InvariantCulture);
    }

    public void SpawnWave()
    {
        spawnedAi = [];
        strandedTimes.Clear();
        for (var point = 1; point <= BotsPerWave && point < SpawnPoints.Length; point++)
        {
            if (SpawnOpponent(SpawnPoints[point]) is { } driver)
            {
                spawnedAi.Add(driver);
            }
        }

        spawnedAi.ForEach(static driver => driver.SetupRelationships());
        PlayCutscene(spawnOpponentCutscene);
    }

    public DerbyEndlessCarAI? SpawnOpponent(Transform spawnPoint)
    {
        var wave = currentWave;
        var builder = SkarvelMissionManager.Instance;
        var opponent = new Opponent
        {
            Visual = builder.GetRandomVisuals(),
            Difficulty = builder.GetOpponentDifficultyBy(FirstDifficulty + (difficultyIncreasePerWave * (wave - 1))),
        };
        if (SpawnAi(opponent, spawnPoint) is not DerbyEndlessCarAI driver)
        {
            return null;
        }

        driver.SetCarConfigurations(opponent.Difficulty);
        driver.SetupRelationships();
        driver.Enabled = false;
        var car = driver.Car;
        car.SceneObject.Name = "OpponentCar" + (spawnedAi.Count + 1).ToString(CultureInfo.InvariantCulture);
        if (car.Get<DerbyCarVisuals>() is { } visuals)
        {
            visuals.SetRoofNumberPlateEnabled(true);
            visuals.SetRoofNumberPlateText(wave.ToString(CultureInfo.InvariantCulture));
        }

        car.VehicleDamage?.AttackDamageMultiplier = FirstAttackMultiplier + (AttackMultiplierPerWave * (wave - 1));
        return driver;
    }

    public void PlayCutscene(Cutscene? cutscene)
    {
        SetCutsceneModeEnabled(true);
        activeCutscene = cutscene;
        cutscene?.Play();
    }

    /// <summary>
    /// In a cutscene the HUD, the player's camera and the bots are off, and the player cannot be hurt. The player's input stays as
    /// the start of the match left it, so once the match is under way the player may drive while a cutscene plays.
    /// </summary>
    public void SetCutsceneModeEnabled(bool on)
    {
        var enabled = !on;
        HudManager.Instance.IsHudEnabled = enabled;
        SetPlayerCameraEnabled(enabled);
        camFovTuner?.Enabled = enabled;
        SetAiEnabled(enabled);
        AutoFlipPlayerCar = enabled;
        PlayerCar?.VehicleDamage?.IsInvincible = on;
        IsRespawningAllowed = enabled;
        if (on)
        {
            Menus?.ActivateCutsceneControlMenu(OnButtonSkipCutsceneClicked);
        }
        else
        {
            Menus?.DeactivateCutsceneControlMenu();
        }

        MenuManager.Instance?.UseHardwareButtons = enabled;
    }

    public void SetPlayerCameraEnabled(bool enabled)
    {
        if (CameraManager.Instance?.CameraInterface is not { } rig)
        {
            return;
        }

        if (enabled && PlayerCar.Exists())
        {
            rig.Target = PlayerCar.COM;
        }

        rig.SetEnabled(enabled);
    }

    public void SetAiEnabled(bool enabled)
    {
        foreach (var driver in spawnedAi)
        {
            if (driver.Exists())
            {
                driver.Enabled = enabled;
            }
        }
    }

    public void AddScore(int points)
    {
        ScoreTracker.AddScore(points);
        WaveResult.Score += points;
    }

    public void OnWaveCompleted()
    {
        if (HasFinished)
        {
            return;
        }

        PlayerCar?.VehicleDamage?.IsInvincible = true;
        if (brokenCar.Exists() && CameraManager.Instance?.CameraInterface is { } rig)
        {
            rig.Target = brokenCar.COM;
        }

        SlowDownTime(SlowDownDuration, SlowDownChangeSpeed, ShowWaveResult);
    }

    public void ShowWaveResult()
    {
        var health = PlayerCar?.VehicleDamage is { } damage ? Maths.Clamp01(damage.Health / damage.MaxHealth) : 0;
        WaveResult = WaveResult with { WaveReached = currentWave, HealthLeftNormalized = health };
        scoreMultipliers.ForEach(multiplier => multiplier.Result = WaveResult);
        var combined = ScoreMultiplier.GetCombinedMultiplier(scoreMultipliers);
        var score = WaveResult.Score;
        var bonus = (combined * score) - score;
        var previous = ScoreTracker.Score;
        var total = (int)System.MathF.Ceiling(bonus + previous);
        ScoreTracker.SetScore(total, useScoreBuffer: false);
        Log.Info($"Wave score without multipliers: {score}");
        Log.Info($"Wave score with multipliers: {(combined * score).ToString(CultureInfo.InvariantCulture)}");
        Log.Info($"Difference (bonus score): {bonus.ToString(CultureInfo.InvariantCulture)}");
        Log.Info($"Highscore: {previous} > {total}");
        Menus?.ShowEndlessWaveResult(previous, WaveResult, scoreMultipliers)?.OnClosed += OnWaveResultMenuClosed;
    }

    public void OnSpawnOpponentCutsceneCompleted(Cutscene cutscene)
    {
        SetCutsceneModeEnabled(false);
        WaveResult = default;
        CurrentRespawnStationaryTime = 0;
    }

    public void OnOpponentDestroyedCutsceneCompleted(Cutscene cutscene)
    {
        SetCutsceneModeEnabled(false);
        foreach (var driver in spawnedAi)
        {
            if (driver.Exists() && driver.Car is AdvancedCar car)
            {
                DestroyCar(car);
            }
        }

        spawnedAi.Clear();
        if (PlayerCar is { } player)
        {
            if (player.VehicleDamage is { } damage)
            {
                damage.Health += damage.MaxHealth * playerHealthRestore;
            }

            player.Get<AdvancedCarDamage>()?.RepairWheels();
        }

        SpawnWave();
    }

    public void OnButtonSkipCutsceneClicked() => activeCutscene.OrNull()?.Skip();

    public void OnTutorialMenuClosed()
    {
        BrontalCore.IsPaused = false;
        TutorialCompleted = true;
        StartEndless();
    }

    public void OnWaveResultMenuClosed()
    {
        if (!HasFinished)
        {
            SetCurrentWave(currentWave + 1);
            PlayCutscene(opponentDestroyedCutscene);
        }
        else
        {
            Menus?.ShowEndlessGameOver(Rewards, currentWave, finalScore, bestBefore);
        }
    }

    public override void Finish()
    {
        if (HasFinished)
        {
            return;
        }

        base.Finish();
        foreach (var car in RemainingCars.ToArray())
        {
            UnbindCarEvents(car);
        }
    }

    /// <summary>The player's car goes back to where it started; the bots' to any spawn point.</summary>
    public override void RespawnCar(AdvancedCar car)
    {
        if (car == PlayerCar && SpawnPoints.Length > 0)
        {
            RespawnCar(car, SpawnPoints[0]);
        }
        else
        {
            base.RespawnCar(car);
        }
    }

    protected override void AwakeGameMode()
    {
        AutoSpawnCars = false;
        base.AwakeGameMode();
        RewardCoinsWreckCar = 15;
        HudDerby?.SetDisplayMode(DerbyHudPart.DisplayMode.Endless);
        HudDerby?.SetScoreTracker(ScoreTracker);
        HudDerby?.SetDestructionPositionEnabled(false);
        spawnOpponentCutscene = FindCutscene("SpawnOpponentCutscene", OnSpawnOpponentCutsceneCompleted);
        opponentDestroyedCutscene = FindCutscene("OpponentDestroyedCutscene", OnOpponentDestroyedCutsceneCompleted);
        textWave = Find.Named("TextWave")?.Get<WorldText>();
        textWave?.Text = string.Format(CultureInfo.InvariantCulture, TextWaveFormat, 1);
        scoreMultipliers.AddRange([new HealthScoreMultiplier(), new TimeScoreMultiplier(), new BestSmashScoreMultiplier(), new WaveScoreMultiplier()]);
        SpawnPlayer(spawnCar: true);
    }

    protected override void StartGameMode()
    {
        base.StartGameMode();
        camFovTuner = SceneCamera.Main?.Get<FovTuner>();
        if (TutorialCompleted)
        {
            StartEndless();
        }
        else if (Menus?.ActivateEndlessTutorialMenu() is { } tutorial)
        {
            BrontalCore.IsPaused = true;
            tutorial.OnClosed += OnTutorialMenuClosed;
        }
        else
        {
            OnTutorialMenuClosed();
        }
    }

    protected override void UpdateGameMode()
    {
        if (started)
        {
            base.UpdateGameMode();
            WaveResult.ElapsedTime += Clock.Delta;
            RightStrandedBots();
        }
    }

    /// <summary>A wave ends only when all its bots are wrecked, so none may stay stuck where it cannot drive.</summary>
    private void RightStrandedBots()
    {
        foreach (var driver in spawnedAi)
        {
            if (!driver.Exists() || !driver.Enabled || driver.Car is not AdvancedCar { VehicleDamage.IsBroken: false } car || !IsCarFlipped(car))
            {
                strandedTimes.Remove(driver);
                continue;
            }

            strandedTimes[driver] = strandedTimes.GetValueOrDefault(driver) + Clock.Delta;
            if (strandedTimes[driver] >= StrandedBotTime)
            {
                strandedTimes.Remove(driver);
                FlipCar(car);
            }
        }
    }

    /// <summary>The endless match has no rankings: the player's place is unranked.</summary>
    protected override void UpdateRankings()
    {
    }

    protected override void UpdatePlayerRewards()
    {
        Rewards.CompletionMoney = currentWave * RewardCoinsPerWave;
        Rewards.XpGained = currentWave * RewardXpPerWave;
    }

    protected override void AttachAi(AdvancedCar car) => car.SceneObject.Add<DerbyEndlessCarAI>();

    protected override void OnCarCollision(DamageInformation damage)
    {
        base.OnCarCollision(damage);
        if (IsByPlayer(damage) && damage.Damage > ScoredDamage)
        {
            AddScore(Maths.Round(damage.Damage * ScorePerDamage));
            WaveResult.HighestSmashDamage = System.MathF.Max(WaveResult.HighestSmashDamage, damage.Damage);
        }
    }

    /// <summary>Counts nothing in the career's statistics and leaves the cause of the game over alone.</summary>
    protected override void OnCarBroke(DamageInformation damage)
    {
        if (HasFinished || damage.Receiver is not AdvancedCar car)
        {
            return;
        }

        brokenCar = car;
        if (SpawnedCars.Contains(car))
        {
            RemoveCar(car);
        }

        if (car == PlayerCar)
        {
            Finish();
            return;
        }

        AddCarWreckedReward(damage);
        if (IsByPlayer(damage))
        {
            AddScore(ScorePerCarWrecked);
        }

        if (RemainingCars.Count == 1)
        {
            OnWaveCompleted();
        }
    }

    /// <summary>
    /// The last wave's result comes first; the game-over menu follows when it closes. The result banks the last wave's bonus at
    /// once, so the run's score is final only after it: the best kept here and the one sent to the leaderboard are both that.
    /// </summary>
    protected override void OpenGameOverMenu()
    {
        SaveEndOfMatch();
        ShowWaveResult();
        finalScore = ScoreTracker.Score;
        bestBefore = Preferences.GetInt(PlayerPrefsKeyBest);
        if (finalScore > bestBefore)
        {
            Preferences.Set(PlayerPrefsKeyBest, finalScore);
        }

        Preferences.Set(PlayerPrefsKeyLast, finalScore);
        Preferences.Save();
        SubmitScore(finalScore);
    }

    private int bestBefore;
    private int finalScore;

    private Cutscene? FindCutscene(string name, Cutscene.CutsceneHandler onCompleted)
    {
        var cutscene = Find.Named(name)?.Get<Cutscene>();
        cutscene?.OnCompleted += onCompleted;
        return cutscene;
    }

    private void SubmitScore(int score)
    {
        if (TwMissionManager.Mission is not null && leaderboard is not null
            && GameServiceManager.Instance?.GameService is { IsSignedIn: true } service)
        {
            Log.Info($"Submitting {score} score to leaderboard {leaderboard}");
            service.SubmitScore(score, leaderboard);
        }
    }
}
