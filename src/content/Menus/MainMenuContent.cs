/*
 * Builds the arcade's front menu, the settings, the quick-game menu and the startup message, and
 * registers a builder for each with the catalogue. Every builder receives an empty menu component,
 * adds its widgets and assigns them to the menu's properties, through which the menu reaches them
 * later. The first two are canvas menus laid out by rows and columns; the other two are
 * sprite-widget menus with fixed offsets. AddRow and AddModeOption serve the settings only.
 */
using Tarnwick.Content.Framework;
using Tarnwick.Content.Privacy;
using Tarnwick.Content.Ui;
using Tarnwick.Gui;
using Tarnwick.Gui.Components.TouchInputModeSelectors;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.Dialogs;
using Tarnwick.Gui.Menus.StartupMessage;
using Tarnwick.Input.Touch;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Menus;

/// <summary>The arcade's front menu down the left edge, with the race filling the rest of the window; and its small menus.</summary>
internal static class MainMenuContent
{
    /// <summary>
    /// The width of the column's contents without its padding, which BuildMainMenu adds on both
    /// sides.
    /// </summary>
    private const float ColumnWidth = 560;
    private const float BigButtonHeight = 104;
    private const float OptionsWidth = 880;
    private const float PanelPadding = 5 * Theme.Grid;
    private const float ModeButtonWidth = 228;

    public static void Register(Catalogue catalogue)
    {
        catalogue.CanvasMenu<TwMainMenu>(BuildMainMenu);
        catalogue.CanvasMenu<OptionsMenu>(BuildOptions);
        catalogue.LegacyMenu<QuickGameMenu>(BuildQuickGame);
        catalogue.LegacyMenu<StartupMessageMenu>(BuildStartupMessage);
    }

    /// <summary>
    /// The menu supports the back button but is not closed by it; it holds the quit confirmation as
    /// well, and the corner at the bottom right labels the Esc key with Quit.
    /// </summary>
    private static void BuildMainMenu(TwMainMenu menu)
    {
        (menu.SupportsBackButton, menu.UseBackToClose, menu.Title) = (true, false, "Arcade");
        // This is the template that DialogContent registers for the same type, so that
        // registration has to stay in place for the lookup here.
        menu.QuitConfirmationContent = MenuTemplates.Of<QuitConfirmationMessageBoxPanel>();
        // The panel is as wide as its contents plus the padding on either side: 560 + 2 * 5 = 570
        // grid-free units would be wrong, as the 5 counts grid steps, so the sum is 560 plus ten
        // times Theme.Grid. Children of ColumnWidth then fill it exactly.
        var column = menu.AddPanel("Column", Theme.Glass).Wide(ColumnWidth + (2 * PanelPadding))
            .Column(2 * Theme.Grid, PanelPadding, Alignment.TopLeft, fit: Fit.Height).Anchor(Alignment.Left, Theme.Margin, 0);
        var title = column.AddColumn("Title", 0, Alignment.Left).Wide(ColumnWidth);
        title.AddLabel("TARNWICK", 96, Theme.Text, Alignment.Left).Wide(ColumnWidth);
        var derby = title.AddRow("Line", Theme.Gap, Alignment.Left).Wide(ColumnWidth);
        derby.AddLabel("DERBY", 96, Theme.Accent, Alignment.Left);
        derby.AddPill("Arcade", Theme.Danger).Sized(180, 56).AddLabel("ARCADE", Theme.CaptionSize + 4).Stretch();
        // An empty box of fixed height, which sets the title further from the buttons than the
        // column's own gap does.
        column.AddBox("Gap").Tall(Theme.Padding);

        menu.StartButton = column.AddHvButton("MISSIONS", ButtonStyle.Primary, Icon.Flag).Sized(ColumnWidth, BigButtonHeight);
        // The label exists because the button was made with a text; for a button without one this
        // line would throw.
        menu.StartButton.Text!.FontSize = Theme.HeadingSize + 4;
        menu.QuickGameButton = column.AddHvButton("FREE DRIVE", icon: Icon.Car).Wide(ColumnWidth);
        menu.EndlessButton = column.AddHvButton("ENDLESS", icon: Icon.Skull).Wide(ColumnWidth);
        menu.EndlessMission = Endless.EndlessContent.Mission;
        menu.GarageButton = column.AddHvButton("GARAGE", icon: Icon.Garage).Wide(ColumnWidth);
        menu.SocialButton = column.AddHvButton("HIGH SCORES", icon: Icon.Trophy).Wide(ColumnWidth);
        menu.SettingsButton = column.AddHvButton("SETTINGS", icon: Icon.Gear).Wide(ColumnWidth);
        menu.CareerButton = column.AddHvButton("CAREER", icon: Icon.Home).Wide(ColumnWidth);
        // Built and assigned like the others but hidden, so the menu's property holds a button
        // although the player sees none. The same goes for the next one.
        menu.MoreGamesButton = column.AddHvButton("MORE GAMES", icon: Icon.Plus).Wide(ColumnWidth).Hidden();
        menu.MultiplayerButton = column.AddHvButton("MULTIPLAYER", icon: Icon.Person).Wide(ColumnWidth).Hidden();

        menu.AddSmallProfileBar().Anchor(Alignment.TopRight, Theme.Margin, Theme.Margin);
        // It has the same corner and margins as the profile bar above, so the two would cover each
        // other if both were shown; this one starts hidden.
        menu.RemoveAdsButton = menu.AddHvButton("NO ADS", icon: Icon.Video).Anchor(Alignment.TopRight, Theme.Margin, Theme.Margin)
            .Hidden();
        // A child of the button, so it is hidden and shown along with it. The negative offset
        // carries the text past the button's bottom edge instead of into it.
        menu.RemoveAdsCurrencyText = menu.RemoveAdsButton.AddLabel("", Theme.CaptionSize, Theme.Accent).Anchor(Alignment.Bottom, 0, -30);

        // The row fits its contents and hangs from the bottom right corner, so a longer version
        // text pushes the key hint to the left rather than running out of the window.
        var corner = menu.AddBox("Corner").Row(Theme.Gap, fit: Fit.Both).Anchor(Alignment.BottomRight, Theme.Margin, Theme.Margin);
        corner.AddKeyCap("Esc", 36);
        corner.AddLabel("Quit", Theme.CaptionSize, Theme.MutedText);
        corner.AddBox("Space").Wide(Theme.Padding);
        menu.VersionText = corner.AddLabel("", Theme.CaptionSize, Theme.MutedText);
        menu.Fades();
    }

    private static void BuildOptions(OptionsMenu menu)
    {
        menu.Title = "Settings";
        menu.AddBackdrop();
        // The column stretches its children across the panel, which is why the rows and buttons
        // below are given no width.
        var panel = menu.AddPanel("Panel").Wide(OptionsWidth).Column(3 * Theme.Grid, 5 * Theme.Grid, fit: Fit.Height, stretch: true);
        var title = panel.AddBox("Title").Tall(Theme.TitleSize + Theme.Padding);
        title.AddLabel("Settings", Theme.TitleSize).Band(Alignment.Top, Theme.TitleSize + Theme.Grid);
        title.AddPill("Rule", Theme.Accent).Sized(96, 6).Anchor(Alignment.Bottom, 0, Theme.Gap);

        var sound = AddRow(panel, "Sound row", Icon.SoundOn, "Sound");
        sound.AddSoundToggle();

        var ads = AddRow(panel, "Personalised ads row", Icon.Target, "Ads that suit me");
        // The menu gets the whole row besides the checkbox, so it can switch off the icon and
        // label together with the control.
        menu.PersonalizedAdsRow = ads.SceneObject;
        // The caption is empty because the row already carries the label.
        menu.PersonalizedAdsCheckbox = ads.AddCheckbox("");

        var controls = AddRow(panel, "Touch controls row", Icon.Hand, "Controls");
        // The selector is put on the row before the option buttons exist, since the target of an
        // assignment is evaluated first; it then receives both options at once. Their order in the
        // list is also their order in the row.
        controls.SceneObject.Add<TouchInputModeSelector>().Options =
        [
            AddModeOption(controls, "ARROWS", Icon.Pedal, TouchInputMode.ArrowPedals),
            AddModeOption(controls, "WHEEL", Icon.SteeringWheel, TouchInputMode.AccelerometerSliders),
        ];

        menu.PrivacyButton = panel.AddHvButton("PRIVACY", icon: Icon.Shield);
        // The button's address and the label at the foot of the panel read the same constant, so
        // the address shown is the one the menu holds.
        menu.PolicyUrl = PrivacyContent.PolicyUrl;
        menu.BackButton = panel.AddHvButton("DONE", ButtonStyle.Primary, Icon.Check);
        panel.AddLabel(PrivacyContent.PolicyUrl, Theme.CaptionSize, Theme.MutedText);
        menu.Fades();
    }

    /// <summary>
    /// Ends with a spacer and returns the row, so whatever the caller adds next is pushed to the
    /// right-hand side: the sound toggle, the checkbox or the two mode buttons.
    /// </summary>
    private static UiImage AddRow(UiImage panel, string name, Icon icon, string label)
    {
        var row = panel.AddCard(name).Tall(104).Row(3 * Theme.Grid).Padded(Theme.Padding, 0);
        row.AddIcon(icon);
        row.AddLabel(label, Theme.ButtonTextSize);
        row.AddSpacer();
        return row;
    }

    /// <summary>A button of the touch-input-mode selector, framed in yellow while its mode is the player's.</summary>
    private static TouchInputModeOption AddModeOption(UiImage row, string text, Icon icon, TouchInputMode mode)
    {
        // Two of these share a row with an icon and a label, so they have a fixed width and a
        // smaller text than ordinary buttons.
        var button = row.AddHvButton(text, icon: icon).Sized(ModeButtonWidth, Theme.FieldHeight + Theme.Grid);
        button.Text!.FontSize = Theme.BodySize;
        // The frame is handed over as the option's EnabledImage, which marks the current mode; the
        // option component sits on the button's own object.
        var chosen = button.AddFrame(Theme.Accent);
        return button.SceneObject.Add<TouchInputModeOption>(option => (option.Button, option.EnabledImage, option.InputMode) = (button, chosen, mode));
    }

    /// <summary>A message before the first scene, for new terms or an update; nothing writes one yet.</summary>
    private static void BuildStartupMessage(StartupMessageMenu menu)
    {
        (menu.SupportsBackButton, menu.UseBackToClose) = (true, true);
        menu.AddWidgetCard("Plate", 1000, 560, Theme.Panel);
        var text = menu.AddWidgetText("", Theme.BodySize).Put(0, 90);
        // Widget sizes are multiplied by Widgets.Unit because the extender takes its width in
        // world units. At 880 on a plate of 1000, a full line keeps 60 clear on each side.
        menu.TextMessage = text.SceneObject.Add<TextMeshExtender>(wrap => (wrap.WrapLines, wrap.MaxWidth) = (true, 880 * Widgets.Unit));
        menu.ButtonMoreInfo = menu.AddWidgetButton("More info", width: 300).Put(-220, -170);
        // The label is looked up among the button's children, so the button must contain a
        // WorldText. The menu needs it apart from the button because button and text have separate
        // colours, set at the end of this method.
        menu.TextButtonMoreInfo = menu.ButtonMoreInfo.InChildren<WorldText>()!;
        menu.ButtonOK = menu.AddWidgetButton("OK", ButtonStyle.Primary, width: 160).Put(220, -170);
        menu.TextButtonOK = menu.ButtonOK.InChildren<WorldText>()!;
        (menu.EmphasizedButtonColor, menu.EmphasizedTextColor) = (Theme.Accent, Theme.Ink);
        (menu.DefaultButtonColor, menu.DefaultTextColor) = (Theme.Steel, Theme.Text);
    }

    /// <summary>
    /// The town's quick games, opened by the arcade's FREE DRIVE. The town has no bank robbery yet, so its first button starts
    /// free drive without a mission and the second stays hidden until there is an easy robbery to start.
    /// </summary>
    private static void BuildQuickGame(QuickGameMenu menu)
    {
        menu.AddWidgetCard("Plate", 900, 520, Theme.Panel);
        menu.AddWidgetText("Quick game", Theme.TitleSize).Put(0, 160);
        menu.ButtonBankRobberClassic = menu.AddWidgetButton("Drive into town", ButtonStyle.Primary, Icon.Car, width: 480).Put(0, 10);
        menu.ButtonBankRobberEasy = menu.AddWidgetButton("Bank robber: easy", icon: Icon.Car, width: 480).Put(0, -70);
        // The offsets are fixed, so hiding this button leaves its place at -70 empty; the Back
        // button does not move up.
        menu.ButtonBankRobberEasy.SceneObject.Active = false;
        menu.ButtonBack = menu.AddWidgetButton("Back", icon: Icon.Back).Put(0, -140);
    }
}

