using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gui;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui.Hud.Components;

/// <summary>A picture of the arena, north up, with an arrow for each car: white for the player, grey for a wreck.</summary>
public sealed class Minimap : Component
{
    /// <summary>How far the picture lies behind the arrows.</summary>
    private const float ImageDepth = 1.5f;

    /// <summary>Where the map hangs in the GUI camera's view; z is the depth.</summary>
    [Authored] public Vector3 ViewportPosition = new(0.05f, 0.65f, 1);

    /// <summary>Its y is the map's share of the screen's height; the width follows the picture.</summary>
    [Authored] public Vector2 ViewportSize = new(0.25f);

    /// <summary>The point of the map that hangs there, in fractions from its top left.</summary>
    [Authored] public Vector2 ViewportAnchor;

    [Authored] public Sprite ArrowSprite = null!;
    [Authored] public Vector3 ArrowScale = new(0.3f);
    [Authored] public Color BrokenColor = Color.Grey(41 / 255f);

    /// <summary>Takes the arena's bounds from the world's ground.</summary>
    [Authored] public bool AutodetectLevelSize = true;

    /// <summary>Metres around the world's origin, where there is no ground to measure.</summary>
    [Authored] public Vector3 LevelSize;

    [Authored]
    public Color[] Colors =
        [new(1, 0, 0), new(1, 0.921569f, 0.015686f), new(0, 1, 0), new(0, 0, 1), new(0, 1, 1), Color.Black, new(1, 0, 1), Color.Grey(0.5f)];

    /// <summary>Of the picture and the arrows, to keep them in front of the markers that pass beneath.</summary>
    [Authored] public int SortingOrder;

    private readonly List<Car> cars = [];
    private readonly Dictionary<Car, SpriteVisual> spriteRenderersByCar = [];
    private Vector3 worldPosition;

    /// <summary>Map units to a metre along the world's x and z.</summary>
    private Vector3 minimapContentScale;

    private Bounds levelBounds;
    private SpriteVisual levelImageRenderer = null!;
    private Transform contentRoot = null!;
    private Car? playerCar;
    private bool hasInitialized;

    public Car? PlayerCar
    {
        get => playerCar;
        set => SetPlayerCar(value);
    }

    /// <summary>Runs once: when the map wakes, or earlier when a mode fills it while the HUD is still off.</summary>
    public void EnsureInitialized()
    {
        if (hasInitialized)
        {
            return;
        }

        hasInitialized = true;
        contentRoot = AddChild("Content").Transform;
        ResetLevelSize();
        levelImageRenderer = AddSprite("LevelImage");
        UpdatePose();
    }

    public void ResetLevelSize()
    {
        var ground = AutodetectLevelSize ? WorldManager.Instance?.Ground.OrNull() : null;
        levelBounds = ground?.Bounds ?? Bounds.Around(Vector3.Zero, LevelSize);
        LevelSize = levelBounds.Size;
    }

    public void UpdatePose()
    {
        contentRoot.Position = worldPosition = GuiManager.Instance.GuiCamera.ViewportToWorld(ViewportPosition);
        SetLevelImage(levelImageRenderer.Sprite);
    }

    public void SetLevelImage(Sprite? image)
    {
        EnsureInitialized();
        levelImageRenderer.Sprite = image;
        if (image is null)
        {
            return;
        }

        var camera = GuiManager.Instance.GuiCamera;
        var height = camera.ViewportToWorld(new Vector3(ViewportSize, 0)).Y - camera.ViewportToWorld(Vector3.Zero).Y;
        levelImageRenderer.Transform.LocalScale = new Vector3(height / image.Size.Y);
        ResetPosition();
        var size = levelImageRenderer.Bounds.Size;
        minimapContentScale = new Vector3(PerMetre(size.X, levelBounds.Size.X), 1, PerMetre(size.Y, levelBounds.Size.Z));
    }

    public void ResetPosition()
    {
        Transform.Position = worldPosition;
        var size = levelImageRenderer.Bounds.Size;
        var anchor = Vector2.Clamp(ViewportAnchor, Vector2.Zero, Vector2.One);
        contentRoot.Position = worldPosition + new Vector3(size.X * (0.5f - anchor.X), size.Y * (anchor.Y - 0.5f), 0);
        levelImageRenderer.Transform.LocalPosition = Vector3.UnitZ * ImageDepth;
    }

    public void SetPlayerCar(Car? car)
    {
        EnsureInitialized();
        playerCar = car;
        if (car is not null)
        {
            spriteRenderersByCar[car] = CreateIndicator(Color.White);
        }
    }

    public void RegisterCar(Car car)
    {
        EnsureInitialized();
        cars.Add(car);
        spriteRenderersByCar[car] = CreateIndicator(GetColor(cars.Count));
    }

    public void UnregisterCar(Car car)
    {
        if (cars.Remove(car) && spriteRenderersByCar.Remove(car, out var arrow))
        {
            arrow.SceneObject.Destroy();
        }
    }

    /// <summary>A random one beyond the list.</summary>
    public Color GetColor(int index) => index < Colors.Length ? Colors[index] : new Color(Rng.Value, Rng.Value, Rng.Value);

    public SpriteVisual CreateIndicator(Color color)
    {
        var arrow = AddSprite("CarArrow");
        (arrow.Sprite, arrow.Color, arrow.Transform.LocalScale) = (ArrowSprite, color, ArrowScale);
        return arrow;
    }

    protected override void OnWake()
    {
        EnsureInitialized();

        // Only a map that has woken hears of its destruction and can unsubscribe; the window may have changed while it slept.
        GuiManager.OnScreenSizeChanged += UpdatePose;
        UpdatePose();
    }

    protected override void OnFrame()
    {
        if (playerCar is not null)
        {
            foreach (var car in cars)
            {
                ConfigureArrow(car);
            }

            ConfigureArrow(playerCar);
        }
    }

    protected override void OnDestruction() => GuiManager.OnScreenSizeChanged -= UpdatePose;

    private static float PerMetre(float mapLength, float metres) => metres > 0 ? mapLength / metres : 0;

    private SpriteVisual AddSprite(string name)
    {
        var holder = contentRoot.AddChild(name);
        holder.Layer = GuiManager.Instance.GuiLayer;
        return holder.Add<SpriteVisual>(sprite => sprite.SortingOrder = SortingOrder);
    }

    private void ConfigureArrow(Car car)
    {
        if (!car.Exists() || !spriteRenderersByCar.TryGetValue(car, out var arrow))
        {
            return;
        }

        if (car.VehicleDamage is { IsBroken: true })
        {
            arrow.Color = BrokenColor;
        }

        var place = minimapContentScale * (car.Transform.Position - levelBounds.Center);
        arrow.Transform.SetLocalPose(new Vector3(place.X, place.Z, 0), Rotations.Around(Vector3.UnitZ, -car.Transform.Euler.Y));
    }
}
