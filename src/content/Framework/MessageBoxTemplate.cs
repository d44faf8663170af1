/*
 * Assembles the message box from the back forwards: a dimming backdrop, an invisible blocker, then
 * the panel with its title bar, message and buttons. Each part is stored in a member of the
 * MessageBox that Build is given. AddContentColumn gives separate content panels the same width as
 * the message.
 */
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Framework;

/// <summary>The framework's message box: a panel that grows with what it holds and rises over a dimmed screen.</summary>
public static class MessageBoxTemplate
{
    /// <summary>The room that a content panel has.</summary>
    public const float ContentWidth = Width - (2 * Padding);

    private const float Width = 920;
    private const float MaxHeight = 800;
    private const float Padding = 6 * Theme.Grid;
    private const float ButtonWidth = 300;
    private const float MessageSize = 36;

    internal static void Build(MessageBox box)
    {
        box.BackgroundFadeImage = box.AddBackdrop();
        // The blocker, at opacity 0, is kept apart from the dimming image, which takes no presses
        // itself.
        box.BlockingPanel = box.AddBackdrop(opacity: 0).Named("Blocker").UiRect;
        (box.BackgroundHiddenColor, box.BackgroundShowingColor) = (Theme.Ink.WithAlpha(0), box.BackgroundFadeImage.Color);
        box.BackgroundFadeImage.TakesPresses = false;
        // Only now may the colour change: the showing colour was read from this image above, and
        // hiding it sooner would make both colours transparent.
        box.BackgroundFadeImage.Color = box.BackgroundHiddenColor;

        box.MaxSizeRectangle = box.AddBox("MaxSize").Sized(Width, MaxHeight);
        box.BoxRoot = box.MaxSizeRectangle.AddPanel("Box")
            .Band(Alignment.Center, 0).Column(Theme.Padding, Padding, fit: Fit.Height, stretch: true).UiRect;
        AddTitleBar(box);
        AddMessage(box);

        // Done after the layout, because AddRise derives the hidden place from the current one: a
        // box at y = 0 starts from y = -70.
        box.SlidePanel = box.MaxSizeRectangle.AddRise();
        box.SlidesPanels(box.SlidePanel);
    }

    internal static void AddContentColumn(SceneObject root) => root.Column(Theme.Padding, fit: Fit.Height).Wide(ContentWidth);

    private static void AddTitleBar(MessageBox box)
    {
        box.TitleBar = box.BoxRoot.AddBox("TitleBar").Tall(Theme.TitleSize + Theme.Gap);
        box.TitleText = box.TitleBar.AddLabel("", Theme.TitleSize - Theme.Gap).Band(Alignment.Top, Theme.TitleSize - Theme.Grid);
        box.TitleTextBackground = box.TitleBar.AddPill("Rule", Theme.Accent).Sized(96, 6).Anchor(Alignment.Bottom).UiRect;
    }

    private static void AddMessage(MessageBox box)
    {
        box.ContentRoot = box.BoxRoot.AddBox("Content").Column(Theme.Margin, fit: Fit.Height, stretch: true);
        // The minimum height keeps room for the message when it is short or empty.
        box.MessageText = box.ContentRoot.AddParagraph("", ContentWidth, MessageSize).AtLeast(0, Theme.ButtonHeight);
        var buttons = box.ContentRoot.AddBox("Buttons").Row(Theme.Padding, fit: Fit.Height);
        box.ButtonTemplate = buttons.AddHvButton("First", ButtonStyle.Primary).Wide(ButtonWidth);
        box.SecondaryButtonTemplate = buttons.AddHvButton("Further").Wide(ButtonWidth);
    }
}
