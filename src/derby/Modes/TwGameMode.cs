using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Audio;
using BrontalEngine.Camera;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gameplay.Missions;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Props.Vehicles;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Missions;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Gui.Hud;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Players;

namespace Tarnwick.Gameplay.GameModes;

/// <summary>What every mode of the game shares: the player and the player's car, and the props that it smashes.</summary>
public abstract class TwGameMode : GameMode
{
    /// <summary>Seconds for which a hit prop tumbles before it breaks apart.</summary>
    private const float PropDisposalTime = 1;
    private const float PropHitPitchMin = 0.8f;
    private const float PropHitPitchMax = 1.1f;

    /// <summary>
    /// Splinter effects copied with the player's car, so that a prop that breaks finds one ready. A splinter plays for about a
    /// second, in which a car ploughing through a stack of props and on into the next breaks more than four.
    /// </summary>
    private const int SplinterReserve = 8;

    /// <summary>Room for the props of a busy arena, so that a hit on one allocates nothing.</summary>
    private readonly OrderedDictionary<SceneObject, float> propDisposalTimes = new(32);

    /// <summary>They switch themselves off when done, and play again when switched on.</summary>
    private readonly List<ParticleEmitter> splinters = [];

    /// <summary>Null until it is spawned, and in a mode without a player.</summary>
    public DerbyCar? PlayerCar { get; private set; }

    public CarHudPart? HudCar { get; private set; }

    public string PlayerPrefsKeyBest => $"{GetKeyPrefix()}{GetDifficultyKey()}Best";

    public string PlayerPrefsKeyLast => $"{GetKeyPrefix()}{GetDifficultyKey()}Last";

    protected int PropLayer { get; private set; }

    protected int VehicleLayer { get; private set; }

    /// <summary>Of the framework's mission; a career match has none, and so an unknown difficulty.</summary>
    public static string GetDifficultyKey() => MissionManager.Mission?.Difficulty switch
    {
        Difficulty.Low => "LowDifficulty",
        Difficulty.Medium => "MediumDifficulty",
        Difficulty.High => "HardDifficulty",
        _ => "UnknownDifficulty",
    };

    public abstract string GetKeyPrefix();

    protected override void AwakeGameMode()
    {
        base.AwakeGameMode();
        (PropLayer, VehicleLayer) = (Layers.Find("Props"), Layers.Find(Vehicle.LayerName));
        HudManager.Instance.IsHudEnabled = false;
        HudManager.Instance.ActivateHudPart<MessageHudPart>();
        HudCar = HudManager.Instance.ActivateHudPart<CarHudPart>();
    }

    protected override void UpdateGameMode() => UpdateCleanupProps();

    protected virtual TwPlayer SpawnPlayer(bool spawnCar)
    {
        var player = WorldManager.Instance.AddPlayer<TwPlayer>();
        if (spawnCar)
        {
            SpawnPlayerCar();
        }

        return player;
    }

    /// <summary>
    /// A match of the arcade drives the arcade garage's selected car with its own upgrades, skins and stored boosts; a match that
    /// the career built drives the career's car. A mode that only the arcade leads to, which has no mission, says so itself.
    /// </summary>
    public virtual bool DrivesGarageCar => TwMissionManager.Mission is { } mission && !SkarvelMissionManager.IsBuiltMission(mission);

    protected virtual DerbyCar SpawnPlayerCar()
    {
        var point = GetAndClaimFreeSpawnPoint() ?? Transform;
        var car = PlayerCar = (DrivesGarageCar ? GarageManager.Instance.SpawnPlayerCar(point) : null)
            ?? SkarvelCarUpgradeSystem.SpawnPlayerCarMatch(point);
        car.CarCameras?.ActivateCamera();
        WorldManager.Instance.MainPlayer?.Controllable = car;
        SceneCamera.Main?.Get<FovTuner>()?.Target = car.Transform;
        car.OnCollision += CleanupProp;
        ReserveSplinters();
        return car;
    }

    private void CleanupProp(Vehicle vehicle, CollisionRecord collision)
    {
        foreach (var contact in collision.Contacts)
        {
            if (contact.Other.SceneObject is var prop && prop.Layer == PropLayer && propDisposalTimes.TryAdd(prop, 0))
            {
                AudioManager.Instance.PlayAudioOnChannel(
                    EffectManager.Instance.PropHitSound)?.Pitch = Rng.Between(PropHitPitchMin, PropHitPitchMax);
            }
        }
    }

    private void UpdateCleanupProps()
    {
        for (var i = propDisposalTimes.Count - 1; i >= 0; i--)
        {
            var (prop, time) = propDisposalTimes.GetAt(i);
            propDisposalTimes.SetAt(i, time += Clock.Delta);
            if (time >= PropDisposalTime)
            {
                propDisposalTimes.RemoveAt(i);
                BreakUp(prop);
            }
        }
    }

    private void ReserveSplinters()
    {
        while (splinters.Count < SplinterReserve && EffectManager.Instance.OrNull()?.WoodBreakEffect is { } effect)
        {
            var copy = effect.CreateCopy(Transform.Position, Quaternion.Identity, Transform);
            (copy.WhenDone, copy.SceneObject.Active) = (EffectEnding.Deactivate, false);
            copy.MakeReady();
            splinters.Add(copy);
        }
    }

    /// <summary>A loop rather than a search with a lambda, whose delegate is made at the first prop broken up in the game.</summary>
    private ParticleEmitter? ReadySplinter()
    {
        foreach (var splinter in splinters)
        {
            if (splinter.Exists() && !splinter.SceneObject.Active)
            {
                return splinter;
            }
        }

        return null;
    }

    private void BreakUp(SceneObject prop)
    {
        if (!prop.Exists())
        {
            return;
        }

        var effects = EffectManager.Instance;
        if (ReadySplinter() is { } ready)
        {
            (ready.Transform.Position, ready.SceneObject.Active) = (prop.Transform.Position, true);
        }
        else
        {
            effects.WoodBreakEffect.CreateCopy(prop.Transform.Position, Quaternion.Identity, Transform);
        }

        prop.Destroy();
        if (effects.WoodBreakingSounds.Count > 0)
        {
            AudioManager.Instance.Play(Rng.Pick(effects.WoodBreakingSounds));
        }
    }
}
