/*
 * Runs a small scene as a program of its own, whose log tells a watcher where to look and what has
 * happened. Main registers Build as the scene and hands control to CommandLine.Run. Build lays out
 * the objects and gives the new Fixture its two boxes; OnFirstFrame logs their places, and OnFrame
 * answers keys and pointer buttons. The static load count outlives the scene's objects and tells
 * the frame callback in Main when a new load has been shown.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Desktop.Tests;

/// <summary>
/// A white floor with a red box that moves and a blue one that is scenery, under a sun from the left; a letter in the world and one on a
/// canvas; and a button. It logs where things are on screen, and what it is asked to do.
/// </summary>
internal sealed class Fixture : Component
{
    public const int Width = 640;
    public const int Height = 360;

    /// <summary>Names another first scene than the fixture's.</summary>
    public const string SceneVariable = "TARNWICK_FIXTURE_SCENE";

    /// <summary>
    /// Static, since R loads the scene anew with another Fixture, while the count must run on for
    /// Main to number the loads.
    /// </summary>
    private static int loads;

    private MeshVisual mover = null!;
    private MeshVisual scenery = null!;

    private static int Main(string[] args)
    {
        var catalogue = new Catalogue();
        catalogue.Scene(nameof(Fixture), Build);
        var reported = 0;
        var size = "";
        // A host may name a first scene that its content lacks.
        return CommandLine.Run(args, new Launch(catalogue, Environment.GetEnvironmentVariable(SceneVariable) ?? nameof(Fixture))
        {
            Size = (Width, Height),
            AfterFrame = report =>
            {
                // The size starts out empty, so the first frame logs the window too; later frames
                // log it just when it has changed.
                if ($"{Display.Width}x{Display.Height}" is var shown && shown != size)
                {
                    Log.Info($"window {size = shown}");
                }

                // OnFirstFrame raises the count, and the clock check holds the line back until
                // time has passed in the new scene. After a second load, reported is 1 and loads
                // is 2, so "shown 2" is logged once and the two are equal again.
                if (reported < loads && Clock.SinceSceneLoad > 0)
                {
                    Log.Info($"shown {++reported}: {report.GpuResources} resources, {report.DrawCalls} draws");
                }
            },
        });
    }

    protected override void OnFirstFrame()
    {
        Preferences.Set("visited", ++loads);
        // The boxes are 2 wide and stand on the floor. The mover spans 2 to 4 in x with its top at
        // 2, so light falling at 45 degrees throws its shadow from 4 to 6, and 5 is the middle.
        Report("mover top", new(3, 2, 0));
        Report("mover side", new(3, 1, -1));
        Report("mover shadow", new(5, 0, 0));
        Report("scenery top", new(-5, 2, 0));
        Report("scenery shadow", new(-3, 0, 0));
        Report("floor", new(0, 0, -3));
    }

    protected override void OnFrame()
    {
        if (Inputs.Keys.WentDown(Key.Escape))
        {
            scenery.Enabled = false;
            mover.Tint = new Color(0, 0, 0);
        }

        if (Inputs.Keys.WentDown(Key.R))
        {
            Scenes.Load(nameof(Fixture));
        }

        foreach (var button in (ReadOnlySpan<PointerButton>)[PointerButton.Left, PointerButton.Right, PointerButton.Middle])
        {
            if (Inputs.Buttons.WentDown(button))
            {
                Log.Info($"{button} button down");
            }
        }
    }

    private static void Report(string name, Vector3 point)
    {
        var pixel = SceneCamera.Main!.WorldToScreen(point);
        // Projected Y counts up from the bottom, but a screenshot is read from the top: at height
        // 360, a Y of 100 is logged as 260.
        Log.Info($"{name} at {(int)pixel.X} {(int)(Display.Height - pixel.Y)}");
    }

    private static void Build(SceneBuilder scene)
    {
        scene.Add("Camera").At(new Vector3(0, 9, -9), new Vector3(45, 0, 0)).Add<SceneCamera>().IsMain = true;
        scene.Add("Sun").At(default, new Vector3(45, 90, 0)).Add<SunLight>();
        AddMesh(scene.Add("Floor"), MeshBuilder.Make(mesh => mesh.Floor(default, 200, 200)), isStatic: true);
        scene.Add("Letter").At(new Vector3(0, 0.1f, 3), new Vector3(90, 0, 0))
            .Add<WorldText>(text => (text.Text, text.Em, text.Color) = ("L", 5, new Color(1, 0, 1)));

        var fixture = scene.Add(nameof(Fixture)).Add<Fixture>();
        fixture.mover = AddMesh(scene.Add("Mover").At(3, 1, 0), Box(new Color(1, 0, 0)), isStatic: false);
        fixture.scenery = AddMesh(scene.Add("Scenery").At(-5, 1, 0), Box(new Color(0, 0, 1)), isStatic: true);

        // A mirrored object must still show its outside.
        fixture.mover.Transform.LocalScale = new Vector3(-1, 1, 1);

        scene.Add("Events").Add<UiEventSystem>();
        var canvas = scene.Add("Canvas").MakeCanvas();
        var button = canvas.AddImage("Button", color: Color.Black).Anchor(Alignment.TopLeft).Sized(300);
        button.TakesPresses = true;
        button.SceneObject.Add<UiButton>().Clicked.Listen(() => Log.Info("clicked"));
        button.AddBox("Letter").SceneObject.Add<UiText>(text => (text.Text, text.FontSize, text.Color) = ("L", 240, new Color(0, 1, 0)));

        static Mesh Box(Color color) => MeshBuilder.Make(mesh => mesh.Paint(color).Box(default, new Vector3(2)));
    }

    private static MeshVisual AddMesh(SceneObject host, Mesh mesh, bool isStatic) =>
        host.Add<MeshVisual>(visual => (visual.Mesh, visual.IsStatic) = (mesh, isStatic));
}
