/*
 * Registers the template of a one-button privacy panel and binds its button and text to
 * SimpleConsentUi, which takes over from there. The services profile refers to the same path
 * twice, for the simple consent source and for the offline consent platform, so a change of layout
 * shows in both.
 */
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.Core;

namespace Tarnwick.Content.Services;

/// <summary>The note on privacy that a new player accepts once. It stands at the left, under the title.</summary>
public static class ConsentDialog
{
    public const string Path = "Services/ConsentDialog";
    public const string AcceptText = "ACCEPT";

    private const int SortingOrder = 400;
    private const float Width = 720;
    /// <summary>
    /// Used twice, as the panel's inner margin and in the paragraph's width, which must agree.
    /// </summary>
    private const float Padding = 5 * Theme.Grid;

    public static void Register(Catalogue catalogue) => catalogue.Template(Path, root =>
    {
        root.MakeCanvas(SortingOrder);
        root.Add<InputBlocker>();
        // Fully transparent, so the title stays visible while the blocker holds back input to it.
        root.AddBackdrop(opacity: 0);

        // Only the width is fixed; the height follows the content, so a longer text makes a taller
        // panel.
        var panel = root.AddPanel("Panel").Wide(Width).Anchor(Alignment.Left, 120, -196)
            .Column(3 * Theme.Grid, Padding, fit: Fit.Height, stretch: true);
        var heading = panel.AddBox("Heading").Tall(Theme.IconSize).Row(align: Alignment.Left);
        heading.AddIcon(Icon.Shield, color: Theme.Success);
        heading.AddLabel("Your privacy", Theme.HeadingSize);
        var text = panel.AddParagraph(
            "<color=#F6F2E8>Nothing leaves this computer.</color> Your progress and a log of how you play stay in the game's "
            + "data folder. The advertisements are placeholders, and track nobody.",
            Width - (2 * Padding),
            color: Theme.MutedText,
            align: Alignment.TopLeft);
        var accept = panel.AddStyledButton(AcceptText, ButtonStyle.Primary, Icon.Check);
        root.Add<SimpleConsentUi>(dialog => (dialog.buttonAccept, dialog.textMain) = (accept, text));
    });
}
