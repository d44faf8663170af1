using System;
using System.Numerics;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Gui.Menus.Transitions;
using BrontalEngine.Tools;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Framework;

/// <summary>Registers menus and HUD parts under their classes, gives menus their transitions, and gives a scene its menu stack.</summary>
public static class MenuTemplates
{
    private const float PanelTravel = 70;

    /// <summary>The size at which canvas templates are laid out; on screen they stretch over the window.</summary>
    private static readonly Vector2 CanvasSize = new(1920, 1080);

    /// <summary>A menu on the canvas. It appears at once unless <paramref name="build"/> gives it a transition.</summary>
    public static void CanvasMenu<T>(this Catalogue catalogue, Action<T> build) where T : Menu, new() =>
        catalogue.Template(PathOf(typeof(T)), root => build(OnCanvas(root).Add<T>()));

    /// <summary>
    /// A menu of legacy widgets, with its origin in the middle of the window. It shrinks with the canvas in a narrow window.
    /// </summary>
    public static void LegacyMenu<T>(this Catalogue catalogue, Action<T> build) where T : Menu, new() =>
        catalogue.Template(PathOf(typeof(T)), root =>
        {
            root.Layer = Layers.Ui;
            root.Add<CanvasScaleFollower>();
            build(root.Add<T>());
        });

    /// <summary>Content for the message box: a column that is as wide as the box and as high as what is put into it.</summary>
    public static void MessageBoxContent<T>(this Catalogue catalogue, Action<T> build) where T : MessageBoxPanel, new() =>
        catalogue.Template(PathOf(typeof(T)), root =>
        {
            MessageBoxTemplate.AddContentColumn(root);
            build(root.Add<T>());
        });

    /// <summary>A HUD part that covers the canvas.</summary>
    public static void CanvasHudPart<T>(this Catalogue catalogue, Action<T> build) where T : HudPart, new() =>
        catalogue.Template(HudPathOf<T>(), root =>
        {
            var rect = OnCanvas(root).Require<UiRect>();
            build(root.Add<T>());
            (rect.AnchorMin, rect.AnchorMax, rect.ExtraSize) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        });

    /// <summary>A HUD part of legacy widgets, with its origin in the middle of the window.</summary>
    public static void LegacyHudPart<T>(this Catalogue catalogue, Action<T> build) where T : HudPart, new() =>
        catalogue.Template(HudPathOf<T>(), root =>
        {
            root.Layer = Layers.Ui;
            build(root.Add<T>());
        });

    /// <summary>The registered template of a menu or of message-box content.</summary>
    public static T Of<T>() where T : Component => Library.Require<T>(PathOf(typeof(T)));

    /// <summary>Gives the scene a menu stack that knows the message box and the menus of those classes.</summary>
    public static T PlaceMenuManager<T>(this SceneBuilder scene, params Type[] menus) where T : MenuManager, new()
    {
        var manager = scene.PlaceManager<T>();
        manager.MenuDatabase = manager.SceneObject.Add<MenuDatabase>();
        foreach (var type in (Type[])[typeof(MessageBox), .. menus])
        {
            manager.MenuDatabase.Menus.Add(Library.Require<Menu>(PathOf(type)));
        }

        return manager;
    }

    public static FadeTransitionHandler Fades(this Menu menu) => menu.SceneObject.Add<FadeTransitionHandler>();

    public static SlideTransitionHandler Slides(this Menu menu, SlideTransitionDirection direction) =>
        menu.SceneObject.Add<SlideTransitionHandler>(handler => handler.Direction = direction);

    /// <summary>Makes the menu open and close by sliding panels made with <see cref="AddSlide"/> or <see cref="AddRise"/>.</summary>
    public static SlidePanelTransitionHandler SlidesPanels(this Menu menu, params SlidePanel[] panels) =>
        menu.SceneObject.Add<SlidePanelTransitionHandler>(handler => handler.SlidePanels = panels);

    /// <summary>Lets a finished element slide in over the edge on which its pivot lies. It starts hidden.</summary>
    public static SlidePanel AddSlide(this SceneEntity element) =>
        element.Transform.SceneObject.Add<SlidePanel>(panel => panel.StartState = SlidePanel.SlideStartState.Hidden);

    /// <summary>Lets a finished element fade in while it rises a little into its place, as dialogs do. It starts hidden.</summary>
    public static SlidePanel AddRise(this SceneEntity element)
    {
        var panel = element.AddSlide();
        (panel.AutoConfigHidePosition, panel.Fade, panel.SlideSpeed) = (false, true, 5);
        panel.HidePosition = element.Require<UiRect>().AnchoredPosition - new Vector2(0, PanelTravel);
        return panel;
    }

    /// <summary>By full name, since the game and the framework both have a message box.</summary>
    private static string PathOf(Type type) => ResourcesManager.GetPath($"UI/Menus/{type.Namespace}/{type.Name}", isGamePath: true);

    private static string HudPathOf<T>() => ResourcesManager.GetPath($"{HudManager.PartsFolder}/{typeof(T).Name}", isGamePath: true);

    private static SceneObject OnCanvas(SceneObject root)
    {
        root.Layer = Layers.Ui;
        root.Add<UiRect>().Size = CanvasSize;
        return root;
    }
}
