/*
 * Gives the catalogue the builders of the tutorial's three templates and of the controls menu, and
 * sets up the tutorial's manager. Register is the way in: it stores the message box, the pointer
 * line and the line renderer under resource paths, and the manager's set-up finds them again by
 * the same paths. The builders assemble widgets and hand those that are needed later to properties
 * of the component, such as MessageText or BackButton.
 */
using BrontalEngine.Gui.Components;
using BrontalEngine.Tools;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Management.Tutorials;
using Tarnwick.Management.Tutorials.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Menus;

/// <summary>
/// The guided tutorial's pieces: Meg's message box with her portrait, the lines and the frame of its pointers, and the menu of
/// the keys that drive the car.
/// </summary>
internal static class TutorialContent
{
    /// <summary>
    /// Register uses each of these paths twice, to store a template and to look it up, so both uses
    /// must keep to the same constant and go through Path.
    /// </summary>
    private const string MessageBoxPath = "UI/Tutorial/MessageBox";
    private const string PointerLinePath = "UI/Tutorial/PointerLine";
    private const string LineRendererPath = "UI/Tutorial/LineRenderer";

    private const float PortraitSize = 128;
    private const float ButtonWidth = 220;
    private const float ButtonHeight = 72;

    /// <summary>Canvas units across the pointer's line.</summary>
    private const float LineThickness = 14;

    /// <summary>What the keyboard menu lists, as the README's table of controls does.</summary>
    private static readonly (string[] Keys, Icon[] Arrows, string Does)[] Controls =
    [
        (["W"], [Icon.ArrowUp], "Accelerate"),
        (["S"], [Icon.ArrowDown], "Brake, then reverse"),
        (["A", "D"], [Icon.ArrowLeft, Icon.ArrowRight], "Steer"),
        (["Space"], [], "Nitro"),
        (["C"], [], "Chase or hood camera"),
        (["R"], [], "Back on the track, when the button shows"),
        (["Esc"], [], "Pause"),
    ];

    public static void Register(Catalogue catalogue)
    {
        // BuildMessageBox fills in a component that already exists, so it is added to the root
        // first; the other two builders take the bare root and add their own.
        catalogue.Template(Path(MessageBoxPath), root => BuildMessageBox(root.Add<TutorialMessageBox>()));
        catalogue.Template(Path(PointerLinePath), BuildPointerLine);
        catalogue.Template(Path(LineRendererPath), BuildLineRenderer);
        catalogue.CanvasMenu<KeyboardInfoMenu>(BuildKeyboardInfo);
        catalogue.GameManager<TutorialManager>(manager =>
        {
            // The type asked for is the component that the template's builder puts on its root, so
            // the two must change together.
            manager.MessageBoxTemplate = Library.Require<TutorialMessageBox>(Path(MessageBoxPath));
            manager.PointerLineTemplate = Library.Require<TutorialPointerLine>(Path(PointerLinePath));
            manager.LineRendererTemplate = Library.Require<LineVisual>(Path(LineRendererPath));
            (manager.SelectionSprite, manager.SelectionColor) = (Shapes.Selection, Theme.Text);
        });
    }

    private static string Path(string path) => ResourcesManager.GetPath(path, isGamePath: true);

    /// <summary>A charcoal card: Meg on the left, her name and words beside her, and the answers under them.</summary>
    private static void BuildMessageBox(TutorialMessageBox box)
    {
        box.SceneObject.Layer = Layers.Ui;
        var root = UiRect.Of(box).Sized(TutorialStep.DefaultMaxWidth).Column(0, fit: Fit.Height, stretch: true);
        box.MaxSizeRectangle = root;
        // With an opacity of 0 the backdrop can't be seen; the box keeps its rectangle as the
        // panel that blocks raycasts.
        box.RaycastBlockingPanel = box.AddBackdrop(opacity: 0).Named("Tutorial - Blocking panel").UiRect;

        var panel = root.AddPanel("Panel").Row(Theme.Padding, Theme.Padding, Alignment.TopLeft, fit: Fit.Height);
        var portrait = panel.AddCard("Portrait", Theme.Card).Sized(PortraitSize);
        portrait.AddImage("Meg", Portraits.Of(Cast.Meg)).Stretch(Theme.Grid / 2);
        portrait.AddFrame(Theme.Accent.WithAlpha(0.8f));

        // The width that the words can't use: padding at the card's two sides, a third between
        // portrait and text, and the portrait's own 128.
        box.TextInset = (3 * Theme.Padding) + PortraitSize;
        box.ContentRoot = panel.AddBox("Content").Column(Theme.Grid + (Theme.Grid / 2), align: Alignment.TopLeft, fit: Fit.Both);
        box.ContentRoot.AddLabel("MEG · MECHANIC", Theme.CaptionSize, Theme.Accent, Alignment.Left);
        // Starts empty, at the box's default width less the inset, so that lines wrap before the
        // card's right padding.
        box.MessageText = box.ContentRoot.AddParagraph("", TutorialStep.DefaultMaxWidth - box.TextInset, Theme.BodySize + 2, align: Alignment.Left);
        box.ButtonRoot = box.ContentRoot.AddRow("Buttons", Theme.Gap, Alignment.Left);
        // One template for each style, both built inside the row that holds the answers.
        box.ButtonTemplate = AddAnswer(box.ButtonRoot, ButtonStyle.Primary);
        box.SecondaryButtonTemplate = AddAnswer(box.ButtonRoot, ButtonStyle.Secondary);
    }

    private static HvButton AddAnswer(UiRect row, ButtonStyle style)
    {
        var button = row.AddHvButton(style.ToString(), style).Sized(ButtonWidth, ButtonHeight);
        // Relies on AddHvButton having made a text for the button; without one this line would
        // throw.
        button.Text!.FontSize = Theme.ButtonTextSize - 4;
        return button;
    }

    private static void BuildPointerLine(SceneObject root)
    {
        root.Layer = Layers.Ui;
        // Takes no presses, so the line doesn't catch those meant for a control that it crosses.
        var image = root.Add<UiImage>(line => (line.Sprite, line.Color, line.TakesPresses) = (Shapes.Beam, Theme.Accent, false));
        image.UiRect.Size = new System.Numerics.Vector2(100, LineThickness);
        // Comes after the image, which the pointer needs a reference to.
        root.Add<TutorialPointerLine>(line => line.Image = image);
    }

    /// <summary>As thick among the sprite widgets as the canvas line is on the canvas.</summary>
    private static void BuildLineRenderer(SceneObject root)
    {
        root.Layer = Layers.Ui;
        // Both ends share one width and one colour, so the line neither tapers nor fades along its
        // length.
        root.Add<LineVisual>(line =>
        {
            (line.StartWidth, line.EndWidth) = (LineThickness * Widgets.Unit, LineThickness * Widgets.Unit);
            (line.StartColor, line.EndColor) = (Theme.Accent, Theme.Accent);
        });
    }

    private static void BuildKeyboardInfo(KeyboardInfoMenu menu)
    {
        menu.Title = "Controls";
        menu.AddBackdrop();
        var panel = menu.AddPanel("Panel").Wide(980).Column(3 * Theme.Grid, 5 * Theme.Grid, fit: Fit.Height, stretch: true);
        var title = panel.AddBox("Title").Tall(Theme.TitleSize + Theme.Padding);
        title.AddLabel("Your controls", Theme.TitleSize).Band(Alignment.Top, Theme.TitleSize + Theme.Grid);
        title.AddPill("Rule", Theme.Accent).Sized(96, 6).Anchor(Alignment.Bottom, 0, Theme.Gap);

        // Arrows come before letters: "Steer" shows left, right, A and D, while "Nitro" has no
        // arrows and shows only Space.
        foreach (var (keys, arrows, does) in Controls)
        {
            var row = panel.AddBox(does).Tall(Theme.FieldHeight);
            var caps = row.AddRow("Keys", Theme.Grid, Alignment.Left).Anchor(Alignment.Left);
            foreach (var arrow in arrows)
            {
                caps.AddKeyCap(arrow, 52);
            }

            foreach (var key in keys)
            {
                caps.AddKeyCap(key, 52);
            }

            // Set at a fixed 360 from the left instead of after the caps, so the descriptions line
            // up whether a row has one cap or four.
            row.AddLabel(does, Theme.BodySize, Theme.Text, Alignment.Left).Anchor(Alignment.Left, 360);
        }

        menu.BackButton = panel.AddHvButton("GOT IT", ButtonStyle.Primary, Icon.Check);
        menu.Fades();
    }
}
