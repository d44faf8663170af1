using Tarnwick.Content.Ui;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Menus;

/// <summary>The profile bar along the top edge: the menu's title on the left; level, coins and diamonds on the right.</summary>
public static class ProfileBarContent
{
    public const string Path = "UI/ProfileBar";

    private const float Height = 88;
    private const float ChipWidth = 220;

    public static SceneObject Template => Library.Require<SceneObject>(Path);

    internal static void Register(Catalogue catalogue) => catalogue.Template(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.Ui;
        var rect = UiRect.Of(root);
        var bar = rect.AddBox("Bar").Band(Alignment.Top, Height, Theme.Margin, Theme.Margin);
        var chips = bar.AddRow("Chips", Theme.Gap, Alignment.Right).Anchor(Alignment.Right);
        var title = chips.AddImage("Title").Sized(Height - 16);
        title.Enabled = false;
        var level = AddChip(chips, Icon.Star, Theme.Accent);
        var coins = AddChip(chips, Icon.Coin, null);
        var diamonds = AddChip(chips, Icon.Diamond, null);
        var shop = chips.AddIconButton(Icon.Plus, ButtonStyle.Primary, Height - 8);
        var glow = shop.AddImage("Glow", Shapes.Glow, Theme.Accent.WithAlpha(0.5f)).Stretch(-24).SceneObject;
        glow.Transform.MoveToFirst();
        root.Add<PlayerProfileBar>(profile =>
        {
            (profile.TitleImage, profile.XpText, profile.DollarsText, profile.DiamondsText) = (title, level, coins, diamonds);
            (profile.BuyCurrencyButton, profile.BuyCurrencyButtonGlow) = (shop, glow);
        });
    }

    private static UiText AddChip(UiRect row, Icon icon, Color? color)
    {
        var chip = row.AddPill(icon.ToString(), Theme.Glass).Sized(ChipWidth, Height - 16).Row(Theme.Grid, fit: Fit.None);
        chip.AddIcon(icon, 44, color);
        return chip.AddLabel("0", Theme.ButtonTextSize).Wide(ChipWidth - 80);
    }
}
