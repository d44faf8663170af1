/*
 * Builds the garage's screen in one pass and returns a GarageStage with the parts it hands on.
 * Build puts a canvas under the menu's object, fills the columns at the window's edges with the
 * help of the other panel builders, and stores the widgets it makes on the menu and on one shared
 * CareerBoard. Some steps read what earlier ones stored there, so their order matters.
 * AddSidePanel and AddCaption give the side panels a common width, padding and caption style, and
 * UnlockPanel, UpgradePanel and LeagueTables draw on them too.
 */
using Orbel;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Tarnwick.Content.Garage;

/// <summary>Lays the garage's panels along the edges of the window and leaves the middle to the car.</summary>
public static class GarageScreen
{
    public const string Start = "START";
    public const string NewSeason = "NEW SEASON";
    public const string Title = "Title screen";
    public const string Arcade = "ARCADE";

    /// <summary>The width of the panels at either side.</summary>
    internal const float SideWidth = 432;

    internal const float PanelPadding = 20;
    /// <summary>
    /// What a side panel has left between its paddings: 432 - 2 * 20 = 392.
    /// </summary>
    internal const float InnerWidth = SideWidth - (2 * PanelPadding);
    internal const float SmallText = 21;

    private const float ToolbarHeight = 72;
    private const float ArcadeWidth = 240;
    private const float StartHeight = 112;
    private const int SplashSortingOrder = 20;

    /// <summary>The upgrade is not given: the player picks it with one of the FREE buttons.</summary>
    public const string FreeUpgradeTip = "Your first upgrade is free, and so is one after each match you pass.";

    /// <summary>For either kind of match.</summary>
    private static readonly string[] Tips = [FreeUpgradeTip, "Each car keeps its own upgrades."];

    private static readonly string[] DerbyTips =
    [
        "The faster you hit them, the more it hurts.",
        "Mind your rear wheels: lose both and you're out.",
        "Walls hurt too. Aim for the cars.",
        "Let the others soften each other up.",
    ];

    private static readonly string[] RaceTips =
    [
        "Brake before the bend, not in it.",
        "A wreck in the bend? Go wide, or go round.",
        "Keep off the walls: they cost you speed.",
        "A nudge from behind can send a rival wide.",
    ];

    internal static GarageStage Build(DerbyGameMenuUI menu, WorkshopSpots spots)
    {
        var canvas = menu.AddChild("Screen").MakeCanvas();
        var screen = canvas.AddBox("Panels").Stretch(Theme.Margin);
        // Made before the columns because AddPlace takes it at once, while its match labels and
        // tips are filled in later by AddNextMatch.
        var board = screen.SceneObject.Add<CareerBoard>();
        // Has to come before the left column and the GarageStage: it sets menu.rootProgress, which
        // both are given below. Run later, it would leave them with the field's earlier value.
        UnlockPanel.Add(screen, menu);

        var left = screen.AddColumn("Left").Anchor(Alignment.TopLeft);
        CareerPanels.AddPlace(left, board, waitFor: menu.rootProgress);
        UpgradePanel.Add(left, menu);
        CareerPanels.AddStats(left, menu);
        ChoicePanel.Add(screen, menu).Anchor(Alignment.BottomLeft);

        var right = screen.AddColumn("Right", align: Alignment.TopRight).Anchor(Alignment.TopRight);
        var toolbar = right.AddBox("Toolbar").Sized(SideWidth, ToolbarHeight).Row(align: Alignment.Right);
        toolbar.AddStyledButton(Arcade, icon: Icon.Flag).Sized(ArcadeWidth, ToolbarHeight).onValidClick.Call(ArcadeFlow.OpenArcade);
        var home = toolbar.AddIconButton<ViziroButton>(Icon.Home, size: ToolbarHeight).Styled().Named(Title);
        home.onValidClick.Call(MainMenuManager.OpenMainMenu);
        // ClickOnBackKey clicks the UiButton on its own object, so it must sit on this button for
        // Escape to lead to the title screen.
        home.SceneObject.Add<ClickOnBackKey>();
        right.AddLeagueTable(SideWidth, rowHeight: 46);

        var corner = screen.AddColumn("Corner").Anchor(Alignment.BottomRight);
        CareerPanels.AddTeam(corner);
        // AddNextMatch returns its panel, so the launch box becomes the last item in it, below the
        // tip. Both launch buttons stretch over this same box, which is why the second starts
        // hidden: only one of them should be active at a time.
        var launch = AddNextMatch(corner, board).AddBox("Launch").Tall(StartHeight);
        var start = AddLaunchButton(launch, Start, Icon.Play, textSize: 56);
        start.onValidClick.Call(menu, target => target.ClickStart());
        var newSeason = AddLaunchButton(launch, NewSeason, Icon.Trophy, textSize: 38).Hidden();
        newSeason.onValidClick.Call(menu, target => target.ClickStartNewSeason());

        AddSplash(menu);
        return new GarageStage(
            spots, screen.SceneObject.Add<UiGroup>(), toolbar, start.SceneObject, newSeason.SceneObject, menu.rootProgress);
    }

    /// <summary>A panel of the side columns, as high as what it holds.</summary>
    internal static UiImage AddSidePanel(this SceneEntity parent, string name, float spacing = Theme.Grid, float width = SideWidth) =>
        parent.AddPanel(name).Wide(width).Column(spacing, PanelPadding, fit: Fit.Height, stretch: true);

    internal static UiText AddCaption(this SceneEntity parent, string text) =>
        parent.AddLabel(text, SmallText, Theme.MutedText, Alignment.Left);

    /// <summary>
    /// Makes the match panel with empty texts and hands the labels, the badge's picture and the
    /// tips to the board. A label left out here would leave its board field unset.
    /// </summary>
    private static UiImage AddNextMatch(UiRect column, CareerBoard board)
    {
        const float Badge = 88;
        const float TextWidth = InnerWidth - Badge - Theme.Gap;
        var panel = column.AddSidePanel("Next match", spacing: 12);
        var match = panel.AddBox("Match").Tall(96).Row(align: Alignment.Left);
        board.Picture = match.AddCard("Badge", Theme.Danger).Sized(Badge).AddIcon(Icon.Crash, 64);
        var lines = match.AddColumn("Lines", spacing: 0);
        board.Kind = lines.AddCaption("").Sized(TextWidth, 26);
        board.Title = lines.AddLabel("", Theme.ButtonTextSize, align: Alignment.Left).Sized(TextWidth, 44);
        board.Goal = lines.AddLabel("", SmallText, Theme.Accent, Alignment.Left).Sized(TextWidth, 26);
        // Each kind of match gets the two shared tips followed by its own four, so both lists hold
        // six.
        var tip = panel.AddCaption("").Sized(InnerWidth, 26);
        (tip.Weight, tip.Alignment) = (FontWeight.Medium, Alignment.Center);
        (board.Tip, board.DerbyTips, board.RaceTips) = (tip, [.. Tips, .. DerbyTips], [.. Tips, .. RaceTips]);
        return panel;
    }

    private static ViziroButton AddLaunchButton(UiRect launch, string text, Icon icon, float textSize)
    {
        // Text and icon are both passed in, so the button's text and icon fields are taken as
        // present below. The icon is sized to the text, 56 for START and 38 for the longer NEW
        // SEASON.
        var button = launch.AddStyledButton(text, ButtonStyle.Primary, icon).Stretch();
        button.text!.FontSize = textSize;
        button.icon!.Sized(textSize);
        return button;
    }

    private static void AddSplash(DerbyGameMenuUI menu)
    {
        // The splash has a canvas of its own, so its sorting order is set apart from the panels'.
        // Its cover spans the window and takes presses, which keeps them from the buttons beneath
        // while it is up.
        var splash = menu.AddChild("Splash");
        splash.MakeCanvas(SplashSortingOrder);
        splash.Add<UiGroup>();
        splash.Add<DerbyGameLoadingSplahUI>();
        var cover = splash.AddImage("Cover", color: Theme.Panel).Stretch();
        cover.TakesPresses = true;
        cover.AddIcon(Icon.Garage, Icons.LargestSmall, Theme.Steel);
    }
}
