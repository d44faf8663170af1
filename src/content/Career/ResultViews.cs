/*
 * Builds the screens at the end of a career match and wires them to one DerbyGameUI.
 * AddResultViews makes the canvas and that component first, because the builders of the views
 * store their texts, icons and badges in its fields and point their buttons at its click methods.
 * The succeed view, the fail view and the ad cover all start hidden. AddBanner and AddBadge make
 * the parts that drop in, through Lands.
 */
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Tarnwick.Content.Career;

/// <summary>What a career match ends with: the succeed view around the podium, the fail view, and the cover of an ad break.</summary>
public static class ResultViews
{
    /// <summary>
    /// The titles are taken from DerbyGameUI, so the text built here and the component's own
    /// constants cannot drift apart.
    /// </summary>
    public const string SucceedTitle = DerbyGameUI.SucceedTitleText;
    public const string FailTitle = DerbyGameUI.FailTitleText;
    public const string NotQualifiedTitle = DerbyGameUI.NotQualifiedTitleText;
    public const string Continue = "CONTINUE";
    public const string Restart = "TRY AGAIN";

    /// <summary>Over the HUD and the menus, under the curtains and the ads.</summary>
    private const int SortingOrder = 50;

    private const float BannerWidth = 1000;
    private const float BannerHeight = 152;
    private const float BadgeSize = 360;
    private const float TableWidth = 400;

    /// <summary>On a canvas of its own, because the match switches the framework's UI root off when it ends.</summary>
    public static void AddResultViews(this SceneBuilder scene)
    {
        var root = scene.Add("Career views");
        root.MakeCanvas(SortingOrder);
        var ui = root.Add<DerbyGameUI>();
        // The builders get ui as well as root, since they fill further fields of it besides the
        // one assigned here.
        ui.viewSucceed = AddSucceedView(root, ui);
        ui.viewFail = AddFailView(root, ui);
        ui.adBreakOverlay = AddAdBreak(root);
    }

    /// <summary>Keeps to the edges: the middle belongs to the podium.</summary>
    private static AnimatedDisplayObject AddSucceedView(SceneObject root, DerbyGameUI ui)
    {
        var view = root.AddBox("Succeed").Stretch().Hidden();
        view.AddImage("Shade", Shapes.Fade, Theme.Ink.WithAlpha(0.55f)).Band(Alignment.Top, 320);
        view.AddImage("Shade", Shapes.Fade, Theme.Ink.WithAlpha(0.55f)).Band(Alignment.Bottom, 240).Turned(180);
        // The pivot goes to the middle so that the growth in Lands spreads evenly to all sides,
        // instead of from the edge the banner is anchored to.
        var banner = AddBanner(view, SucceedTitle, Theme.Success, Icon.Flag).Anchor(Alignment.Top, 0, Theme.Margin).Pivoted(Alignment.Center);
        (ui.succeedBanner, ui.noPointsBanner) = (banner, ResultPictures.Banner(Theme.Steel));
        // Picks up the label that AddBanner made. A second text inside the banner would make this
        // lookup ambiguous.
        ui.textSucceedTitle = banner.InChildren<UiText>();

        // The three badges share one corner and would cover each other, so each is hidden by
        // itself, apart from the view around it.
        ui.rootPos1 = AddBadge(view, "1", "WINNER", Theme.Accent);
        ui.rootPos2 = AddBadge(view, "2", "SECOND", Theme.Silver);
        ui.rootPos3 = AddBadge(view, "3", "THIRD", Theme.Bronze);
        ui.proMatchResult = view.AddLeagueTable(TableWidth, rowHeight: 56, "Match points")
            .Anchor(Alignment.TopRight, Theme.Margin, Theme.Margin);

        var next = view.AddStyledButton(Continue, ButtonStyle.Primary, Icon.Play).Sized(440, 104).Anchor(Alignment.Bottom, 0, Theme.Margin);
        next.Pivoted(Alignment.Center).onValidClick.Call(ui, target => target.ClickContinue());
        return view.SceneObject.FadesInAndOut(seconds: 0.35f);
    }

    private static AnimatedDisplayObject AddFailView(SceneObject root, DerbyGameUI ui)
    {
        var view = root.AddBox("Fail").Stretch().Hidden();
        view.AddBackdrop(opacity: 0.5f);
        view.AddImage("Glow", Shapes.Glow, Theme.Danger.WithAlpha(0.35f)).Sized(1700, 1100);

        // Content is aligned to the bottom, away from the edge that the banner overlaps.
        var panel = view.AddPanel("Card")
            .Sized(900, 500).Anchor(Alignment.Center, 0, -70).Column(3 * Theme.Grid, 6 * Theme.Grid, Alignment.Bottom);
        // The first of two fail icons; the banner's own is added below. Code that swaps the icon
        // has to reach both.
        ui.failIcons.Add(panel.AddIcon(Icon.Wrench, 96, Theme.MutedText));
        ui.textFailReason = panel.AddParagraph("", 780, Theme.ButtonTextSize);
        var buttons = panel.AddBox("Buttons").Sized(800, Theme.ButtonHeight + Theme.Gap).Row(3 * Theme.Grid, align: Alignment.Bottom);
        buttons.AddStyledButton(Continue, icon: Icon.Garage).onValidClick.Call(ui, target => target.ClickContinue());
        buttons.AddStyledButton(Restart, ButtonStyle.Primary, Icon.Restart).onValidClick.Call(ui, target => target.ClickRestart());

        // A child of the view and not of the card, so the card's column does not lay it out. Its
        // centre lies 260 from the card's, against a half height of 250, so it straddles the
        // card's edge.
        var banner = AddBanner(view, FailTitle, Theme.Danger, Icon.Crash).Anchor(Alignment.Center, 0, 190).Turned(2);
        ui.textFailTitle = banner.InChildren<UiText>();
        // Finds the icon by the name of its object, so that name must stay as it is for the
        // banners made by AddBanner.
        ui.failIcons.Add(banner.Transform.Child("Icon")!.Require<UiImage>());

        // A car that came home whole in too low a place has no dents to beat out.
        ui.placedIcon = Icons.Of(Icon.Flag);
        return view.SceneObject.FadesInAndOut(seconds: 0.5f);
    }

    private static SceneObject AddAdBreak(SceneObject root)
    {
        // Fully opaque, and returned as a bare object with no fade, unlike the two views.
        var cover = root.AddBackdrop(opacity: 1).Named("Ad break").Row(3 * Theme.Grid).Hidden();
        cover.AddIcon(Icon.Video, 80, Theme.Blue);
        cover.AddLabel("AD BREAK", Theme.TitleSize);
        return cover.SceneObject;
    }

    /// <summary>
    /// Sets the look and the landing but no position: each caller anchors the banner itself.
    /// </summary>
    private static UiImage AddBanner(UiRect view, string title, Color color, Icon icon)
    {
        var banner = view.AddImage("Banner", ResultPictures.Banner(color)).Sized(BannerWidth, BannerHeight).Row(3 * Theme.Grid);
        banner.AddIcon(icon, Theme.TitleSize);
        banner.AddLabel(title, Theme.TitleSize).Shadow = Theme.Ink.WithAlpha(0.45f);
        Lands(banner);
        return banner;
    }

    private static Transform AddBadge(UiRect view, string place, string caption, Color metal)
    {
        // The width of 360 gives a height of 450, the proportions of the rosette picture.
        var badge = view.AddImage($"Place {place}", ResultPictures.Rosette(metal)).Sized(BadgeSize, 1.25f * BadgeSize)
            .Anchor(Alignment.TopLeft, Theme.Margin, Theme.Margin).Pivoted(Alignment.Center).Turned(6).Hidden();
        // The rosette's head is centred 256 of 640 pixels down, which is 45 units above the middle
        // of the badge at this size. That is why the two labels have uneven offsets from the
        // middle.
        badge.AddLabel(place, 150, Theme.Ink).Anchor(Alignment.Center, 0, 66);
        badge.AddLabel(caption, Theme.BodySize, Theme.Ink).Anchor(Alignment.Center, 0, -18);
        Lands(badge);
        return badge.Transform;
    }

    /// <summary>The element drops onto the screen whenever it appears.</summary>
    private static void Lands(UiImage element)
    {
        // Grows the element itself from a fifth of its size to full size in 0.4 seconds, passing
        // full size briefly before it settles. Real time keeps the drop going at its own pace even
        // if game time is slowed or stopped.
        var drop = new MotionClip("Land").Animate("", Properties.LocalScale, Ease.Overshoot, (0, new Vector3(0.2f)), (0.4f, Vector3.One));
        element.SceneObject.Add<StateAnimator>(animator => animator.State("Land", drop).UsesRealTime = true);
    }
}
