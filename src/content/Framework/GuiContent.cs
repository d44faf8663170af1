using BrontalEngine.Core.Managers;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Tools;
using Tarnwick.Content.Ui;
using Tarnwick.Gui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Framework;

/// <summary>The managers of the framework's UI, the canvas that every scene is given, the message box and the loading screen.</summary>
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
        catalogue.CanvasMenu<MessageBox>(MessageBoxTemplate.Build);
        catalogue.Scene(LoadingScreen.SceneName, LoadingScreen.Build);

        catalogue.FrameworkManager<GraphicsManager>();
        catalogue.GameManager<TwGuiManager>(Configure);
        catalogue.FrameworkManager<HudManager>();
        catalogue.FrameworkManager<DebugGui>();
        catalogue.FrameworkManager<InputManager>();
    }

    private static void BuildUiRoot(SceneObject root)
    {
        root.Layer = Layers.Ui;
        var ui = root.Add<UiRoot>();
        ui.Camera = root.AddChild("Camera").Add<SceneCamera>(camera => (camera.IsOrthographic, camera.LayerMask) = (true, 1 << Layers.Ui));
        ui.Canvas = root.AddChild("Canvas").MakeCanvas(camera: ui.Camera);
        ui.InternalRoot = ui.Canvas.AddBox("Internal").Stretch();

        var plane = ui.InternalRoot.AddBox(nameof(FallthroughPlane)).Stretch().SceneObject;
        plane.Add<UiImage>(image => image.Color = Color.Clear);
        ui.FallthroughPlane = plane.Add<FallthroughPlane>();

        ui.Root = ui.Canvas.AddBox("Root").Stretch();
        ui.HudRoot = ui.Root.AddBox("Hud").Stretch();
        ui.MenuRoot = ui.Root.AddBox("Menus").Stretch();
    }

    private static void BuildProfilingOverlay(SceneObject root)
    {
        root.Add<UiRect>();
        root.Add<ProfilingOverlay>().FpsText = root.AddLabel("", Theme.CaptionSize).Outlined().Anchor(Alignment.Bottom, 0, Theme.Grid);
    }
}
