/*
 * Registers the privacy manager and builds the two consent menus. Register gives the catalogue one
 * builder method for each menu; a builder calls AddPage for the frame they share, adds its own
 * controls to the panel that comes back, and stores them in the menu's fields. The builders attach
 * no click handlers and only hand the controls over.
 */
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Privacy;

namespace Tarnwick.Content.Privacy;

/// <summary>The game's privacy manager and the two menus that it can ask for consent with.</summary>
public static class PrivacyContent
{
    public const string PolicyUrl = "https://tarnwick.example/privacy";

    private const float TextWidth = 760;

    public static void Register(Catalogue catalogue)
    {
        catalogue.GameManager<TwPrivacyManager>();
        catalogue.CanvasMenu<PrivacyPolicyMenu>(BuildPolicyMenu);
        catalogue.CanvasMenu<AttMenu>(BuildTrackingMenu);
    }

    private static void BuildPolicyMenu(PrivacyPolicyMenu menu)
    {
        var page = AddPage(
            menu, "Your privacy", "Tarnwick Derby is paid for by ads. Our privacy policy says which data is used to choose them.");
        menu.PolicyUrl = PolicyUrl;
        menu.AgreeCheckbox = page.AddCheckbox("I agree to the privacy policy");
        // The row counts as one item of the page's column, so the two buttons share a line under
        // the checkbox.
        var buttons = page.AddRow("Buttons", Theme.Padding);
        menu.OpenPolicyButton = buttons.AddHvButton("Read the policy");
        menu.ContinueButton = buttons.AddHvButton("Continue", ButtonStyle.Primary);
    }

    private static void BuildTrackingMenu(AttMenu menu) =>
        menu.NextButton = AddPage(
            menu, "Ads that suit you", "Your device is about to ask whether the game may use your activity to choose its ads.")
            .AddHvButton("Next", ButtonStyle.Primary);

    /// <summary>
    /// Returns the panel, not the menu, so that what a caller adds next lands in the column below
    /// the paragraph, in the order of the calls.
    /// </summary>
    private static UiImage AddPage(Menu menu, string title, string text)
    {
        menu.Title = title;
        menu.Fades();
        menu.AddBackdrop();
        var page = menu.AddPanel("Page").Column(Theme.Padding, padding: 7 * Theme.Grid, fit: Fit.Both);
        page.AddIcon(Icon.Shield, 96, Theme.Accent);
        page.AddLabel(title, Theme.TitleSize);
        page.AddParagraph(text, TextWidth, color: Theme.MutedText);
        return page;
    }
}
