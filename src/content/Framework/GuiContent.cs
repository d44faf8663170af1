/*
 * Registers the templates of the framework's UI and hands the finished prefabs to the GUI manager.
 * Register files each builder under a path, and Configure asks the library for the same paths, so
 * the constants tie the two together. The builders make the camera and canvas that HUD and menus
 * share, the frame-rate label and the notice about failed saves, and store the parts they make in
 * the component on the root.
 */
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
    internal const string SaveTroubleNoticePath = "EngineAssets/UI/SaveTroubleNotice";
    /// <summary>
    /// Both paragraphs of the notice take this width, so their lines wrap at the same edge.
    /// </summary>
    private const float NoticeWidth = 940;

    /// <summary>Reference pixels from the top: below the HUD's top row, clear of the car.</summary>
    private const float NoticeDrop = 180;

    /// <summary>Above everything else, ads included.</summary>
    private const int NoticeSortingOrder = 1000;

    /// <summary>Also for a manager of the game that extends the framework's.</summary>
    public static void Configure(GuiManager manager)
    {
        manager.UiRootPrefab = Library.Require<UiRoot>(UiRootPath);
        manager.ProfilingOverlayPrefab = Library.Require<ProfilingOverlay>(ProfilingOverlayPath);
        manager.SaveTroubleNoticePrefab = Library.Require<SaveTroubleNotice>(SaveTroubleNoticePath);
    }

    internal static void Register(Catalogue catalogue)
    {
        catalogue.Template(UiRootPath, BuildUiRoot);
        catalogue.Template(ProfilingOverlayPath, BuildProfilingOverlay);
        catalogue.Template(SaveTroubleNoticePath, BuildSaveTroubleNotice);
        catalogue.CanvasMenu<MessageBox>(MessageBoxTemplate.Build);
        catalogue.Scene(LoadingScreen.SceneName, LoadingScreen.Build);

        catalogue.FrameworkManager<GraphicsManager>();
        // Registered on the game's path, unlike its neighbours, under the name of its own class.
        // Configure takes the base class GuiManager, so it also serves as the callback for this
        // subclass.
        catalogue.GameManager<TwGuiManager>(Configure);
        catalogue.FrameworkManager<HudManager>();
        catalogue.FrameworkManager<DebugGui>();
        catalogue.FrameworkManager<InputManager>();
    }

    private static void BuildUiRoot(SceneObject root)
    {
        root.Layer = Layers.Ui;
        var ui = root.Add<UiRoot>();
        // The mask is a set of bits, so the layer's index is shifted into one: an index of 5 would
        // give 32. This camera then sees the UI layer alone.
        ui.Camera = root.AddChild("Camera").Add<SceneCamera>(camera => (camera.IsOrthographic, camera.LayerMask) = (true, 1 << Layers.Ui));
        // The camera must exist by now, because the canvas is made for it.
        ui.Canvas = root.AddChild("Canvas").MakeCanvas(camera: ui.Camera);
        ui.InternalRoot = ui.Canvas.AddBox("Internal").Stretch();

        var plane = ui.InternalRoot.AddBox(nameof(FallthroughPlane)).Stretch().SceneObject;
        // Fully transparent, so the plane can span the canvas without hiding anything.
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

    /// <summary>A card at the top of the screen that leaves the play below it free.</summary>
    private static void BuildSaveTroubleNotice(SceneObject root)
    {
        // The notice brings its own canvas and sorting order instead of joining the canvas under
        // UiRoot.
        root.MakeCanvas(NoticeSortingOrder);
        var notice = root.Add<SaveTroubleNotice>();
        // Fitted both ways, the card takes its size from the icon, the words and the button, so a
        // longer reason makes it taller.
        var card = root.AddPanel("Card").Anchor(Alignment.Top, 0, NoticeDrop)
            .Row(Theme.Padding, Theme.Padding, align: Alignment.Center, fit: Fit.Both);
        card.AddIcon(Icon.Warning, Theme.IconSize * 1.5f, Theme.Danger);
        var words = card.AddColumn("Words", Theme.Grid, align: Alignment.TopLeft);
        words.AddLabel("Progress is not being saved", Theme.HeadingSize, align: Alignment.Left);
        notice.ReasonText = words.AddParagraph("", NoticeWidth, Theme.CaptionSize, Theme.Text, Alignment.Left);
        words.AddParagraph("The game keeps trying at every save. Free some room or fix the folder, and play on.", NoticeWidth,
            Theme.CaptionSize, Theme.MutedText, Alignment.Left);
        notice.CloseButton = card.AddButton("OK", ButtonStyle.Primary).Wide(180);
    }
}
