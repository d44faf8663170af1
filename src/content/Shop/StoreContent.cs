/*
 * Builds the store menu's screen in code and registers it with the catalogue as the builder for
 * ShopMenu. Build lays out the frame, heading and Back button, then makes one card per product in
 * StorePacks and hands the menu the references it keeps: BoxesRoot and ButtonBack. AddBox wires
 * each card's parts into a ShopProductBox; picture, contents and price start without product data
 * here.
 */
using BrontalEngine.Gui.Components;
using Tarnwick.Content.Economy;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus.Shop;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Shop;

/// <summary>The store's screen: a card for every pack, with its picture, what it gives, its price and Buy.</summary>
internal static class StoreContent
{
    private const float CardWidth = 380;
    private const float CardHeight = 270;
    private const int Columns = 3;

    public static void Register(Catalogue catalogue) => catalogue.LegacyMenu<ShopMenu>(Build);

    private static void Build(ShopMenu menu)
    {
        menu.Title = "Store";
        menu.AddWidgetSprite("Dim", Shapes.Rounded, 6000, 3000, Theme.Ink.WithAlpha(0.72f));
        menu.AddWidgetCard("Plate", 1360, 860, Theme.Panel).Put(0, -85);
        menu.AddWidgetIcon(Icon.Cart, 56, Theme.Accent).Put(-120, 295);
        menu.AddWidgetText("Store", Theme.TitleSize, align: Alignment.Left).Put(-80, 295);
        menu.AddWidgetText("Simulated store: nothing is charged", Theme.CaptionSize, Theme.MutedText).Put(0, 238);

        var boxes = menu.AddWidgetGroup("Boxes").Put(0, -60);
        menu.BoxesRoot = boxes.Transform;
        var products = StorePacks.Database.Products;
        for (var i = 0; i < products.Count; i++)
        {
            // Columns centre on 0 with a gap of 24: i = 0, 1, 2 give x = -404, 0, 404, and i = 3
            // starts again at -404.
            var x = ((i % Columns) - 1) * (CardWidth + 24);
            // There are just two rows, 290 apart, which leaves 20 between cards 270 high. The grid
            // therefore holds six products; index 6 would land on index 3's place.
            var y = i < Columns ? 135 : -155;
            // The product is assigned after AddBox returns, when the box already has its
            // references.
            AddBox(boxes, x, y).Product = products[i];
        }

        menu.ButtonBack = menu.AddWidgetButton("Back", icon: Icon.Back, width: 300).Put(0, -440);
    }

    private static ShopProductBox AddBox(SceneObject parent, float x, float y)
    {
        var card = parent.AddWidgetCard("Product", CardWidth, CardHeight, Theme.Card).Put(x, y);
        // The box sits on the card's own object, so the card serves as its background.
        var box = card.SceneObject.Add<ShopProductBox>();
        box.SpriteRendererBackground = card;
        box.ContentRoot = card.AddWidgetGroup("Goods").Transform;
        box.SpriteRendererTitle = card.AddWidgetSprite("Picture", Shapes.Rounded, 110, 110).Put(0, 62);
        box.SpriteRendererRemoveAds = card.AddWidgetSprite("No ads", Shapes.Pill, 120, 40, Theme.Danger).Put(120, 100);
        box.SpriteRendererRemoveAds.AddWidgetText("NO ADS", Theme.CaptionSize - 4);
        box.TextContents = card.AddWidgetText("", Theme.CaptionSize, Theme.Text).Put(0, -24);
        var face = card.AddWidgetButtonFace("Buy", ButtonStyle.Primary, 300, 72).Put(0, -88);
        box.TextPrice = face.AddWidgetText("", Theme.BodySize, Theme.Ink).Put(0, 4);
        box.ButtonBuy = face.MakeWidgetButton<Button>();
        return box;
    }
}
