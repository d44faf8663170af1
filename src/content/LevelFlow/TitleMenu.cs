/*
 * Assembles the menu scene from the shared title template, the embedded horn level, the quit
 * prompt and a canvas with the buttons. Build creates the MainMenuManager and the QuitPrompt
 * before the buttons, whose clicks are bound to them. AddSettings then builds the hidden settings
 * panel and hands its view back, so that the menu manager opens the same view that the
 * SettingsManager holds.
 */
using BrontalEngine.Gui;
using BrontalEngine.Gui.Menus;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Tarnwick.Content.LevelFlow;

/// <summary>The scene "menu": the title, Play, and the panel with the settings.</summary>
public static class TitleMenu
{
    public const string QuitQuestion = "Quit Tarnwick Derby?";

    private const float ButtonWidth = 520;

    internal static void Build(SceneBuilder scene)
    {
        // The title template brings no atmosphere of its own, so the scene that shows it has to
        // set one.
        scene.Scene.Atmosphere = TitleStage.Sunset;
        var title = scene.Place(Library.Require<SceneObject>(TitleScreen.Path));
        scene.Add("Event system").Add<UiEventSystem>();
        scene.Add("Horn level").Add<EmbeddedLevel>().levelTemplate = Library.Require<LevelDesigner>(TitleHorn.Path);
        scene.PlaceMenuManager<MenuManager>();
        var quit = scene.Add("Quit").Add<QuitPrompt>(prompt => prompt.Question = QuitQuestion);

        var root = scene.Add("Menu");
        root.Add<SceneManagerBase>();
        var menu = root.Add<MainMenuManager>();
        var canvas = root.MakeCanvas(sortingOrder: 1);

        // The quit question comes over the title and its buttons.
        foreach (var own in (UiCanvas[])[.. title.AllInChildren<UiCanvas>(includeInactive: true), canvas])
        {
            // The title's canvases came with the template, so they are searched for, inactive ones
            // included, and marked along with the menu's own.
            own.SceneObject.Add<UnderMenus>();
        }

        // Left and width come from TitleScreen, which lines the buttons up with the logo. The two
        // are anchored 430 apart and are each 400 high, so they do not overlap.
        var buttons = canvas.AddBox("Buttons").Sized(TitleScreen.Width, 400).Anchor(Alignment.Left, TitleScreen.Left, -170)
            .Column(3 * Theme.Grid);
        var play = buttons.AddStyledButton("PLAY", ButtonStyle.Primary, Icon.Play).Sized(ButtonWidth, 136);
        // Both parts exist because the button was made with a caption and an icon.
        play.text!.FontSize = Theme.TitleSize;
        play.icon!.Sized(Theme.TitleSize);
        play.onValidClick.Call(menu, manager => manager.Play());
        buttons.AddStyledButton("SETTINGS", icon: Icon.Gear).Wide(ButtonWidth).onValidClick.Call(menu, manager => manager.OpenSettings());
        buttons.AddStyledButton("QUIT", icon: Icon.Exit).Wide(ButtonWidth).onValidClick.Call(quit, prompt => prompt.Ask());

        canvas.AddLabel($"Version {App.Version}", Theme.CaptionSize, Theme.MutedText)
            .Anchor(Alignment.BottomLeft, Theme.Margin, Theme.Margin);
        // Added last, after the buttons and the version label that its backdrop has to cover.
        menu.settings = AddSettings(canvas);
    }

    private static AnimatedDisplayObject AddSettings(UiCanvas canvas)
    {
        var view = canvas.AddBackdrop().Named("Settings").Hidden().SceneObject;
        var panel = view.AddPanel("Panel").Wide(720).Column(3 * Theme.Grid, 5 * Theme.Grid, fit: Fit.Height, stretch: true);
        panel.AddLabel("Settings", Theme.TitleSize).Tall(Theme.ButtonHeight);

        var settings = view.Add<SettingsManager>();
        settings.settingsUi = view.FadesInAndOut();
        settings.toggleAudio = AddSwitch(panel, Icon.SoundOn, "Sound");
        settings.toggleVibrations = AddSwitch(panel, Icon.Vibration, "Vibration");
        settings.clickEffect = ClickSounds.Button;

        var privacy = panel.AddStyledButton("PRIVACY", icon: Icon.Shield);
        privacy.onValidClick.Call(settings, manager => manager.ActivatePrivacySettings());
        // The click is already bound above; the manager also gets the button itself.
        settings.buttonPrivacy = privacy;
        view.Add<CloseView>().closeButtons = [panel.AddStyledButton("DONE", ButtonStyle.Primary, Icon.Check)];
        return settings.settingsUi;
    }

    private static UiToggle AddSwitch(UiImage panel, Icon icon, string name)
    {
        var row = panel.AddCard($"{name} row").Tall(104).Row(3 * Theme.Grid).Padded(Theme.Padding, 0);
        row.AddIcon(icon);
        row.AddLabel(name, Theme.ButtonTextSize);
        // The spacer takes up the free width and so pushes the toggle to the far end of the row.
        row.AddSpacer();
        return row.AddToggle(name, isOn: true);
    }
}
