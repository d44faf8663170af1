/*
 * Builds the pause menu and the disqualification screen, and lets a scene place the game's menu
 * stack. Register hands the two builders to the catalogue; each adds a backdrop and a panel,
 * stores in the menu's fields what the menu works with, and ends by giving the menu its fade. The
 * pause menu can be left by its buttons, while the disqualification screen turns the back button
 * off.
 */
using Tarnwick.Content.Framework;
using Tarnwick.Content.Menus;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Hud;

/// <summary>The menus that stand over a match: the pause menu, and the screen that explains a disqualification.</summary>
public static class MatchMenus
{
    private const float PanelPadding = 6 * Theme.Grid;

    /// <summary>Gives a scene in which one drives the game's menu stack, which knows every menu.</summary>
    public static TwMenuManager PlaceMatchMenus(this SceneBuilder scene) => scene.PlaceGameMenus();

    internal static void Register(Catalogue catalogue)
    {
        catalogue.CanvasMenu<TwPauseMenu>(BuildPause);
        catalogue.CanvasMenu<GameOverCauseMenu>(BuildCause);
    }

    private static void BuildPause(TwPauseMenu menu)
    {
        menu.AddBackdrop(opacity: 0.6f);
        // The width is fixed and the height follows the content, so the panel adapts to the number
        // of buttons.
        var panel = menu.AddPanel("Panel").Wide(560).Column(Theme.Gap, PanelPadding, fit: Fit.Height, stretch: true);
        // The box is one panel padding taller than the title's letters. The label takes one grid
        // step of that, which leaves five at the bottom for the rule.
        var title = panel.AddBox("Title").Tall(Theme.TitleSize + PanelPadding);
        title.AddLabel("Paused", Theme.TitleSize).Band(Alignment.Top, Theme.TitleSize + Theme.Grid);
        title.AddPill("Rule", Theme.Accent).Sized(96, 6).Anchor(Alignment.Bottom, 0, Theme.Gap);

        menu.ResumeButton = panel.AddHvButton("Resume", ButtonStyle.Primary, Icon.Play);
        menu.ResumeButton.AddKeyCap("Esc").Anchor(Alignment.Right, Theme.Gap, Shapes.Lip / 2);
        menu.RestartButton = panel.AddHvButton("Restart", icon: Icon.Restart);
        // Starts hidden, so whatever offers retiring has to show it.
        menu.RetireButton = panel.AddHvButton("Retire", icon: Icon.Flag).Hidden();
        menu.QuitButton = panel.AddHvButton("Quit", icon: Icon.Exit);
        menu.Fades();
    }

    /// <summary>It keeps to the top, so that the player sees the car that it speaks of.</summary>
    private static void BuildCause(GameOverCauseMenu menu)
    {
        (menu.SupportsBackButton, menu.UseBackToClose) = (false, false);
        menu.AddBackdrop(opacity: 0.3f);
        // The panel is hidden while the backdrop is not: the menu gets the panel as the root of
        // this one cause and has to show it.
        var panel = menu.AddPanel("Rear wheels gone").Row(Theme.Margin, PanelPadding, fit: Fit.Both).Anchor(Alignment.Top, 0, 120).Hidden();
        var wheels = panel.AddRow("Wheels");
        AddLostWheel(wheels);
        AddLostWheel(wheels);
        var words = panel.AddColumn("Words", Theme.Grid, Alignment.Left);
        words.AddLabel("Disqualified", Theme.TitleSize + Theme.Gap, Theme.Danger);
        words.AddLabel("You lost both rear wheels.", Theme.ButtonTextSize);
        menu.CauseRearWheelsGone = panel.Transform;
        menu.Fades();
    }

    /// <summary>
    /// Each call returns the child it adds, so the cross sits in the badge and the badge on the
    /// tyre. The negative offsets push the badge 6 units out past the tyre's lower right corner.
    /// </summary>
    private static void AddLostWheel(SceneEntity row) =>
        row.AddIcon(Icon.Tyre, 120, Theme.Silver)
            .AddImage("Badge", Shapes.Disc, Theme.Danger).Sized(56).Anchor(Alignment.BottomRight, -6, -6)
            .AddIcon(Icon.Close, 32);
}
