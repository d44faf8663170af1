/*
 * Builds the mission map and turns the arcade's mission table into mission templates. Register
 * first adds a template for each mission, then the menu, whose slots fetch those templates by path
 * through MissionOf. Build lays out the backdrop, the top bar and the scrolling map, fills the map
 * with a panel for each cup, and adds the glow and the details popup last. Venue pictures are
 * painted in code and cached by level.
 */
using System.Linq;
using System.Numerics;
using BrontalEngine.Tools;
using Skarvel.Database.Missions;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Menus;

/// <summary>The mission map: a cup a panel, four missions a cup, each with a picture of its venue, and the details beside.</summary>
internal static class MissionMap
{
    private const float SlotWidth = 320;
    private const float SlotHeight = 250;
    /// <summary>
    /// The height of the picture's band within a slot of 250, which leaves less than 80 for the two
    /// lines of text beneath. PicturePixelsHigh is the size it is painted at; changing only one of
    /// them alters the picture's proportions.
    /// </summary>
    private const float PictureHeight = 170;
    private const float CupPadding = 4 * Theme.Grid;
    private const float PopupWidth = 440;
    private const int PictureWidth = 320;
    private const int PicturePixelsHigh = 170;

    public static void Register(Catalogue catalogue)
    {
        // The position in the table feeds the seed, 0, 3, 6 and so on, so inserting or reordering
        // missions gives the later ones other seeds.
        foreach (var (mission, index) in ArcadeMissions.All.Select((mission, index) => (mission, index)))
        {
            catalogue.Template(
                ResourcesManager.GetPath(ArcadeMissions.PathOf(mission), isGamePath: true),
                root => ArcadeMissions.Fill(root.Add<DerbyMission>(), mission, seed: index * 3));
        }

        catalogue.CanvasMenu<MissionSelectMenu>(Build);
    }

    /// <summary>
    /// The path must be formed exactly as in Register, or the slot asks for a template that nobody
    /// added.
    /// </summary>
    private static DerbyMission MissionOf(ArcadeMission row) =>
        Library.Require<DerbyMission>(ResourcesManager.GetPath(ArcadeMissions.PathOf(row), isGamePath: true));

    private static void Build(MissionSelectMenu menu)
    {
        (menu.Title, menu.PlayerProfileSprite) = ("Missions", Icons.Of(Icon.Flag));
        menu.AddBackdrop(opacity: 0.55f);
        // Invisible, but stretched over the whole menu and open to presses, so that a press beside
        // the other widgets lands on a button. It is added before them so that they lie above it.
        var background = menu.AddImage("Background", color: Color.Clear).Stretch();
        background.TakesPresses = true;
        menu.BackgroundButton = background.SceneObject.Add<UiButton>();

        var top = menu.AddBox("Top").Band(Alignment.Top, Theme.ButtonHeight, margin: Theme.Margin);
        menu.ButtonBack = top.AddIconButton(Icon.Back).Anchor(Alignment.Left).Named("Back");
        // Indented by the width of the back button and a padding, so the heading starts to the
        // right of it.
        top.AddLabel("MISSIONS", Theme.TitleSize, align: Alignment.Left).Anchor(Alignment.Left, Theme.ButtonHeight + Theme.Padding);
        var hint = menu.AddBox("Hint").Row(Theme.Gap, fit: Fit.Both).Anchor(Alignment.Bottom, 0, Theme.Gap);
        hint.AddIcon(Icon.Hand, Theme.IconSize - 8, Theme.MutedText);
        hint.AddLabel("Drag the map, pick a mission", Theme.CaptionSize, Theme.MutedText);

        // The scroll view has to exist before the cups, because they are added to its content; the
        // menu takes that same content as the root of its slots.
        var scroll = AddMap(menu);
        menu.ScrollRect = scroll;
        menu.MissionSlotsRoot = scroll.Content!.Transform;
        AddCups(menu, scroll.Content!);

        // The negative inset makes the frame 10 larger on every side than the area it is stretched
        // over. It starts switched off, as no slot is chosen yet.
        menu.SlotBorderGlow = menu.AddImage("Glow", Shapes.Frame, Theme.Accent).Stretch(-10).UiRect;
        menu.SlotBorderGlow.SceneObject.Active = false;
        menu.MissionDetailsPopupBox = AddPopup(menu);
        menu.Fades();
    }

    private static MissionSelectScrollRect AddMap(MissionSelectMenu menu)
    {
        // The last inset is the top bar's height with a margin above and below it, so the map
        // begins under the bar.
        var view = menu.AddImage("Map", color: Color.Clear).Stretch(0, Theme.Margin, 0, Theme.ButtonHeight + (2 * Theme.Margin));
        // The image is transparent yet takes presses, so a drag can also begin in the gaps between
        // the cups.
        view.TakesPresses = true;
        view.SceneObject.Add<UiClip>();
        // Starts with no width and fits its row, so it grows with each cup added. The scrolling
        // range follows from the number of cups, and only sideways movement is enabled.
        var content = view.AddBox("Content").Band(Alignment.Left, 0).Row(Theme.Margin, Theme.Margin, fit: Fit.Width);
        return view.SceneObject.Add<MissionSelectScrollRect>(scroll => (scroll.Content, scroll.Horizontal, scroll.Vertical) = (content, true, false));
    }

    private static void AddCups(MissionSelectMenu menu, UiRect content)
    {
        // Links the groups into a chain: the first cup has null as its predecessor, each later one
        // the group built just before it.
        MissionSlotGroup? before = null;
        foreach (var cup in ArcadeMissions.Cups)
        {
            var panel = content.AddPanel(cup.Name).Column(Theme.Padding, CupPadding, fit: Fit.Both);
            // The callback captures the variable and not its value, so it has to run before the
            // end of the loop body assigns the next predecessor.
            var group = panel.SceneObject.Add<MissionSlotGroup>(group => group.PrecedingGroup = before);
            // As wide as a row of two slots with the gap between them: 2 * 320 + Theme.Padding.
            var header = panel.AddRow("Header", Theme.Gap, Alignment.Left).Wide((2 * SlotWidth) + Theme.Padding);
            header.AddCard("Badge", cup.Color).Sized(64).AddIcon(cup.Icon, 44, Theme.Ink);
            header.AddLabel(cup.Name.ToUpperInvariant(), Theme.HeadingSize, align: Alignment.Left);
            // Four missions make two rows of two; with an odd number the last row would hold a
            // single slot.
            foreach (var pair in cup.Missions.Chunk(2))
            {
                var row = panel.AddRow("Row", Theme.Padding);
                foreach (var mission in pair)
                {
                    AddSlot(row, mission, cup);
                }
            }

            before = group;
        }
    }

    private static void AddSlot(UiRect row, ArcadeMission mission, ArcadeCup cup)
    {
        var card = row.AddCard(mission.Name, Theme.Card).Sized(SlotWidth, SlotHeight);
        var slot = card.SceneObject.Add<MissionSlot>();
        // The slot refers to the mission template from the library, while its texts and picture
        // below come straight from the table row.
        slot.Mission = MissionOf(mission);
        slot.Button = card.MakeButton<UiButton>();
        // The picture is cached under the level, so missions at the same venue share one sprite.
        slot.ArenaImage = card.AddImage("Picture", Picture(mission.Level)).Band(Alignment.Top, PictureHeight, margin: Theme.Grid);
        // The whole card is the button; the picture lets presses through so that it doesn't block
        // them.
        slot.ArenaImage.TakesPresses = false;
        var kind = slot.ArenaImage.AddCard("Kind", Theme.Ink.WithAlpha(0.8f)).Sized(52).Anchor(Alignment.TopLeft, Theme.Grid, Theme.Grid);
        // Laps decide the kind of mission: above zero it is a race with a flag and a lap count, at
        // zero a derby with the crash icon and "Last car running". The caption below makes the
        // same test and has to agree.
        kind.AddIcon(mission.Laps > 0 ? Icon.Flag : Icon.Crash, 36);
        // A free mission gets no pill at all rather than one that reads 0.
        if (mission.EntryFee > 0)
        {
            var fee = slot.ArenaImage.AddPill("Fee", Theme.Ink.WithAlpha(0.8f)).Sized(120, 44).Anchor(Alignment.TopRight, Theme.Grid, Theme.Grid)
                .Row(Theme.Grid, fit: Fit.None);
            fee.AddIcon(Icon.Coin, 28);
            // The invariant culture keeps the digits the same whatever the player's language
            // settings.
            fee.AddLabel(mission.EntryFee.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.CaptionSize);
        }

        card.AddLabel(mission.Name, Theme.CaptionSize + 4, align: Alignment.Left).Band(Alignment.Bottom, 40, Theme.Padding - 6, Theme.Gap);
        card.AddLabel(mission.Laps > 0 ? $"{mission.Laps} laps" : "Last car running", Theme.CaptionSize - 4, cup.Color, Alignment.Left)
            .Band(Alignment.Bottom, 30, 6, Theme.Gap);
    }

    /// <summary>
    /// Builds the panel with empty values and switches it off; the returned component holds the
    /// texts and the start button to be filled for a chosen mission.
    /// </summary>
    private static MissionDetailsPopupBox AddPopup(MissionSelectMenu menu)
    {
        var panel = menu.AddPanel("Details").Wide(PopupWidth).Column(Theme.Gap, 5 * Theme.Grid, fit: Fit.Height, stretch: true)
            .Anchor(Alignment.Right, 50, 0);
        var popup = panel.SceneObject.Add<MissionDetailsPopupBox>();
        panel.AddLabel("Mission", Theme.HeadingSize);
        popup.LapsText = AddFact(panel, Icon.Flag, "Laps");
        popup.EarningsText = AddFact(panel, Icon.Trophy, "First prize");
        popup.EntryFeeText = AddFact(panel, Icon.Coin, "Entry fee");
        // The wrapping width is the panel's 440 less its padding of five grid steps on each side.
        popup.ConditionsText = panel.AddParagraph("Finish in the top three to earn stars.", PopupWidth - (10 * Theme.Grid), Theme.CaptionSize,
            Theme.MutedText);
        popup.StartButton = panel.AddHvButton("START", ButtonStyle.Primary, Icon.Play);
        panel.SceneObject.Active = false;
        return popup;
    }

    /// <summary>
    /// Returns only the value's text, which is empty for now. The spacer between the name and the
    /// value pushes the value to the right-hand edge.
    /// </summary>
    private static UiText AddFact(UiImage panel, Icon icon, string name)
    {
        var row = panel.AddCard(name, Theme.Card).Tall(72).Row(Theme.Gap).Padded(Theme.Gap, 0);
        row.AddIcon(icon, 40, Theme.Accent);
        row.AddLabel(name, Theme.BodySize, Theme.MutedText);
        row.AddSpacer();
        return row.AddLabel("", Theme.ButtonTextSize);
    }

    /// <summary>Sky, hills and the venue's ground, with the ring of an arena or the road of a track drawn over it.</summary>
    private static Sprite Picture(LevelType level) => ArtCache.Get((nameof(MissionMap), level), () =>
        Painter.Sprite(PictureWidth, PicturePixelsHigh, painter =>
        {
            var (ground, grass) = GroundOf(level);
            // Painted from back to front. The sky fades down to 70, the hills peak at 70 - 34 = 36
            // and 74 - 28 = 46, and the grass from 66 downwards covers their lower parts, leaving
            // only the tops above the horizon.
            painter.Rect(0, 0, PictureWidth, PicturePixelsHigh, Brush.Linear(Vector2.Zero, new Vector2(0, 70), Color.Hex(0x6FB7E8), Color.Hex(0xCFE8F2)));
            painter.Oval(70, 70, 130, 34, Color.Hex(0x5E8C4A)).Oval(250, 74, 120, 28, Color.Hex(0x6E9C55));
            painter.Rect(0, 66, PictureWidth, PicturePixelsHigh - 66, grass);
            var middle = new Vector2(PictureWidth / 2f, 118);
            switch (level)
            {
                case LevelType.ArenaSquare1_day:
                    // The stroke of 6 lies half inside its outline, so the ground is inset by 3 on
                    // each side: 220 - 6 = 214 wide and 84 - 6 = 78 high. The round arena does the
                    // same with radii 118 and 115.
                    painter.Rect(middle.X - 110, middle.Y - 42, 220, 84, Brush.Stroke(Theme.Silver, 6), radius: 18);
                    painter.Rect(middle.X - 107, middle.Y - 39, 214, 78, ground, radius: 16);
                    break;
                case LevelType.ArenaRound1_day or LevelType.ArenaRound2_day:
                    painter.Oval(middle.X, middle.Y, 118, 44, Brush.Stroke(Theme.Silver, 6)).Oval(middle.X, middle.Y, 115, 41, ground);
                    break;
                case LevelType.EightTrack01_day:
                    // The centres are 124 apart and the radii 66, so the two loops overlap by 8 in
                    // the middle and read as a figure of eight.
                    painter.Oval(middle.X - 62, middle.Y, 66, 34, Brush.Stroke(ground, 16)).Oval(middle.X + 62, middle.Y, 66, 34, Brush.Stroke(ground, 16));
                    break;
                default:
                    // Any level not named above, Oval02_day included, is drawn as a plain oval
                    // road.
                    painter.Oval(middle.X, middle.Y, 120, 40, Brush.Stroke(ground, 18));
                    break;
            }

            // A mark across the lower side of the ring or road, from 144 to 162 down the picture.
            painter.Rect(middle.X - 4, middle.Y + 26, 8, 18, Theme.Accent);
            for (var flag = 0; flag < 5; flag++)
            {
                // Five pennants at 34, 96, 158, 220 and 282, in alternating colours beginning and
                // ending with Danger. They end at 52 + 14 = 66, right where the grass begins.
                painter.Rect(34 + (flag * 62), 52, 20, 14, flag % 2 == 0 ? Theme.Danger : Theme.Accent);
            }
        }));

    /// <summary>
    /// Gives the colours only; the shape is chosen in Picture. A level without an entry takes the
    /// last pair, so a new venue needs a line here and, unless it is an oval, a case there.
    /// </summary>
    private static (Color Ground, Color Grass) GroundOf(LevelType level) => level switch
    {
        LevelType.ArenaRound1_day => (Color.Hex(0xCB9A62), Color.Hex(0x7DAA52)),
        LevelType.ArenaRound2_day => (Color.Hex(0xC68A5E), Color.Hex(0xA9A055)),
        LevelType.ArenaSquare1_day => (Color.Hex(0xB7A58C), Color.Hex(0x8A9C7A)),
        LevelType.EightTrack01_day => (Color.Hex(0x8C6A48), Color.Hex(0xC9A64B)),
        LevelType.Oval02_day => (Color.Hex(0xE0C58F), Color.Hex(0x6FA9B8)),
        _ => (Color.Hex(0x4C5058), Color.Hex(0x6FA552)),
    };
}
