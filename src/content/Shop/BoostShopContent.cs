/*
 * Builds the boost shop menu and the panel that announces a rewarded boost, and registers both
 * with the catalogue. Build lays out the screen and hands its parts to the menu's fields;
 * BoostCard and SlotCard make the templates for boosts and slots, and FreeBoostButton makes the
 * button tied to the rewarded placement. The menu reaches the reward panel through MenuTemplates,
 * by its type. Texts and pictures that depend on a boost are left empty here.
 */
using System.Linq;
using System.Numerics;
using BrontalEngine.Ads.Placements;
using BrontalEngine.Gui.Components;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Components;
using Tarnwick.Gui.Menus.BoostShop;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Shop;

/// <summary>The boost shop before a match, its free-boost button and the box that shows a boost given for an ad.</summary>
internal static class BoostShopContent
{
    /// <summary>The rewarded placement of the free boost.</summary>
    public const string FreeBoostPlacement = "Ads/Placements/free_boost";

    private const float CardWidth = 260;
    private const float CardHeight = 420;

    public static void Register(Catalogue catalogue)
    {
        catalogue.LegacyMenu<BoostShopMenu>(Build);
        catalogue.MessageBoxContent<BoostRewardedMessageBoxContent>(BuildReward);
    }

    private static void Build(BoostShopMenu menu)
    {
        (menu.Title, menu.PlayerBarSprite) = ("Boosts", Icons.Of(Icon.Nitro));
        // Far larger than the 1800 by 780 plate, so that the scene behind is dimmed well past the
        // plate's edges.
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.6f));
        GarageArt.AddHeading(menu.SceneObject, "Boosts", Icon.Nitro);
        menu.AddWidgetCard("Plate", 1800, 780, Theme.Panel).Put(0, -30);
        menu.AddWidgetText($"Each boost lasts one match and costs {BoostShopMenu.BoostPrice}", Theme.BodySize, Theme.MutedText)
            .Put(0, 320);

        // The two templates live under a group of their own, which is switched off once they are
        // built. Both are hidden that way while their own active flags stay on, unlike a template
        // that is deactivated itself.
        var templates = menu.AddWidgetGroup("Templates");
        menu.BoostDisplayPrefab = BoostCard(templates);
        menu.BoostSlotDisplayPrefab = SlotCard(templates);
        templates.Active = false;

        menu.BoostsRoot = menu.AddWidgetGroup("Boosts").Put(0, 60).Transform;
        // Spacing is handed over as a plain number, so it has to be scaled from canvas units by
        // Widgets.Unit here; Put and the widget sizes take canvas units as they are.
        menu.SlotSpacing = 20 * Widgets.Unit;
        var slots = menu.AddWidgetGroup("Slots").Put(0, -290);
        slots.AddWidgetText("FOR THE NEXT MATCH", Theme.CaptionSize, Theme.MutedText).Put(-620, 0);
        menu.BoostSlotsRoot = slots.AddWidgetGroup("Row").Transform;
        // The range only sets the count: it gives three entries, each with the same plus sign.
        menu.BoostDisplaySlotTitles = [.. Enumerable.Range(1, 3).Select(number => Widgets.Sign(Icon.Plus, 28, Theme.Steel))];

        menu.FreeBoostButton = FreeBoostButton(menu.SceneObject);
        menu.RewardedMessageBoxContent = MenuTemplates.Of<BoostRewardedMessageBoxContent>();
        menu.ButtonBack = menu.AddWidgetButton("Back", icon: Icon.Back, width: 300).Put(-700, -480);
        menu.ButtonStart = menu.AddWidgetButton("Start", ButtonStyle.Primary, Icon.Flag, width: 300).Put(700, -480);
    }

    private static BoostDisplay BoostCard(SceneObject parent)
    {
        var card = parent.AddWidgetCard("Boost", CardWidth, CardHeight, Theme.Card);
        var display = card.SceneObject.Add<BoostDisplay>();
        display.SpriteRendererIcon = card.AddWidgetSprite("Picture", Shapes.Rounded, 180, 180).Put(0, 80);
        display.TextName = card.AddWidgetText("", Theme.ButtonTextSize).Put(0, -48);
        display.SpriteRendererDescription = card.AddWidgetSprite("Description", Shapes.Rounded, 240, 56).Put(0, -100);
        display.ButtonBuy = BuyButton(card.SceneObject);
        // The marker takes the same place as the buy button, (0, -166), and is 220 wide like it,
        // so the two would cover each other if both showed. It therefore starts inactive, and the
        // display gets it as HeldMarker to switch.
        var held = card.AddWidgetSprite("In a slot", Shapes.Pill, 220, 60, Theme.Success.WithAlpha(0.2f)).Put(0, -166);
        held.AddWidgetIcon(Icon.Check, 32, Theme.Success).Put(-74, 2);
        held.AddWidgetText("In a slot", Theme.BodySize, Theme.Success, Alignment.Left).Put(-48, 2);
        held.SceneObject.Active = false;
        display.HeldMarker = held.SceneObject;
        return display;
    }

    private static Button BuyButton(SceneObject card)
    {
        // The face is filled first and turned into a button last. The price is written into the
        // text here from BoostPrice, the same constant that the line at the top of the shop
        // quotes.
        var face = card.AddWidgetButtonFace("Buy", ButtonStyle.Primary, 220, 72).Put(0, -166);
        face.AddWidgetIcon(Icon.Diamond, 36).Put(-40, 4);
        face.AddWidgetText($"{BoostShopMenu.BoostPrice}", Theme.ButtonTextSize, Theme.Ink, Alignment.Left).Put(-14, 4);
        return face.MakeWidgetButton<Button>();
    }

    private static BoostSlotDisplay SlotCard(SceneObject parent)
    {
        var face = parent.AddWidgetButtonFace("Slot", ButtonStyle.Glass, 150, 150);
        face.Color = Theme.Well;
        // The empty-slot sign and the boost's picture are both centred on the face; the slot
        // display gets them as separate renderers, so that either can be shown in the same place.
        var title = face.AddWidgetSprite("Empty", Shapes.Rounded, 36, 36);
        var icon = face.AddWidgetSprite("Icon", Shapes.Rounded, 120, 120);
        // At (56, 56) the disc reaches from 36 to 76, one unit past the face's edge at 75. It gets
        // no button of its own: the slot has a single button, made from the face.
        var remove = face.AddWidgetSprite("Remove", Shapes.Disc, 40, 40, Theme.Danger).Put(56, 56);
        remove.AddWidgetIcon(Icon.Close, 24, Theme.Text);

        // The button comes first, since a press goes to the first widget of the object it lands on.
        var button = face.MakeWidgetButton<Button>();
        var slot = face.SceneObject.Add<BoostSlotDisplay>();
        (slot.SpriteRendererTitle, slot.SpriteRendererIcon, slot.Button, slot.RemoveMarker) = (title, icon, button, remove.SceneObject);
        return slot;
    }

    /// <summary>The button's own object stays live while it hides, so that it can ask again when an ad is ready.</summary>
    private static RewardedAdButton FreeBoostButton(SceneObject menu)
    {
        var holder = menu.AddWidgetGroup("Free boost").Put(600, -290);
        var face = holder.AddWidgetButtonFace("Face", ButtonStyle.Success, 340, Theme.ButtonHeight);
        face.AddWidgetIcon(Icon.Video, 40, Theme.Text).Put(-120, 4);
        face.AddWidgetText("Free boost", Theme.ButtonTextSize, Theme.Text, Alignment.Left).Put(-84, 4);
        // The collider sits on the holder, not on the face, so it repeats the face's 340 by
        // Theme.ButtonHeight, scaled by Widgets.Unit. Change the face's size and this one
        // together, or the area that takes presses no longer matches the picture.
        holder.Add<BoxCollider>(box => box.Size = new Vector3(340 * Widgets.Unit, Theme.ButtonHeight * Widgets.Unit, 0.02f));
        // The component goes on the holder while its Root is the face below it, so hiding Root
        // leaves the component's own object active.
        return holder.Add<RewardedAdButton>(button =>
        {
            (button.Root, button.AdPlacement) = (face.SceneObject, Library.Require<RewardedAdPlacement>(FreeBoostPlacement));
            button.PressDownScale = new Vector3(0.96f, 0.96f, 1);
        });
    }

    private static void BuildReward(BoostRewardedMessageBoxContent panel)
    {
        panel.AddIcon(Icon.Gift, Theme.TitleSize, Theme.Accent);
        panel.AddLabel("A free boost for your next match", Theme.HeadingSize);
        // The picture gets a square of 200 and keeps its aspect, so a boost sprite that is not
        // square is fitted without being distorted.
        panel.BoostImage = panel.AddImage("Boost").Sized(200);
        panel.BoostImage.KeepsAspect = true;
        panel.BoostNameText = panel.AddLabel("", Theme.HeadingSize, Theme.Accent);
        panel.OkButton = panel.AddBox("Buttons").Row(Theme.Padding, fit: Fit.Height)
            .AddHvButton("OK", ButtonStyle.Primary, Icon.Check).Wide(320);
    }
}
