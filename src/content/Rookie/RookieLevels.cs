using System;
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.Places;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Text;
using Zarn.UI;

namespace Tarnwick.Content.Rookie;

/// <summary>The levels of "Rookie Day", each a template under "Levels/".</summary>
public static class RookieLevels
{
    public const string GatePath = "Levels/rookie_gate";
    public const string WorkshopPath = "Levels/rookie_workshop";

    /// <summary>The global variable that the gate's choice sets: 1 for the tour, 0 for the derby straight away.</summary>
    public const string TourVariable = "rookieTour";

    public const string ShowMeAround = "SHOW ME AROUND";
    public const string JustLetMeDrive = "JUST LET ME DRIVE";

    internal static void BuildGate(SceneObject root)
    {
        var level = Level(root);

        // The boss talks while the tow truck brings the wreck in, and his question stays with its answers above it.
        var arrival = level.FirstStep("Welcome").AddChild("Arrival").Add<ActionParallelList>();
        RookieTowTruck.Add(arrival, root.AddChild("Yard"));
        var choice = level.Step("Choose").AddChild("Tour or derby").Add<ActionChoice>();
        DialogueBox.Ask(
            arrival.SceneObject, "Boss talks", choice,
            "Welcome to the Tarnwick yard, rookie.",
            "The tow truck just dropped your first wreck. She's ugly, but she's yours.",
            "The derby starts at sundown. Want the tour first?");

        var row = choice.AddChild("Canvas").MakeCanvas(sortingOrder: 20).SceneObject.AddRow("Buttons", Theme.Padding)
            .Anchor(Alignment.Bottom, 0, DialogueBox.RepliesHeight);
        choice.choices =
        [
            Option(choice, row.AddStyledButton(ShowMeAround, ButtonStyle.Primary), ShowMeAround, tour: 1),
            Option(choice, row.AddStyledButton(JustLetMeDrive), JustLetMeDrive, tour: 0),
        ];
    }

    internal static LevelDesigner Level(SceneObject root, string scene = RookieYard.Scene)
    {
        var level = root.Add<LevelDesigner>();
        level.sceneName = scene;
        return level;
    }

    internal static LevelStep Step(this LevelDesigner level, string name) =>
        (level.Transform.Child(LevelDesigner.StepsRootName)?.SceneObject ?? level.AddChild(LevelDesigner.StepsRootName))
            .AddChild(name).Add<LevelStep>();

    /// <summary>The level's first step, whose actions start once the level is in view.</summary>
    internal static LevelStep FirstStep(this LevelDesigner level, string name)
    {
        var step = level.Step(name);
        step.AddChild("Until shown").Add<ActionUntilShown>();
        return step;
    }

    private static ActionChoice.Choice Option(ActionChoice owner, ViziroButton button, string text, int tour)
    {
        var setter = owner.AddChild(text + " sets").Add<GlobalVariableControl>(control =>
            (control.setWhen, control.setVariables) = (GlobalVariableControl.ApplyWhen.Manual, [GlobalVarMeta.Of(TourVariable, tour)]));
        var taken = owner.AddChild(text).Add<ActionWait>(wait => wait.wait = 0);
        taken.onStart.Call(setter, control => control.SetVariables());
        return new ActionChoice.Choice { text = text, button = button, action = taken };
    }

    /// <summary>The yard boss says his lines in the box at the foot of the screen, one after another.</summary>
    internal static ActionDialogue BossSays(this Component parent, params string[] lines) =>
        DialogueBox.Add(parent.SceneObject, "Boss talks", lines);

    /// <summary>A shape to work on, standing in the yard in front of the car.</summary>
    internal static BoxCollider Prop(SceneObject parent, string name, Vector3 position, Vector3 size)
    {
        var prop = parent.AddChild(name);
        prop.Transform.Position = position;
        prop.Transform.LocalScale = size;
        prop.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.Block);
        return prop.Add<BoxCollider>();
    }

    /// <summary>A plate at the top of the screen that says what to do, shown while <paramref name="action"/> runs.</summary>
    internal static void Hint(LevelAction action, string text)
    {
        var hint = Hint(action.SceneObject, text);
        hint.Active = false;
        action.SceneObject.Add<ShownWhileRunning>(shown => (shown.action, shown.shown) = (action, hint));
    }

    /// <summary>The level's own camera, placed in <paramref name="view"/>, which wins over the yard's.</summary>
    internal static SceneCamera AddCamera(SceneObject view, Vector3 position, float pitch, float yaw = 0, float fieldOfView = 35)
    {
        var camera = view.AddChild("Camera").At(position, new Vector3(pitch, yaw, 0)).AddWorldCamera();
        (camera.IsMain, camera.FieldOfView) = (true, fieldOfView);
        return camera;
    }

    /// <summary>A step in which the yard boss says <paramref name="lines"/>, one after another.</summary>
    internal static ActionDialogue Talk(LevelStep step, string name, params string[] lines) => DialogueBox.Add(step.SceneObject, name, lines);

    /// <summary>A short wait between two input actions, so that one tap cannot serve both.</summary>
    internal static void Breather(LevelActionListBase list, float seconds = 0.4f) =>
        list.AddChild("Breather " + (list.Transform.Children.Count + 1)).Add<ActionWait>().wait = seconds;

    /// <summary>The hint's canvas, for an action whose hint shows only while it runs. The plate is as wide as its text needs.</summary>
    internal static SceneObject Hint(SceneObject action, string text)
    {
        var canvas = action.AddChild("Hint");
        var plate = canvas.MakeCanvas(sortingOrder: 10).SceneObject.AddPill("Hint", Theme.Glass);
        var label = plate.SceneObject.AddLabel(text, Theme.ButtonTextSize);
        plate.Sized(Math.Max(HintWidth, label.UiRect.Size.X + (4 * Theme.Padding)), 80).Anchor(Alignment.Top, 0, Theme.Margin);
        return canvas;
    }

    /// <summary>The narrowest hint plate, so that short hints do not shrink to a button.</summary>
    private const float HintWidth = 720;

    /// <summary>Keeps what an action shows hidden until it starts, and hides it again at its end.</summary>
    internal static void ShowWhileRunning(this SceneObject shown, AuthoredEvent onStart, AuthoredEvent onComplete)
    {
        shown.Active = false;
        onStart.Call(shown, target => target.Active = true);
        onComplete.Call(shown, target => target.Active = false);
    }
}
