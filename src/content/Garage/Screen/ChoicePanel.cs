using System.Linq;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Cars;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.UI;
using static Skarvel.Gameplay.Career.DerbyUpgradePathData;

namespace Tarnwick.Content.Garage;

/// <summary>
/// The cars and paints to choose from, each a button named by its item's label. It also binds every item of the upgrade path: nitro
/// and the team go to work the moment they are unlocked, while a car or a paint is only offered, and the player's choice stands.
/// </summary>
internal static class ChoicePanel
{
    private const float TileHeight = 100;
    private const float Spacing = 12;
    private const int SwatchRows = 2;
    private const float NoteWidth = 880;

    public static UiImage Add(UiRect screen, DerbyGameMenuUI menu)
    {
        var panel = screen.AddPanel("Choices").Row(Theme.Padding, GarageScreen.PanelPadding, fit: Fit.Both);
        var items = UpgradePaths.Standard.items.ToLookup(item => item.updateType);

        var note = AddLockedNote(panel);
        var cars = AddGroup(panel, "CAR").AddRow("Cars", Spacing);
        foreach (var item in items[UpgradeType.Car])
        {
            AddCar(cars, item, menu, note);
        }

        var paints = AddGroup(panel, "PAINT").AddColumn("Paints", Spacing);
        var skins = items[UpgradeType.SkinBody].ToList();
        foreach (var chunk in skins.Chunk((skins.Count + SwatchRows - 1) / SwatchRows))
        {
            var row = paints.AddRow("Row", Spacing);
            foreach (var item in chunk)
            {
                AddSwatch(row, item, menu, note);
            }
        }

        foreach (var item in UpgradePaths.Standard.items.Where(item => item.updateType is not (UpgradeType.Car or UpgradeType.SkinBody)))
        {
            Bind(menu.AddChild(item.label), item);
        }

        return panel;
    }

    private static UiRect AddGroup(UiImage panel, string title)
    {
        var group = panel.AddColumn(title, Theme.Grid, Alignment.TopLeft);
        group.AddCaption(title);
        return group;
    }

    /// <summary>A bubble over the panel's top left corner.</summary>
    private static LockedItemNote AddLockedNote(UiImage panel)
    {
        const float Height = 60;
        var holder = panel.AddBox("Locked note").Sized(NoteWidth, Height).Anchor(Alignment.TopLeft, 0, -Height - Theme.Gap).Floating();
        // As wide as what it says, which can be longer than the panel.
        var bubble = holder.AddPill("Bubble", Theme.Text).Tall(Height).Anchor(Alignment.Left).Row(spacing: 10, fit: Fit.Width)
            .Padded(Theme.Padding, 0);
        bubble.AddIcon(Icon.Lock, 28, Theme.Ink);
        var text = bubble.AddLabel("", Theme.CaptionSize, Theme.Ink);
        return holder.SceneObject.Add<LockedItemNote>(note => (note.bubble, note.text) = (bubble.SceneObject, text));
    }

    private static void AddCar(UiRect row, UpgradePathItem item, DerbyGameMenuUI menu, LockedItemNote note)
    {
        const float Width = 120;
        var tile = row.AddCard(item.label, Theme.Steel).Sized(Width, TileHeight);
        var picture = tile.AddImage("Picture", item.spriteImage).Sized(Width, Width / 2).Anchor(Alignment.Top, 0, Theme.Grid);
        tile.SceneObject.Add<PaintedThumbnail>(thumbnail => (thumbnail.carId, thumbnail.picture) = (item.itemId, picture));
        tile.AddLabel(item.label, 19).Sized(Width - Theme.Grid, 24).Anchor(Alignment.Bottom, 0, Theme.Grid);
        var locked = tile.AddCard("Locked", Color.Mix(Theme.Card, Theme.Steel, 0.6f)).Stretch();
        locked.AddImage("Silhouette", item.spriteImage, Color.Black.WithAlpha(0.7f)).Sized(Width, Width / 2)
            .Anchor(Alignment.Top, 0, Theme.Grid);
        locked.AddIcon(Icon.Lock, 24, Theme.MutedText).Anchor(Alignment.Bottom, 0, Theme.Grid);
        MakeChoice(tile, locked, item, menu, note);
    }

    private static void AddSwatch(UiRect row, UpgradePathItem item, DerbyGameMenuUI menu, LockedItemNote note)
    {
        var paint = CarSkins.Bodies.First(skin => skin.Id == item.itemId).Color;
        var tile = row.AddCard(item.label, paint).Sized(72, (TileHeight - Spacing) / SwatchRows);
        tile.AddFrame(Color.White.WithAlpha(0.22f));
        var locked = tile.AddCard("Locked", Color.Mix(Theme.Card, paint, 0.3f)).Stretch();
        locked.AddIcon(Icon.Lock, 22, Theme.Silver);
        MakeChoice(tile, locked, item, menu, note);
    }

    /// <summary>The cover takes no presses, so that a locked tile is clicked too, and says what unlocks it.</summary>
    private static void MakeChoice(UiImage tile, UiImage locked, UpgradePathItem item, DerbyGameMenuUI menu, LockedItemNote note)
    {
        var badge = tile.MakeButton<ViziroButton>().Styled().stylingFront!.Transform.Child(DerbyUpgradeButton.SelectedStyle)!;
        badge.SceneObject.DestroyNow();
        tile.SceneObject.Add<DerbyUpgradeButton>(button => (button.guid, button.lockedNote) = (item.guid, note));

        var binding = Bind(tile.SceneObject, item);
        binding.onStateUnlocked.Call(locked.SceneObject, cover => cover.Active = false);
        binding.onActiveNow.Call(menu, ChangeCar);
    }

    private static DerbyProgressItemBinding Bind(SceneObject host, UpgradePathItem item)
    {
        var isOffered = SkarvelCarUpgradeSystem.IsSingleSelectUpgrade(item);
        var binding = host.Add<DerbyProgressItemBinding>(binding => (binding.guid, binding.autoActivate) = (item.guid, !isOffered));
        if (isOffered)
        {
            binding.onUnlockNow.Call(binding, ChooseIfNoneIs);
        }

        return binding;
    }

    /// <summary>A career's first car and paint are chosen as they unlock; after that the player's choice stands.</summary>
    private static void ChooseIfNoneIs(DerbyProgressItemBinding binding)
    {
        var type = SkarvelCarUpgradeSystem.GetProgressItem(binding.guid)?.updateType;
        var path = SkarvelCarUpgradeSystem.GetProgressMetaData() ?? UpgradePaths.Standard;
        if (type is not null && !path.items.Exists(item => item.updateType == type && SkarvelCarUpgradeSystem.IsProgressItemActive(item.guid)))
        {
            binding.Activate();
        }
    }

    /// <summary>Items also become active before the garage has opened, and then there is no car to change.</summary>
    private static void ChangeCar(DerbyGameMenuUI menu)
    {
        if (menu.carSpot.Children.Count > 0)
        {
            menu.RespawnCurrentCar();
        }
    }
}
