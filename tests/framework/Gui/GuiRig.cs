/*
 * Builds the game that the GUI tests run in and puts widgets into it. Start hands TestGame a
 * callback that builds the catalogue, opens the rig's scene and runs one frame. The Add helpers
 * work through the GUI managers' instances, so they need a started game. The reporting menus write
 * to one shared list, which lets a test compare the order of events between menus.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Gui.Menus.Transitions;
using Tarnwick.Content;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;

namespace Tarnwick.Framework.Tests.Gui;

/// <summary>The real content with one more scene, whose menu stack knows a few menus that report what happens to them.</summary>
internal static class GuiRig
{
    public const string SceneName = "GuiRig";

    /// <summary>
    /// The caller owns the returned game and has to dispose it. What `extend` registers is added
    /// after the rig's own content.
    /// </summary>
    public static TestGame Start(Action<Catalogue>? extend = null)
    {
        var game = new TestGame(() => Content(extend), SceneName);
        game.RunFrames();
        return game;
    }

    /// <summary>A legacy widget, two units square, at a point of the GUI camera's plane.</summary>
    public static T AddWidget<T>(float x = 0, float y = 0, Action<T>? configure = null) where T : GuiComponent, new()
    {
        var widget = MenuManager.Instance.MenuTransform.AddChild(typeof(T).Name).At(x, y, 0);
        // The collider goes on before the widget, so it is already there when T is added and
        // configured.
        widget.Add<BoxCollider>().Size = new Vector3(2, 2, 0.1f);
        return widget.Add(configure);
    }

    public static SpriteVisual AddSquare(this SceneEntity parent, float x, float y, int size) =>
        parent.AddChild("Square").At(x, y, 0).Add<SpriteVisual>(visual => visual.Sprite = Square(size));

    /// <summary>
    /// At one pixel per unit a size of 2 gives a sprite two units wide, from a texture of 2 * 2 * 4
    /// = 16 bytes.
    /// </summary>
    public static Sprite Square(int size) => new(new Texture(size, size, new byte[size * size * 4])) { PixelsPerUnit = 1 };

    /// <summary>
    /// The UiRect is added first, so T joins an object that already has one and a test can size it
    /// straight away.
    /// </summary>
    public static T AddToCanvas<T>(Action<T>? configure = null) where T : Component, new() =>
        GuiManager.Instance.UiRoot.Root.AddChild(typeof(T).Name).Add<UiRect>().SceneObject.Add(configure);

    private static Catalogue Content(Action<Catalogue>? extend)
    {
        var catalogue = GameContent.Create();
        catalogue.CanvasMenu<MenuA>(_ => { });
        catalogue.CanvasMenu<MenuB>(_ => { });
        catalogue.CanvasMenu<MenuC>(_ => { });
        catalogue.LegacyMenu<PauseMenu>(_ => { });
        catalogue.Scene(SceneName, scene =>
        {
            scene.AddCamera();
            // The manager knows these four menu types; MenuStackTests relies on MainMenu not being
            // among them.
            var menus = scene.PlaceMenuManager<MenuManager>(typeof(MenuA), typeof(MenuB), typeof(MenuC), typeof(PauseMenu));
            menus.PauseMenu = MenuTemplates.Of<PauseMenu>();
        });
        // Running this last lets a test register MenuA, MenuB or MenuC again with settings of its
        // own.
        extend?.Invoke(catalogue);
        return catalogue;
    }
}

internal abstract class ReportingMenu : Menu
{
    /// <summary>
    /// Static initialisers run before the body of a static constructor, so Reports exists by the
    /// time the type is tracked.
    /// </summary>
    static ReportingMenu() => Statics.Track(typeof(ReportingMenu));

    public static List<string> Reports { get; } = [];

    public override void OnStacked() => Report("stacked");

    public override void OnUnstacked() => Report("unstacked");

    public override void OnGainedFocus() => Report("gained");

    public override void OnLostFocus() => Report("lost");

    public override void OnTransitionEnded(TransitionEventArgs args) => Report(args.IsOpening ? "shown" : "hidden");

    /// <summary>
    /// The object's name leads the entry, as in "MenuA gained", so entries from different menus can
    /// be told apart.
    /// </summary>
    private void Report(string what) => Reports.Add($"{ObjectName} {what}");
}

internal sealed class MenuA : ReportingMenu;

internal sealed class MenuB : ReportingMenu;

internal sealed class MenuC : ReportingMenu;
