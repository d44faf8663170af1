using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Dialogue;
using Orbel.Levels;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Text;
using Zarn.UI;
using static Orbel.Dialogue.DialogueNode;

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
        var step = level.Step("Welcome");
        DialogueBox.Add(root, step, "Boss talks").SceneObject.Add<DialogueTreeController>().nodes =
        [
            Line(RookieCast.BossActor, "Welcome to the Tarnwick yard, rookie."),
            Line(RookieCast.BossActor, "The tow truck just dropped your first wreck. She's ugly, but she's yours."),
            Line(RookieCast.BossActor, "The derby starts at sundown. Want the tour first?"),
        ];

        var choice = level.Step("Choose").AddChild("Tour or derby").Add<ActionChoice>();
        var row = choice.AddChild("Canvas").MakeCanvas(sortingOrder: 20).SceneObject.AddRow("Buttons", Theme.Padding)
            .Anchor(Alignment.Bottom, 0, 2 * Theme.Margin);
        choice.choices =
        [
            Option(choice, row.AddStyledButton(ShowMeAround, ButtonStyle.Primary), ShowMeAround, tour: 1),
            Option(choice, row.AddStyledButton(JustLetMeDrive), JustLetMeDrive, tour: 0),
        ];
    }

    /// <summary>
    /// Taps out a dent in the door until it is smooth, then hangs the wheels on their hubs. The dent is a panel pushed in, which
    /// each tap drives back out.
    /// </summary>
    internal static void BuildWorkshop(SceneObject root)
    {
        var level = Level(root);
        var dent = level.Step("Dent").AddChild("Tap out the dent").Add<ActionTapSwipePress>();
        var door = Prop(dent.SceneObject, "Door", new Vector3(0.4f, 0.9f, -1.2f), new Vector3(1.4f, 0.8f, 0.12f));
        dent.targetObject = door;
        dent.activeTimeline = dent.AddChild("Hammer").Add<TimelineDirector>()
            .Animate(door.Transform, Properties.LocalScale, null, (0, new Vector3(1.4f, 0.8f, 0.12f)), (1.2f, new Vector3(1.4f, 0.8f, 0.3f)));
        dent.timelineLoops = 1;
        Hint(dent.SceneObject, "TAP THE DENT");

        level.Step("Breather").AddChild("Wait").Add<ActionWait>().wait = 0.4f;
        var wheels = level.Step("Wheels").AddChild("Hang the wheels").Add<ActionDragDrop>();
        for (var i = 0; i < 2; i++)
        {
            var hub = Prop(wheels.SceneObject, $"Hub {i + 1}", new Vector3(1.6f, 0.45f + (i * 0.9f), -1.4f), new Vector3(0.35f));
            hub.IsTrigger = true;
            var wheel = Prop(wheels.SceneObject, $"Wheel {i + 1}", new Vector3(-1.6f, 0.45f + (i * 0.9f), -1.4f), new Vector3(0.5f));
            wheels.items.Add(wheel.SceneObject.Add<DragDropItem>(item => item.dropTargets = [hub.Transform]));
        }

        Hint(wheels.SceneObject, "DRAG THE WHEELS ONTO THE HUBS");

        level.Step("Breather 2").AddChild("Wait").Add<ActionWait>().wait = 0.4f;
        var wiring = level.Step("Ignition").AddChild("Wire the ignition").Add<ActionConnectPuzzle>();
        foreach (var (lead, index) in Leads.Select((lead, index) => (lead, index)))
        {
            var y = 0.5f + (index * 0.45f);
            var item = wiring.AddChild(lead.Name).Add<ConnectPuzzleItem>(item => (item.connectColor, item.connectionLineWidth) = (lead.Colour, 0.06f));
            item.start = Terminal(item.SceneObject, "Coil " + lead.Name, new Vector3(-1.1f, y, -1.6f), lead.Colour);
            item.end = Terminal(item.SceneObject, "Plug " + lead.Name, new Vector3(1.1f, 0.5f + ((Leads.Length - 1 - index) * 0.45f), -1.6f), lead.Colour);
        }

        Hint(wiring.SceneObject, "WIRE EACH LEAD TO ITS OWN COLOUR");
    }

    /// <summary>The three ignition leads, each with the colour of its coil terminal and its plug.</summary>
    public static (string Name, Color Colour)[] Leads { get; } =
        [("Red", Color.Hex(0xE5483B)), ("Yellow", Color.Hex(0xFFC61A)), ("Blue", Color.Hex(0x3F8CE0))];

    private static SphereCollider Terminal(SceneObject parent, string name, Vector3 position, Color colour)
    {
        var terminal = parent.AddChild(name);
        terminal.Transform.Position = position;
        terminal.Transform.LocalScale = new Vector3(0.22f);
        terminal.Add<MeshVisual>(visual => (visual.Mesh, visual.Tint) = (RookieMeshes.Knob, colour));
        return terminal.Add<SphereCollider>();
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

    private static ActionChoice.Choice Option(ActionChoice owner, ViziroButton button, string text, int tour)
    {
        var setter = owner.AddChild(text + " sets").Add<GlobalVariableControl>(control =>
            (control.setWhen, control.setVariables) = (GlobalVariableControl.ApplyWhen.Manual, [GlobalVarMeta.Of(TourVariable, tour)]));
        var taken = owner.AddChild(text).Add<ActionWait>(wait => wait.wait = 0);
        taken.onStart.Call(setter, control => control.SetVariables());
        return new ActionChoice.Choice { text = text, button = button, action = taken };
    }

    /// <summary>The yard boss says his lines in the box at the foot of the screen, one after another.</summary>
    internal static ActionDialogue BossSays(this Component parent, params string[] lines)
    {
        var dialogue = DialogueBox.Add(parent.SceneObject, "Boss talks");
        dialogue.SceneObject.Add<DialogueTreeController>().nodes = [.. lines.Select(line => Line(RookieCast.BossActor, line))];
        return dialogue;
    }

    /// <summary>A shape to work on, standing in the yard in front of the car.</summary>
    private static BoxCollider Prop(SceneObject parent, string name, Vector3 position, Vector3 size)
    {
        var prop = parent.AddChild(name);
        prop.Transform.Position = position;
        prop.Transform.LocalScale = size;
        prop.Add<MeshVisual>(visual => visual.Mesh = RookieMeshes.Block);
        return prop.Add<BoxCollider>();
    }

    /// <summary>The hint's canvas, for an action whose hint shows only while it runs.</summary>
    internal static SceneObject Hint(SceneObject action, string text)
    {
        var canvas = action.AddChild("Hint");
        canvas.MakeCanvas(sortingOrder: 10).SceneObject.AddPill("Hint", Theme.Glass)
            .Sized(720, 80).Anchor(Alignment.Top, 0, Theme.Margin).SceneObject.AddLabel(text, Theme.ButtonTextSize);
        return canvas;
    }

    /// <summary>Keeps what an action shows hidden until it starts, and hides it again at its end.</summary>
    internal static void ShowWhileRunning(this SceneObject shown, AuthoredEvent onStart, AuthoredEvent onComplete)
    {
        shown.Active = false;
        onStart.Call(shown, target => target.Active = true);
        onComplete.Call(shown, target => target.Active = false);
    }
}
