using System.Numerics;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Tools;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Framework;

/// <summary>The managers of the framework's UI and the canvas that every scene is given.</summary>
public static class GuiContent
{
    private const string UiRootPath = "EngineAssets/UI/UiRoot";
    private const string ProfilingOverlayPath = "EngineAssets/UI/ProfilingOverlay";

    /// <summary>Also for a manager of the game that extends the framework's.</summary>
    public static void Configure(GuiManager manager)
    {
        manager.UiRootPrefab = Library.Require<UiRoot>(UiRootPath);
        manager.ProfilingOverlayPrefab = Library.Require<ProfilingOverlay>(ProfilingOverlayPath);
    }

    internal static void Register(Catalogue catalogue)
    {
        catalogue.Template(UiRootPath, BuildUiRoot);
        catalogue.Template(ProfilingOverlayPath, BuildProfilingOverlay);

        catalogue.FrameworkManager<GraphicsManager>();
        catalogue.FrameworkManager<GuiManager>(Configure);
        catalogue.FrameworkManager<HudManager>();
        catalogue.FrameworkManager<DebugGui>();
        catalogue.FrameworkManager<InputManager>();
    }

    private static void BuildUiRoot(SceneObject root)
    {
        root.Layer = Layers.Ui;
        var ui = root.Add<UiRoot>();
        ui.Camera = root.AddChild("Camera").Add<SceneCamera>(camera => (camera.IsOrthographic, camera.LayerMask) = (true, 1 << Layers.Ui));
        ui.Canvas = root.AddChild("Canvas").Add<UiCanvas>(canvas => canvas.Camera = ui.Camera);
        ui.Canvas.SceneObject.Add<UiScaler>();
        ui.InternalRoot = AddFull(ui.Canvas, "Internal");

        var plane = AddFull(ui.InternalRoot, "FallthroughPlane").SceneObject;
        plane.Add<UiImage>(image => image.Color = Color.Clear);
        ui.FallthroughPlane = plane.Add<FallthroughPlane>();

        ui.Root = AddFull(ui.Canvas, "Root");
        ui.HudRoot = AddFull(ui.Root, "Hud");
        ui.MenuRoot = AddFull(ui.Root, "Menus");
    }

    private static void BuildProfilingOverlay(SceneObject root)
    {
        root.Add<UiRect>();
        var area = AddFull(root, "Fps");
        area.SetOffsets(new Vector2(8), new Vector2(-8));
        var text = area.SceneObject.Add<UiText>();
        (text.FontSize, text.Alignment, text.Outline) = (24, Alignment.Bottom, Color.Black);
        root.Add<ProfilingOverlay>().FpsText = text;
    }

    private static UiRect AddFull(SceneEntity parent, string name)
    {
        var rect = parent.AddChild(name).Add<UiRect>();
        rect.FullStretch();
        return rect;
    }
}
