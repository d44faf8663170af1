using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Core.Managers;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;

/// <summary>A car's skins, dents, sparks, smoke and blob shadow, and its wheel models following their colliders.</summary>
public class AdvancedCarVisuals : CarVisuals
{
    private const float SmokingHealthShare = 0.25f;
    private const float BlobRayLift = 0.1f;
    private const float AirborneBlobHeight = 0.3f;
    private const float BlobGrowthPerMetre = 0.05f;
    private const float TireSmokeDrop = 0.3f;

    /// <summary>What is left of a wreck's paint and lamps: a share of their brightness, and a matt, sooty finish.</summary>
    private const float WreckShade = 0.3f, WreckGloss = 0.05f;

    /// <summary>The materials that the template's meshes carry, by which they are sorted into body, wheels and driver.</summary>
    [Authored] public CarSkinConfiguration PrefabSkins = new();

    [Authored] public CarSkinConfiguration DefaultSkins = new();
    [Authored] public Transform? HoodCameraTransform;

    /// <summary>Where the engine smokes.</summary>
    [Authored] public Transform? HoodTransform;

    /// <summary>Of each wheel model from its collider's pose, in the car's axes.</summary>
    [Authored] public Vector3 ModelOffset;

    /// <summary>
    /// Its copies ride on the car. One that switches itself off when it has played out is played again at a later hit; one that
    /// destroys itself is forgotten.
    /// </summary>
    [Authored] public ParticleEmitter? HitEffect;

    /// <summary>Copies of <see cref="HitEffect"/> made with the car, so that a crash finds one ready; more are copied only
    /// when that many are playing at once.</summary>
    [Authored] public int HitEffectReserve = 6;

    [Authored] public ParticleEmitter? SmokeEffect;
    [Authored] public ParticleEmitter? TireSmokeEffect;
    [Authored] public SceneObject? ShadowBlob;
    [Authored] public float BlobShadowHeight = 0.05f;
    [Authored] public bool UseHitEffect;
    [Authored] public bool UseSmokeEffect;
    [Authored] public bool UseShadowBlob;
    [Authored] public bool UseTireSmokeEffect;

    /// <summary>Either this or <see cref="AnimateWheelRoll"/> makes the wheel models follow in full.</summary>
    [Authored] public bool AnimateSuspension;

    [Authored] public bool AnimateWheelRoll;

    private readonly List<SceneObject> hitEffects = [];

    /// <summary>While the car is a wreck: each burnt material, by the one it stands in for.</summary>
    private readonly Dictionary<Material, Material> burnt = [];

    private readonly List<(MeshVisual Visual, Material? Was)> burntVisuals = [];
    private ParticleEmitter? smokeReserve;
    private ParticleEmitter?[] tireSmoke = [];
    private int blobLayerMask;

    public List<MeshVisual> BodyMeshRenderers { get; private set; } = [];

    public List<MeshVisual> WheelMeshRenderers { get; private set; } = [];

    public List<MeshVisual> DriverMeshRenderers { get; private set; } = [];

    public ParticleEmitter? SmokeEffectInstance { get; private set; }

    /// <summary>The car is drawn as a wreck: dark, matt and with its lamps out.</summary>
    public bool IsWrecked => burntVisuals.Count > 0;

    public SceneObject? ShadowBlobInstance { get; private set; }

    private AdvancedCar Car => (AdvancedCar)Vehicle;

    public static void SetSkin(List<MeshVisual> renderers, Material? skin) => renderers.ForEach(renderer => renderer.Material = skin);

    public void SetBodySkin(Material? skin) => Wear(BodyMeshRenderers, skin);

    public void SetWheelSkin(Material? skin) => Wear(WheelMeshRenderers, skin);

    public void SetDriverSkin(Material? skin) => Wear(DriverMeshRenderers, skin);

    public void SetSkins(CarSkinConfiguration skins)
    {
        SetBodySkin(skins.Body);
        SetWheelSkin(skins.Wheels);
        SetDriverSkin(skins.Driver);
    }

    public void SetBodyEnabled(bool enabled) => SetEnabled(BodyMeshRenderers, enabled);

    public void SetWheelsEnabled(bool enabled) => SetEnabled(WheelMeshRenderers, enabled);

    public void SetDriverEnabled(bool enabled) => SetEnabled(DriverMeshRenderers, enabled);

    /// <summary>An earlier hit's effect that has switched itself off plays again.</summary>
    public void SpawnHitEffect(Vector3 position, Quaternion rotation)
    {
        if (!UseHitEffect || HitEffect is null)
        {
            return;
        }

        hitEffects.RemoveAll(static effect => !effect.Exists());
        if (hitEffects.Find(static effect => !effect.Active) is { } finished)
        {
            (finished.Transform.Position, finished.Transform.Rotation, finished.Active) = (position, rotation, true);
        }
        else
        {
            hitEffects.Add(HitEffect.SceneObject.CreateCopy(position, rotation, Transform));
        }
    }

    private void ReserveHitEffects()
    {
        while (UseHitEffect && HitEffect is not null && hitEffects.Count < HitEffectReserve)
        {
            var copy = HitEffect.SceneObject.CreateCopy(Transform.Position, Transform.Rotation, Transform);
            copy.Active = false;
            copy.AllInChildren<ParticleEmitter>(includeInactive: true).ForEach(static emitter => emitter.MakeReady());
            hitEffects.Add(copy);
        }
    }

    public void SpawnSmokeEffect()
    {
        if (!UseSmokeEffect || SmokeEffectInstance.Exists() || !HoodTransform.Exists())
        {
            return;
        }

        if (smokeReserve.Exists())
        {
            (smokeReserve.Transform.Position, smokeReserve.Transform.Rotation) = (HoodTransform.Position, HoodTransform.Rotation);
            smokeReserve.SceneObject.Active = true;
            SmokeEffectInstance = smokeReserve;
        }
        else
        {
            SmokeEffectInstance = SmokeEffect?.CreateCopy(HoodTransform.Position, HoodTransform.Rotation, Transform);
        }
    }

    /// <summary>The smoke is copied with the car and only switched on and off after that.</summary>
    private void ReserveSmoke()
    {
        if (UseSmokeEffect && SmokeEffect is not null && HoodTransform.Exists() && !smokeReserve.Exists())
        {
            smokeReserve = SmokeEffect.CreateCopy(HoodTransform.Position, HoodTransform.Rotation, Transform);
            smokeReserve.SceneObject.Active = false;
            smokeReserve.MakeReady();
        }
    }

    private void StopSmoke()
    {
        if (SmokeEffectInstance == smokeReserve)
        {
            smokeReserve?.SceneObject.Active = false;
        }
        else
        {
            SmokeEffectInstance?.SceneObject.Destroy();
        }

        SmokeEffectInstance = null;
    }

    public void SpawnShadowBlob()
    {
        if (UseShadowBlob && !ShadowBlobInstance.Exists())
        {
            ShadowBlobInstance = ShadowBlob?.CreateCopy(Transform.Position, Transform.Rotation, Transform);
        }
    }

    protected override void OnVehicleSet()
    {
        base.OnVehicleSet();
        SetupMeshRenderers();
        ConfigureDefaultSkin();
        ReadyWreck();
        Car.VehicleDamage?.OnDamaged += OnCarDamaged;
        Car.VehicleDamage?.OnHealthChanged += OnHealthChanged;
        Car.VehicleDamage?.OnBroken += _ => ShowWreck();
        SpawnShadowBlob();
        ReserveHitEffects();
        ReserveSmoke();
        WarnWhen(UseHitEffect && HitEffect is null, "Hit effect");
        WarnWhen(UseSmokeEffect && SmokeEffect is null, "Smoke effect");
        WarnWhen(UseSmokeEffect && HoodTransform is null, "Hood transform");
        tireSmoke = new ParticleEmitter?[Car.WheelData.Count];
        blobLayerMask = ~Layers.Mask(Vehicle.LayerName);
        UseTireSmokeEffect = Find.First<ITireSmokeSwitch>()?.UseTireSmoke ?? UseTireSmokeEffect;
    }

    protected override void OnPhysicsStep()
    {
        UpdateShadowBlob();
        UpdateTireSmoke();
        UpdateWheels();
    }

    protected virtual void ConfigureDefaultSkin() => SetSkins(DefaultSkins);

    private static void SetEnabled(List<MeshVisual> renderers, bool enabled) => renderers.ForEach(renderer => renderer.Enabled = enabled);

    private void WarnWhen(bool isMissing, string what)
    {
        if (isMissing)
        {
            Log.Warning($"{what} is not set for car \"{ObjectName}\".");
        }
    }

    private void SetupMeshRenderers()
    {
        BodyMeshRenderers = [.. Wearing(PrefabSkins.Body)];
        WheelMeshRenderers = [.. Wearing(PrefabSkins.Wheels).Except(BodyMeshRenderers)];
        DriverMeshRenderers = [.. Wearing(PrefabSkins.Driver).Except(BodyMeshRenderers).Except(WheelMeshRenderers)];

        IEnumerable<MeshVisual> Wearing(Material? skin) => MeshRenderers.Where(renderer => renderer.Material == skin);
    }

    private void OnCarDamaged(DamageInformation damage)
    {
        if (damage is not { HasContactPoint: true, Damage: >= 1 })
        {
            return;
        }

        if (DeformMeshes)
        {
            foreach (var deformer in Deformers)
            {
                deformer?.DeformMesh(damage.ContactPoint, damage.ContactForce);
            }
        }

        SpawnHitEffect(damage.ContactPoint.Point, Quaternion.Identity);
    }

    /// <summary>Darkens every part of the car that wears a skin, lamps included, and sets it smoking.</summary>
    private void ShowWreck()
    {
        SpawnSmokeEffect();
        if (IsWrecked)
        {
            return;
        }

        // Indexed: walking the read-only list through its interface would allocate in the crash.
        for (var i = 0; i < MeshRenderers.Count; i++)
        {
            if (MeshRenderers[i] is { Material: { } paint } renderer)
            {
                burntVisuals.Add((renderer, paint));
                renderer.Material = Burnt(paint);
            }
        }
    }

    /// <summary>A skin's wreck material is made when the skin is put on, so that the wreck makes none.</summary>
    private void Wear(List<MeshVisual> renderers, Material? skin)
    {
        SetSkin(renderers, skin);
        if (skin is not null)
        {
            Burnt(skin);
        }
    }

    /// <summary>Makes the wreck's materials for the paints worn now, and the room to remember them.</summary>
    private void ReadyWreck()
    {
        burntVisuals.EnsureCapacity(MeshRenderers.Count);
        foreach (var renderer in MeshRenderers)
        {
            if (renderer.Material is { } paint)
            {
                Burnt(paint);
            }
        }
    }

    private Material Burnt(Material paint)
    {
        if (!burnt.TryGetValue(paint, out var wreck))
        {
            burnt[paint] = wreck = new Material
            {
                Texture = paint.Texture,
                Color = paint.Color.Shaded(WreckShade),
                Blending = paint.Blending,
                Gloss = float.Min(paint.Gloss, WreckGloss),
                TwoSided = paint.TwoSided,
            };
        }

        return wreck;
    }

    /// <summary>A wreck that is mended, as on a respawn, wears its paint again.</summary>
    private void ClearWreck()
    {
        foreach (var (visual, was) in burntVisuals)
        {
            if (visual.Exists() && visual.Material == burnt.GetValueOrDefault(was!))
            {
                visual.Material = was;
            }
        }

        burntVisuals.Clear();
    }

    private void OnHealthChanged(float health)
    {
        if (health > 0 && IsWrecked)
        {
            ClearWreck();
        }

        if (health <= SmokingHealthShare * Car.VehicleDamage!.MaxHealth)
        {
            SpawnSmokeEffect();
            return;
        }

        StopSmoke();
    }

    private void UpdateShadowBlob()
    {
        if (!UseShadowBlob || !ShadowBlobInstance.Exists() || WorldManager.Instance?.DirectionalLight.OrNull() is not { } sun)
        {
            return;
        }

        var ray = new Ray(Transform.Position + (Transform.Up * BlobRayLift), sun.Direction);
        ShadowBlobInstance.Active = Casts.Ray(ray, out var hit, mask: blobLayerMask, triggers: false);
        if (ShadowBlobInstance.Active)
        {
            var (height, rotation) =
                Car.IsGrounded ? (BlobShadowHeight, Transform.Rotation) : (AirborneBlobHeight, Rotations.Yaw(Transform.Euler.Y));
            ShadowBlobInstance.Transform.SetPose(hit.Point + (Vector3.UnitY * height), rotation);
            ShadowBlobInstance.Transform.LocalScale = new Vector3(
                1 + (BlobGrowthPerMetre * Vector3.Distance(Transform.Position, hit.Point)));
        }
    }

    private void UpdateTireSmoke()
    {
        if (!UseTireSmokeEffect || TireSmokeEffect is null)
        {
            return;
        }

        foreach (var wheel in Car.WheelData)
        {
            var smoke = tireSmoke[wheel.Index] ??= CreateTireSmoke(wheel);
            if (wheel.IsSlipping && !smoke.IsPlaying)
            {
                smoke.Play();
            }
            else if (!wheel.IsSlipping && smoke.IsPlaying)
            {
                smoke.Stop();
            }
        }
    }

    private ParticleEmitter CreateTireSmoke(WheelData wheel)
    {
        var smoke = TireSmokeEffect!.CreateCopy(wheel.Collider.Transform);
        smoke.Transform.SetLocalPose(-Vector3.UnitY * TireSmokeDrop, Rotations.Look(Vector3.UnitY));
        smoke.Transform.LocalScale = Vector3.One;
        return smoke;
    }

    private void UpdateWheels()
    {
        if (!AnimateSuspension && !AnimateWheelRoll)
        {
            return;
        }

        var offset = Transform.DirectionToWorld(Transform.WorldScale * ModelOffset);
        foreach (var wheel in Car.WheelData)
        {
            var (position, rotation) = wheel.Collider.Pose;
            wheel.ModelAnchor.SetPose(position + offset, rotation);
        }
    }
}
