/*
 * Builds the developer settings screen in code and fills in the fields of the InAppSettings
 * components that run it. Register hands Build to the catalogue as the recipe for the manager's
 * object. Build lays out the panel and its button, gives the manager a list to fill and one
 * template each for a row and a group, and then adds the settings from DeveloperSettingsTable.
 * BuildRow and BuildGroup start with blank titles, since a template stands for no particular
 * setting.
 */
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.InAppSettings;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Developer;

/// <summary>
/// The developer panel of development runs: a small button at the bottom left opens a list of settings in folding groups.
/// The settings themselves are rows of the table below.
/// </summary>
public static class DeveloperPanel
{
    /// <summary>
    /// Rows and groups are both Width - 64 = 556 wide. A row's title band of 300 and control band
    /// of 240 take 540 of that, so a narrower panel soon makes them collide.
    /// </summary>
    private const float Width = 620;
    private const float RowHeight = 96;
    private const int SortingOrder = 50;
    /// <summary>
    /// Centred at 960 - 110 = 850, the button covers 760 to 940, between the menu's end at 680 and
    /// the profile bar at 1004. Beyond a width of 308 it would reach the bar.
    /// </summary>
    private const float ButtonWidth = 180;

    /// <summary>
    /// Reference pixels the button stands left of the middle: the profile bar reaches left to 1004 of 1920 once it shows its title,
    /// and the arcade's menu ends at 680.
    /// </summary>
    private const float ButtonShift = 110;

    public static void Register(Catalogue catalogue) => catalogue.GameManager<InAppSettingsManager>(Build);

    private static void Build(InAppSettingsManager manager)
    {
        var canvas = manager.SceneObject.AddChild("Canvas").MakeCanvas(SortingOrder);
        var panel = canvas.AddPanel("Panel").Sized(Width, 720).Anchor(Alignment.Top, 0, Theme.Margin + 90);
        panel.AddLabel("Developer", Theme.HeadingSize).Band(Alignment.Top, 64, Theme.Gap);
        var list = panel.AddScrollList("Settings", Theme.Grid).Stretch(Theme.Gap, Theme.Gap, Theme.Gap, 84);
        manager.settingsParent = list.Content!.Transform;

        // At the top, just left of the middle, where neither the menus, nor the match's steering buttons, nor the profile bar are.
        var button = canvas.AddButtonFace("Developer button").Sized(ButtonWidth, 72).Anchor(Alignment.Top, -ButtonShift, Theme.Margin);
        // The component sits on the canvas, not on the panel it is given, so it stays active when
        // that panel is switched off.
        canvas.SceneObject.Add<InAppSettingsUI>(ui =>
        {
            (ui.settingsPanel, ui.settingsButtonImage, ui.button) = (panel.SceneObject, button, button.MakeButton<UiButton>());
            // Both captions fill the same button and would overprint each other if shown together,
            // so the component is given each one separately.
            ui.openText = button.AddLabel("DEV", Theme.ButtonTextSize).Stretch();
            ui.closeText = button.AddLabel("CLOSE", Theme.ButtonTextSize).Stretch();
        });

        // The inactive parent keeps the templates themselves off the screen.
        var templates = manager.SceneObject.AddChild("Templates", active: false);
        manager.settingsItemUITemplate = BuildRow(templates);
        manager.settingsGroupUITemplate = BuildGroup(templates);
        DeveloperSettingsTable.Add(manager.SceneObject.AddChild("Settings"));
    }

    /// <summary>
    /// One template serves each kind of setting: toggle, slider, dropdown, text input and button
    /// share the same control box, each in a container of its own that can be shown alone.
    /// </summary>
    private static InAppSettingsItemUI BuildRow(SceneObject parent)
    {
        var card = parent.AddCard("Row", Theme.Card).Sized(Width - 64, RowHeight);
        var row = card.SceneObject.Add<InAppSettingsItemUI>();
        (row.rect, row.titleTxt) = (card.UiRect, card.AddLabel("", Theme.BodySize - 4, align: Alignment.Left).Band(Alignment.Left, 300, Theme.Gap, Theme.Gap));
        var control = card.AddBox("Control").Band(Alignment.Right, 240, 0, Theme.Gap);

        var toggle = control.AddBox("Toggle");
        toggle.Stretch();
        row.toggleContainer = toggle.SceneObject;
        row.toggleBackground = toggle.AddPill("Track", Theme.Steel).Sized(104, 56).Anchor(Alignment.Right);
        // The knob's inset of 6 is (56 - 44) / 2, the same margin as above and below it. It is
        // built at the left on a steel track, which matches the off colour set below.
        row.toggleKnob = row.toggleBackground.AddImage("Knob", Shapes.Disc, Theme.Text).Sized(44).Anchor(Alignment.Left, 6).UiRect;
        row.toggleButton = row.toggleBackground.MakeButton<UiButton>();
        (row.toggleOnBg, row.toggleoffBg) = (Theme.Success, Theme.Steel);

        var slider = control.AddBox("Slider").Stretch();
        row.sliderContainer = slider.SceneObject;
        row.slider = slider.AddSlider("Slider").Band(Alignment.Bottom, 40, 6);
        row.sliderMinValueText = slider.AddLabel("", Theme.CaptionSize - 4, Theme.MutedText, Alignment.Left).Anchor(Alignment.TopLeft, 0, 4);
        row.sliderCurrentValueText = slider.AddLabel("", Theme.CaptionSize, align: Alignment.Center).Anchor(Alignment.Top, 0, 4);
        row.sliderMaxValueText = slider.AddLabel("", Theme.CaptionSize - 4, Theme.MutedText, Alignment.Right).Anchor(Alignment.TopRight, 0, 4);

        var dropdown = control.AddBox("Dropdown").Stretch();
        row.dropdownContainer = dropdown.SceneObject;
        row.dropdown = dropdown.AddDropdown("Choice").Stretch(0, 12, 0, 12);

        var input = control.AddBox("Input").Stretch();
        row.inputFieldContainer = input.SceneObject;
        row.inputField = input.AddTextInput("Text").Stretch(0, 12, 0, 12);

        var action = control.AddBox("Event").Stretch();
        row.eventButtonContainer = action.SceneObject;
        row.eventButton = action.AddButton("GO", ButtonStyle.Primary).Stretch(0, 12, 0, 12);
        return row;
    }

    /// <summary>
    /// The header stands beside the content, not inside it, so the fold button remains when the
    /// content is hidden; the column fits its height to what is left.
    /// </summary>
    private static InAppSettingsGroupUI BuildGroup(SceneObject parent)
    {
        var box = parent.AddBox("Group").Wide(Width - 64).Column(Theme.Grid, fit: Fit.Height, stretch: true);
        var header = box.AddCard("Header", Theme.Steel).Tall(64);
        var group = box.SceneObject.Add<InAppSettingsGroupUI>();
        group.groupTitleText = header.AddLabel("", Theme.ButtonTextSize, align: Alignment.Left).Stretch(Theme.Gap, 0, Theme.Gap, 0);
        group.foldButton = header.MakeButton<UiButton>();
        group.content = box.AddBox("Content").Column(Theme.Grid, fit: Fit.Height, stretch: true).Transform;
        return group;
    }
}
