using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.Core;
using Zarn.UI;

namespace Tarnwick.Content.Services;

/// <summary>Holds the game still for a player who restores the window, until a click on Continue.</summary>
public static class ResumeView
{
    public const string Path = "Services/ResumeView";

    /// <summary>Over the transition, under advertisements.</summary>
    private const int SortingOrder = TransitionContent.SortingOrder + 100;

    public static void Register(Catalogue catalogue) => catalogue.Template(Path, root =>
    {
        root.MakeCanvas(SortingOrder);
        var view = root.AddBackdrop().Named("View").Hidden().SceneObject;
        view.Add<InputBlocker>();

        // The scene underneath may have none, and with time stopped it may never give way to one that has.
        view.Add<UiEventSystem>();

        var panel = view.AddPanel("Panel").Sized(640, 400).Column(3 * Theme.Grid, Theme.Padding, Alignment.Center);
        panel.AddIcon(Icon.Flag, 96, Theme.Accent);
        panel.AddLabel("Welcome back", Theme.TitleSize);
        var button = panel.AddStyledButton("CONTINUE", ButtonStyle.Primary, Icon.Play);

        // No animation handler: the view opens while time is stopped.
        var display = view.Add<AnimatedDisplayObject>();
        root.Add<AppResumeView>(resume =>
            (resume.rootResumeView, resume.buttonContinue, resume.pauseTimescale, resume.delayContinue) = (display, button, true, 0));
    });
}
