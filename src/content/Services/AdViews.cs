/*
 * Registers three screen templates under fixed paths: a full-screen ad card, and plain rectangles
 * for the banner and the MRec. Register has to run before the offline mediation asks the library
 * for those paths. BuildCard lays out header, poster, progress bar and two notes in one column,
 * then hands the parts that change to OfflineAdCard on the same root. BuildRectangle serves both
 * smaller formats, which differ only in name and size and carry no component of their own to drive
 * them.
 */
using Tarnwick.Content.Ui;
using Tarnwick.Offline;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Services;

/// <summary>What the offline ad network shows: a card for full-screen ads, and labelled rectangles for the banner and the MRec.</summary>
public static class AdViews
{
    public const string CardPath = "Services/AdCard";
    public const string BannerPath = "Services/AdBanner";
    public const string MRecPath = "Services/AdMRec";
    public const string Heading = "Advertisement (offline)";

    /// <summary>Over everything else; the card also covers the banner and the MRec.</summary>
    private const int SortingOrder = 900;

    public static void Register(Catalogue catalogue)
    {
        catalogue.Template(CardPath, BuildCard);
        catalogue.Template(BannerPath, root => BuildRectangle(root, "Banner", 640, 96));
        catalogue.Template(MRecPath, root => BuildRectangle(root, "MRec", 360, 300));
    }

    private static void BuildCard(SceneObject root)
    {
        // One above the rectangles' 900, so 901: with equal orders nothing here would settle which
        // is drawn on top.
        root.MakeCanvas(SortingOrder + 1);
        root.Add<InputBlocker>();
        root.AddBackdrop(opacity: 0.9f);

        var panel = root.AddPanel("Card").Sized(960, 680).Column(3 * Theme.Grid, Theme.Padding, stretch: true);
        var header = panel.AddBox("Header").Tall(Theme.FieldHeight).Row(align: Alignment.Left);
        header.AddIcon(Icon.Video, color: Theme.Blue);
        header.AddLabel(Heading, Theme.ButtonTextSize);
        // Takes up the free width of the row, which pushes the countdown to the right end.
        header.AddSpacer();
        // The chain ends on the label, so the card receives the number's text and not the disc
        // around it.
        var countdown = header.AddImage("Countdown", Shapes.Disc, Theme.Well).Sized(Theme.FieldHeight).AddLabel("2", Theme.ButtonTextSize)
            .Stretch();

        AddPoster(panel);
        // Keeps the bar's fill, not the whole bar, because the fill is what the card moves on from
        // 0.
        var progress = panel.AddBar("Progress", fill: 0, height: 20).Fill;
        var rewardNote = AddNote(panel, Icon.Gift, "Your reward is on its way");
        // Starts hidden while the reward note starts visible; the card gets both and so can swap
        // them.
        var breakNote = AddNote(panel, Icon.Flag, "Hang tight, back in a moment").Hidden();
        root.Add<OfflineAdCard>(card =>
            (card.Countdown, card.Progress, card.RewardNote, card.BreakNote) = (countdown, progress, rewardNote, breakNote));
    }

    /// <summary>One of the derby's invented sponsors.</summary>
    private static void AddPoster(UiImage panel)
    {
        var poster = panel.AddCard("Poster", Color.Hex(0xC9382C)).Tall(420);
        // Cuts off the glow where its offset of -100 carries it past the poster's left edge.
        poster.SceneObject.Add<UiClip>();
        poster.AddImage("Glow", Shapes.Glow, Theme.Orange.WithAlpha(0.8f)).Sized(620, 420).Anchor(Alignment.Left, -100);
        poster.AddImage("Disc", Shapes.Disc, Theme.Accent).Sized(290).Anchor(Alignment.Left, 56).AddIcon(Icon.Tyre, 236, Theme.Ink);

        var words = poster.AddColumn("Words", spacing: 0, Alignment.Left).Anchor(Alignment.Left, 392);
        words.AddLabel("OLD MABEL'S", Theme.HeadingSize, Theme.Accent);
        words.AddLabel("TYRES", 136).Shadow = Theme.Ink.WithAlpha(0.35f);
        words.AddLabel("Round, when you get them.", Theme.BodySize);
    }

    /// <summary>
    /// Returns the whole row, so that icon and text are shown or hidden together. The row is named
    /// after its icon ("Gift", "Flag"), so two notes with one icon would share a name.
    /// </summary>
    private static SceneObject AddNote(UiImage panel, Icon icon, string text)
    {
        var note = panel.AddBox(icon.ToString()).Tall(5 * Theme.Grid).Row();
        note.AddIcon(icon, 4 * Theme.Grid, Theme.MutedText);
        note.AddLabel(text, color: Theme.MutedText);
        return note.SceneObject;
    }

    /// <summary>
    /// The format is both the plate's object name and its visible label.
    /// </summary>
    private static void BuildRectangle(SceneObject root, string format, float width, float height)
    {
        root.MakeCanvas(SortingOrder);
        var plate = root.AddCard(format, Theme.Well).Sized(width, height).Column(spacing: 0, align: Alignment.Center);
        plate.TakesPresses = true;
        plate.AddFrame(Theme.Steel);
        plate.AddLabel(format);
        plate.AddLabel(Heading, Theme.CaptionSize, Theme.MutedText);
    }
}
