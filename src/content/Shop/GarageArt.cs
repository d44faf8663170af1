using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus.Garage.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Shop;

/// <summary>The pictures and the small stage that the arcade garage's screens share.</summary>
internal static class GarageArt
{
    /// <summary>Canvas units of one segment of a stat bar, and of the step to the next.</summary>
    public const int SegmentWidth = 16;

    public const int SegmentStep = 20;
    public const int SegmentHeight = 26;

    /// <summary>The layer of the cars' stages, which no other camera draws.</summary>
    public const string StageLayer = "Stage";

    public static Sprite SegmentGreen => Widgets.Segment(SegmentWidth, SegmentHeight, Theme.Success);

    public static Sprite SegmentYellow => Widgets.Segment(SegmentWidth, SegmentHeight, Theme.Accent);

    public static Sprite SegmentRed => Widgets.Segment(SegmentWidth, SegmentHeight, Theme.Danger);

    /// <summary>A warm pool of light on the workshop floor, behind the stage's picture. It is large, and only the arcade's garage shows it.</summary>
    public static Sprite Spotlight(int width, int height) => ArtCache.Get((nameof(GarageArt), "spot", width, height), () =>
        Widgets.Paint(width, height, isOnDemand: true, paint: painter => painter
            .Rect(0, 0, width, height, Brush.Linear(new Vector2(0, 0), new Vector2(0, height), Color.Hex(0x2A2522), Color.Hex(0x191A1E)),
                radius: Theme.ControlRadius)
            .Circle(width / 2f, height * 0.42f, height * 0.7f,
                Brush.Radial(new Vector2(width / 2f, height * 0.42f), height * 0.7f, Color.Hex(0xFFB450, 0.28f), Color.Hex(0xFFB450, 0)))
            .Rect(0, height * 0.78f, width, height * 0.22f, Brush.Linear(new Vector2(0, height * 0.78f), new Vector2(0, height),
                Color.Hex(0x0E0F12, 0), Color.Hex(0x0E0F12, 0.6f)), radius: Theme.ControlRadius)));

    /// <summary>
    /// A display whose stage is a turntable under a warm lamp, like the career's workshop corner, filmed from in front and a little
    /// above into a rectangle of <paramref name="width"/> by <paramref name="height"/> canvas units.
    /// </summary>
    public static CarDisplay AddCarDisplay(SceneObject parent, float width, float height)
    {
        parent.AddWidgetSprite("Backdrop", Spotlight((int)width, (int)height), width, height);
        var holder = parent.AddWidgetGroup("Car display");
        var display = holder.Add<CarDisplay>();
        display.Rectangle = new Vector2(width, height) * Widgets.Unit;

        var stage = holder.AddChild("Stage");
        (stage.Layer, display.StageLayer) = (Layers.Find(StageLayer), Layers.Find(StageLayer));
        display.Stage = stage.Transform;
        stage.AddChild("Turntable").Add<MeshVisual>(visual =>
        {
            visual.Mesh = ArtCache.Get((nameof(GarageArt), "turntable"), () => MeshBuilder.Make(mesh =>
            {
                mesh.Paint(0x2B2D33).Cylinder(new Vector3(0, -0.12f, 0), new Vector3(0, 0.02f, 0), 3.1f, sides: 48);
                mesh.Paint(0xFFC61A).Cylinder(new Vector3(0, 0.02f, 0), new Vector3(0, 0.035f, 0), 3.12f, sides: 48, endRadius: 3.02f);
                mesh.Paint(0x3A3D45).Cylinder(new Vector3(0, 0.035f, 0), new Vector3(0, 0.05f, 0), 2.9f, sides: 48);
            }));
            visual.CastsShadows = false;
        });
        display.SpawnPoint = stage.AddChild("Spawn point").At(0, 0.05f, 0).Transform;
        var eye = stage.AddChild("Camera").At(new Vector3(0, 2.1f, -8.2f), new Vector3(11, 0, 0));
        display.Camera = eye.Add<SceneCamera>(camera =>
        {
            (camera.Clear, camera.Depth, camera.FieldOfView) = (CameraClear.DepthOnly, 1, 34);
            (camera.Near, camera.Far, camera.LayerMask) = (0.3f, 40, 1 << Layers.Find(StageLayer));
        });
        return display;
    }

    /// <summary>A label above a well in which a segmented bar grows from the left, with the stat's icon before it.</summary>
    public static BrontalEngine.Gui.Components.SegmentedBar AddStatBar(SceneObject parent, string name, Icon icon, float x, float y)
    {
        const float Track = (20 * SegmentStep) + 12;
        var row = parent.AddWidgetGroup(name).Put(x, y);
        row.AddWidgetIcon(icon, 40, Theme.Accent).Put(-(Track / 2) - 36, 0);
        row.AddWidgetText(name.ToUpperInvariant(), Theme.CaptionSize, Theme.MutedText, Alignment.Left).Put(-(Track / 2), 32);
        row.AddWidgetSprite("Track", Shapes.Rounded, Track, SegmentHeight + 12, Theme.Well);
        var start = -(Track / 2) + 6 + (SegmentWidth / 2f);
        var sockets = row.AddWidgetGroup("Sockets");
        for (var socket = 0; socket < 20; socket++)
        {
            sockets.AddWidgetPicture($"{socket}", Widgets.Segment(SegmentWidth, SegmentHeight, Theme.Card)).Put(start + (socket * SegmentStep), 0);
        }

        var bar = row.AddWidgetGroup("Bar").Put(start, 0);
        return bar.Add<BrontalEngine.Gui.Components.SegmentedBar>(segments =>
        {
            (segments.Sprite, segments.AlignChildren) = (SegmentGreen, true);
            segments.ChildrenSpacing = new Vector3(SegmentStep * Widgets.Unit, 0, 0);
        });
    }

    /// <summary>A heading in the top-left corner, with the yellow rule under it.</summary>
    public static void AddHeading(SceneObject menu, string text, Icon icon)
    {
        menu.AddWidgetIcon(icon, 64, Theme.Accent).Put(-880, 450);
        menu.AddWidgetText(text, Theme.TitleSize, Theme.Text, Alignment.Left, shadow: true).Put(-830, 450);
        menu.AddWidgetSprite("Rule", Shapes.Pill, 96, 6, Theme.Accent).Put(-782, 400);
    }
}
