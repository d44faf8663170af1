/*
 * Builds a car's engine and gearbox, links them to each other through itself and drives their
 * updates. SetCar has to come before the first update, because the simulated engine reads the
 * car's speed. Initialize creates both components and then starts them; after that
 * UpdateComponents advances them, and GetTorque asks the gearbox for the result.
 */
using System.Collections.Generic;
using System.Text;
using BrontalEngine.Props.Vehicles.Cars.BaseCar;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;

/// <summary>A car's engine and gearbox. Where none is authored it makes a simulated one.</summary>
public sealed class DriveSystem : Asset
{
    private static readonly Rect DebugBox = new(0.7f, 0.55f, 0.3f, 0.45f);

    [Authored] public Engine? Engine;
    [Authored] public Gearbox? Gearbox;

    /// <summary>
    /// Order matters: the engine is added first and updates first, so it sees a finished shift one
    /// update late.
    /// </summary>
    private readonly List<DriveComponent> components = [];
    private UiText? debugText;

    public Car Car { get; private set; } = null!;

    public void SetCar(Car car) => Car = car;

    public void Initialize()
    {
        CreateComponents();
        StartComponents();
    }

    /// <summary>
    /// Meant to run once, since the list is not cleared and earlier components would go on being
    /// updated.
    /// </summary>
    public void CreateComponents()
    {
        Engine = CreateComponent<Engine, SimulatedEngine>(Engine);
        Gearbox = CreateComponent<Gearbox, SimulatedGearbox>(Gearbox);
    }

    public void AddComponent(DriveComponent component, bool applyDefaults)
    {
        components.Add(component);
        component.DriveSystem = this;
        if (applyDefaults)
        {
            component.ApplyDefaults();
        }
    }

    /// <summary>
    /// Separate from creation because the simulated engine looks up the gearbox in Start.
    /// </summary>
    public void StartComponents() => components.ForEach(static component => component.Start());

    public void UpdateComponents() => components.ForEach(static component => component.Update());

    /// <summary>N·m; 0 while the gearbox shifts.</summary>
    public float GetTorque() => Gearbox?.GetTorque() ?? 0;

    /// <summary>Shows the state of engine and gearbox in a box at the top right of the screen.</summary>
    public void DrawDebug()
    {
        var text = new StringBuilder().AppendLine("--- Engine ---");
        Engine?.AppendDebug(text);
        text.AppendLine().AppendLine("--- Gearbox ---");
        Gearbox?.AppendDebug(text);
        // The label is built on the first call and reused by later ones.
        debugText = debugText.OrNull() ?? CreateDebugText();
        debugText.Text = text.ToString();
    }

    private static UiText CreateDebugText()
    {
        var box = new SceneObject("Drive train")
            .Add<UiCanvas>().AddChild("Box").Add<UiImage>(image => image.Color = Color.Black.WithAlpha(0.5f));
        var label = box.AddChild("Text").Add<UiText>(text => text.Alignment = Alignment.TopLeft);
        Cover(box.UiRect, DebugBox);
        Cover(label.UiRect, Rect.Unit);
        return label;

        static void Cover(UiRect rect, Rect share) => (rect.AnchorMin, rect.AnchorMax, rect.ExtraSize) = (share.Min, share.Max, default);
    }

    private T CreateComponent<T, TDefault>(T? authored) where T : DriveComponent where TDefault : T, new()
    {
        // Copying keeps this car's changes, such as the current gear, out of the authored asset.
        var component = authored?.CopyAsset() ?? new TDefault();
        // DriveSystem is not set until AddComponent, so Create can't rely on it.
        component.Create();
        // An authored component keeps its values; only one made here gets the defaults.
        AddComponent(component, applyDefaults: authored is null);
        return component;
    }
}
