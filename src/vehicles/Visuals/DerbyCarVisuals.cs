/*
 * Dresses the car at set-up: OnVehicleSet puts one stopped nitro flame on each exhaust root and
 * collects the plate's texts, and the public setters then act on those two lists. Until it has
 * run, both lists are empty and the flame and text setters change nothing. ConfigureDefaultSkin
 * lays upgrade skins over the defaults.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Cars.DerbyCars.Components;

/// <summary>Adds the nitro flames, the roof number plate, and default skins that are upgrades of the shop.</summary>
public sealed class DerbyCarVisuals : AdvancedCarVisuals
{
    [Authored] public ISkinSource? DefaultBodyUpgrade;
    [Authored] public ISkinSource? DefaultWheelsUpgrade;

    /// <summary>A flame burns at each.</summary>
    [Authored] public Transform?[] ExhaustEmissionRoots = [];

    [Authored] public ParticleEmitter NitroExhaustEffect = null!;

    /// <summary>Authored active, so that its texts are found; it is hidden at set-up.</summary>
    [Authored] public Transform? RoofNumberPlateRoot;

    private List<ParticleEmitter> nitroExhaustEffects = [];
    private List<WorldText> roofNumberPlateTextMeshes = [];

    public bool IsShowingNitroEffects { get; private set; }

    public ParticleEmitter CreateNitroEffect(Transform parent)
    {
        var flame = NitroExhaustEffect.CreateCopy(parent);
        flame.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        // Stopped to agree with IsShowingNitroEffects, which starts out false.
        flame.Stop();
        return flame;
    }

    public void SetNitroEffectsEnabled(bool enabled)
    {
        IsShowingNitroEffects = enabled;
        nitroExhaustEffects.ForEach(enabled ? static flame => flame.Play() : static flame => flame.Stop());
    }

    public void SetRoofNumberPlateEnabled(bool enabled) => RoofNumberPlateRoot.OrNull()?.SceneObject.Active = enabled;

    public void SetRoofNumberPlateText(string text) => roofNumberPlateTextMeshes.ForEach(label => label.Text = text);

    protected override void OnVehicleSet()
    {
        base.OnVehicleSet();
        // OfType drops the null slots, so an unfilled exhaust root gets no flame.
        nitroExhaustEffects = [.. ExhaustEmissionRoots.OfType<Transform>().Select(CreateNitroEffect)];
        roofNumberPlateTextMeshes = RoofNumberPlateRoot?.AllInChildren<WorldText>() ?? [];
        SetRoofNumberPlateEnabled(false);
    }

    protected override void ConfigureDefaultSkin()
    {
        base.ConfigureDefaultSkin();
        // Comes after the base call, so these skins have the last word. Body and wheels fall back
        // separately: with no upgrade, or one whose Skin is null, that part takes its material
        // from DefaultSkins.
        SetBodySkin(DefaultBodyUpgrade?.Skin ?? DefaultSkins.Body);
        SetWheelSkin(DefaultWheelsUpgrade?.Skin ?? DefaultSkins.Wheels);
    }
}
