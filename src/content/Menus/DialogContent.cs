/*
 * Builds the widget trees of four canvas dialog contents and of the sprite-widget message box.
 * Register hands the catalogue one builder for each type; a builder receives the component it has
 * to fill, adds the children in reading order and stores those the component needs in its
 * properties. The canvas dialogs share AddCurrencyBox and AddButtons, while the message box and
 * its default content place widgets at fixed offsets from the centre.
 */
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus.Dialogs;
using Tarnwick.Gui.Menus.MessageBoxes.Contents;
using Tarnwick.Gui.MessageBoxes;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;
using Tarnwick.Shop.Gui;

namespace Tarnwick.Content.Menus;

/// <summary>The contents of the standard dialogs, and the message box of the sprite widgets with its default content.</summary>
internal static class DialogContent
{
    private const float AmountSize = 64;
    private const float ButtonWidth = 300;

    public static void Register(Catalogue catalogue)
    {
        // The type argument is the key here: each content type is tied to the builder that takes
        // that same type. The message box goes in through LegacyMenu instead, because it is made
        // of sprite widgets.
        catalogue.MessageBoxContent<BuyConfirmationMessageBoxContent>(BuildBuyConfirmation);
        catalogue.MessageBoxContent<RewardReceivedMessageBoxContent>(BuildRewardReceived);
        catalogue.MessageBoxContent<LevelUpRewardMessageBoxContent>(BuildLevelUp);
        catalogue.MessageBoxContent<QuitConfirmationMessageBoxPanel>(BuildQuit);
        catalogue.LegacyMenu<MessageBox>(BuildGameMessageBox);
    }

    /// <summary>A large amount with its currency's icon, which <see cref="CurrencyBox.SetAmount(int, CurrencyType)"/> fills.</summary>
    internal static CurrencyBox AddCurrencyBox(this SceneEntity parent, float size = AmountSize)
    {
        // The component goes on this row itself, so the returned box owns both the icon and the
        // number inside it. The coin and the 0 only hold the places until an amount is set.
        var row = parent.AddCard("Amount", Theme.Card).Row(Theme.Gap, fit: Fit.Both).Padded(Theme.Padding, Theme.Gap);
        var icon = row.AddIcon(Icon.Coin, size);
        var amount = row.AddLabel("0", size, Theme.Text);
        return row.SceneObject.Add<CurrencyBox>(box => (box.CurrencyAmountText, box.CurrencyIconImage) = (amount, icon));
    }

    /// <summary>
    /// Even a lone button goes through this row, so the button areas of the four dialogs share one
    /// gap and fit their height in the same way.
    /// </summary>
    private static UiRect AddButtons(SceneEntity panel) => panel.AddBox("Buttons").Row(Theme.Padding, fit: Fit.Height);

    private static void BuildBuyConfirmation(BuyConfirmationMessageBoxContent panel)
    {
        panel.AddIcon(Icon.Cart, Theme.TitleSize, Theme.Accent);
        panel.AddLabel("Buy it for", Theme.HeadingSize);
        panel.CurrencyBox = panel.AddCurrencyBox();
        var buttons = AddButtons(panel);
        panel.YesButton = buttons.AddHvButton("Yes", ButtonStyle.Primary, Icon.Check).Wide(ButtonWidth);
        panel.NoButton = buttons.AddHvButton("No", icon: Icon.Close).Wide(ButtonWidth);
    }

    private static void BuildRewardReceived(RewardReceivedMessageBoxContent panel)
    {
        panel.AddIcon(Icon.Gift, Theme.TitleSize, Theme.Accent);
        panel.AddLabel("You've got", Theme.HeadingSize);
        panel.CurrencyBox = panel.AddCurrencyBox();
        panel.ButtonOK = AddButtons(panel).AddHvButton("OK", ButtonStyle.Primary, Icon.Check).Wide(ButtonWidth);
    }

    private static void BuildLevelUp(LevelUpRewardMessageBoxContent panel)
    {
        panel.AddIcon(Icon.Star, Theme.TitleSize, Theme.Accent);
        // Empty until the dialog is filled. The paragraph is given the template's content width to
        // wrap at, and centring is set afterwards because the call takes no alignment here.
        panel.CurrentLevelText = panel.AddParagraph("", MessageBoxTemplate.ContentWidth, Theme.BodySize + 6);
        panel.CurrentLevelText.Alignment = Alignment.Center;
        panel.CurrencyBox = panel.AddCurrencyBox();
        panel.NextLevelText = panel.AddLabel("", Theme.BodySize, Theme.MutedText);
        panel.NextButton = AddButtons(panel).AddHvButton("Next", ButtonStyle.Primary, Icon.ChevronRight).Wide(ButtonWidth);
    }

    private static void BuildQuit(QuitConfirmationMessageBoxPanel panel)
    {
        (panel.ShowTitle, panel.Title) = (true, "Leaving already?");
        panel.AddIcon(Icon.Exit, Theme.TitleSize, Theme.Danger);
        // The text is fixed, so no property of the panel keeps a reference to this paragraph.
        panel.AddParagraph("The derby will be here when you come back.", MessageBoxTemplate.ContentWidth, Theme.BodySize, Theme.MutedText)
            .Alignment = Alignment.Center;
        var buttons = AddButtons(panel);
        // Staying carries the primary style and quitting the danger style, so the two answers
        // can't be mistaken for each other.
        panel.CancelButton = buttons.AddHvButton("Stay", ButtonStyle.Primary, Icon.Back).Wide(ButtonWidth);
        panel.QuitButton = buttons.AddHvButton("Quit", ButtonStyle.Danger, Icon.Exit).Wide(ButtonWidth);
    }

    /// <summary>A plate of sprite widgets in the middle of the window, over a dimmed screen.</summary>
    private static void BuildGameMessageBox(MessageBox box)
    {
        // Much larger than the plate: with both centred, the dimming reaches (4000 - 900) / 2 =
        // 1550 past its left and right edges and (3000 - 460) / 2 = 1270 past its top and bottom.
        box.AddWidgetSprite("Dim", Shapes.Rounded, 4000, 3000, Theme.Ink.WithAlpha(0.6f));
        box.AddWidgetCard("Plate", 900, 460, Theme.Panel);
        // Kept apart from the default group below, so other content can be placed under this root
        // without touching the default text and buttons.
        box.ContentRoot = box.AddWidgetGroup("Content").Transform;
        box.DefaultContent = box.AddWidgetGroup("Default").Add<DefaultMessageBoxContent>(BuildDefaultContent);
        // Switched off only after it is built and assigned, so the box holds a complete default
        // content that stays out of sight until something activates it.
        box.DefaultContent.SceneObject.Active = false;
    }

    private static void BuildDefaultContent(DefaultMessageBoxContent content)
    {
        content.TextMessage = content.AddWidgetText("", Theme.BodySize + 6).Put(0, 80);
        // OK stands midway between Yes at -200 and No at 200 on the same line. This builder leaves
        // the three of them active, so the choice between one button and the pair is not made
        // here.
        content.ButtonOK = content.AddWidgetButton("OK", ButtonStyle.Primary, Icon.Check).Put(0, -120);
        content.ButtonYes = content.AddWidgetButton("Yes", ButtonStyle.Primary, Icon.Check).Put(-200, -120);
        content.ButtonNo = content.AddWidgetButton("No", icon: Icon.Close).Put(200, -120);
    }
}
