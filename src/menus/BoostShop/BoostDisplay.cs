using System;
using BrontalEngine.Gui.Components;
using Tarnwick.Gameplay.Boosts;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Menus.BoostShop;

/// <summary>
/// One boost on offer, with its picture, its description and its Buy; a boost already stored is dimmed, not for sale, and shows
/// its marker in the place of Buy.
/// </summary>
public sealed class BoostDisplay : GuiComponent
{
    [Authored] public SpriteVisual SpriteRendererIcon = null!;
    [Authored] public SpriteVisual? SpriteRendererDescription;
    [Authored] public WorldText? TextName;
    [Authored] public Button ButtonBuy = null!;

    /// <summary>What stands in the place of Buy while the boost waits in a slot for the next match.</summary>
    [Authored] public SceneObject? HeldMarker;

    private Color availableColor = Color.White;
    private Color unavailableColor = Color.White;

    public new event Action<BoostDisplay>? OnClicked;

    public CarBoost? Boost { get; private set; }

    public void SetCarBoost(CarBoost? boost) => Boost = boost;

    public void RefreshDisplay()
    {
        if (Boost is not { } boost)
        {
            return;
        }

        SpriteRendererIcon.Sprite = boost.Icon;
        SpriteRendererDescription?.Sprite = boost.Description;
        TextName?.Text = boost.Name;
        var held = GarageManager.Instance.BoostStorage.ContainsBoost(boost);
        ButtonBuy.SceneObject.Active = !held;
        HeldMarker?.Active = held;
        SpriteRendererIcon.Color = held ? unavailableColor : availableColor;
    }

    protected override void AwakeComponent()
    {
        base.AwakeComponent();
        availableColor = SpriteRendererIcon.Color;
        unavailableColor = new Color(availableColor.R * 0.4f, availableColor.G * 0.4f, availableColor.B * 0.4f, availableColor.A);
        ButtonBuy.OnClicked += _ => OnClicked?.Invoke(this);
    }
}
