using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus.BoostShop;

/// <summary>One of the garage's boost slots, showing the stored boost; a click gives the boost back.</summary>
public sealed class BoostSlotDisplay : GuiComponent
{
    private const float PulsateFullWaveTime = 2;

    [Authored] public SpriteVisual? SpriteRendererTitle;
    [Authored] public SpriteVisual SpriteRendererIcon = null!;
    [Authored] public Button Button = null!;

    /// <summary>Shows that a click gives the stored boost back; hidden on an empty slot.</summary>
    [Authored] public SceneObject? RemoveMarker;

    /// <summary>Seconds that one pulse of the icon takes.</summary>
    [Authored] public float PulsateTime = 1;

    [Authored] public Vector3 PulsateMinimumScale = new(0.8f);

    private Vector3 startScale = Vector3.One;
    private float currentPulsateTime = PulsateFullWaveTime;

    public CarBoost? CarBoost { get; private set; }

    public void SetCarBoost(CarBoost? boost)
    {
        CarBoost = boost;
        SpriteRendererIcon.Sprite = boost?.Icon;
        RemoveMarker?.Active = boost is not null;
    }

    public void Pulsate() => currentPulsateTime = 0;

    protected override void AwakeComponent()
    {
        base.AwakeComponent();
        startScale = SpriteRendererIcon.Transform.LocalScale;
    }

    protected override void UpdateComponent()
    {
        base.UpdateComponent();
        currentPulsateTime += Clock.Delta;
        var x = 2 / PulsateTime * currentPulsateTime;
        SpriteRendererIcon.Transform.LocalScale = x <= PulsateFullWaveTime
            ? Vector3.Lerp(startScale, PulsateMinimumScale, Maths.Clamp01((float.Sin((x * float.Pi) - (float.Pi / 2)) + 1) / 2))
            : startScale;
    }
}
