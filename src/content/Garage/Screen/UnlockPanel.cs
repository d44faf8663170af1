/*
 * Builds the unlock bar at the top of the screen and stores its changing parts on the menu, which
 * thereby gets its root, pictures, labels and reveal. Add lays out the steady parts, and AddReveal
 * adds a hidden layer whose animation starts when it is switched on. The picture's fill is the one
 * source of progress, since a FillFollower copies it to the bar.
 */
using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Garage;

/// <summary>The bar over the car that fills toward the next unlock, and its reveal.</summary>
internal static class UnlockPanel
{
    private const float Height = 196;
    private const float Inset = GarageScreen.PanelPadding;
    private const float PictureWidth = 280;
    /// <summary>
    /// Where the texts start: 280 + 2 * 20 + 4 = 324 from the panel's left edge.
    /// </summary>
    private const float TextLeft = PictureWidth + (2 * Inset) + 4;
    private const float TextWidth = 400;
    private const float NextWidth = 112;

    private static Color Shadowed => Color.Grey(0.13f);

    private static Sprite Rays => ArtCache.Get("garage.rays", () => Painter.Sprite(256, 256, painter => painter.Star(
        128, 128, 128, Brush.Radial(new Vector2(128), 128, Color.White, Color.White.WithAlpha(0.3f)), points: 16, waist: 0.3f)));

    public static void Add(UiRect screen, DerbyGameMenuUI menu)
    {
        // The width adds up to 324 + 400 + 112 + 2 * 20 + 4 = 880, so a change to one of the
        // widths above resizes the panel with it.
        var panel = screen.AddPanel("Unlock").Sized(TextLeft + TextWidth + NextWidth + (2 * Inset) + 4, Height).Anchor(Alignment.Top);
        menu.rootProgress = panel.SceneObject;
        var frame = AddPictureFrame(panel, Theme.Steel);
        panel.AddCaption("NEXT UNLOCK").Anchor(Alignment.TopLeft, TextLeft, 32);
        // Added ahead of the picture so that the reveal's orange mount and rays lie over the steel
        // frame but behind the car.
        AddReveal(panel, menu);

        var picture = panel.AddBox("Picture").Sized(frame.UiRect.Width, frame.UiRect.Height - Theme.Gap).Anchor(Alignment.Left, Inset);
        // Silhouette and fill stretch over the same box, so the bright picture covers the dark one
        // exactly as far as it is filled.
        menu.progressSilhouette = AddPicture(picture, "Silhouette", Shadowed);
        menu.progressFill = AddPicture(picture, "Fill", Color.White);

        // The label is 280 wide and ends at 604; the percentage starts at 608, so the two never
        // overlap.
        menu.txtLabel = panel.AddLabel("", Theme.HeadingSize, align: Alignment.Left).Sized(TextWidth - 120, 56)
            .Anchor(Alignment.Left, TextLeft, -2);
        menu.txtPercentage = panel.AddLabel("", Theme.HeadingSize, Theme.Accent, Alignment.Right)
            .Sized(116, 56).Anchor(Alignment.Left, TextLeft + TextWidth - 116, -2);
        var bar = panel.AddBar("Bar", fill: 0, width: TextWidth, height: 30);
        // The follower reads menu.progressFill, so the fill picture must exist by now.
        bar.Track.Anchor(Alignment.BottomLeft, TextLeft, 28).SceneObject
            .Add<FillFollower>(follower => (follower.Leader, follower.Follower) = (menu.progressFill, bar.Fill));

        var next = panel.AddCard("Next", Theme.Steel).Sized(NextWidth, Height - (2 * Inset)).Anchor(Alignment.Right, Inset);
        menu.txtLabelNext = next.AddLabel("THEN", GarageScreen.SmallText, Theme.Silver).Anchor(Alignment.Top, 0, Theme.Gap);
        menu.progressSilhouetteNext = AddPicture(next, "Silhouette", Shadowed).Stretch(Theme.Grid, Theme.Grid, Theme.Grid, 40);
    }

    private static UiImage AddPictureFrame(SceneEntity parent, Color color) =>
        parent.AddCard("Mount", color).Sized(PictureWidth, Height - (2 * Inset)).Anchor(Alignment.Left, Inset);

    private static UiImage AddPicture(SceneEntity parent, string name, Color color)
    {
        // The trophy holds the place until another sprite is set.
        var picture = parent.AddImage(name, Icons.Of(Icon.Trophy), color).Stretch();
        picture.KeepsAspect = true;
        return picture;
    }

    private static void AddReveal(UiImage panel, DerbyGameMenuUI menu)
    {
        var reveal = panel.AddBox("Reveal").Stretch().Hidden();
        reveal.AddFrame(Theme.Accent, Theme.PanelRadius);
        var window = AddPictureFrame(reveal, Theme.Orange).AddBox("Window").Stretch(4);
        // The rays are 400 across and turn, while the window is only 272 by 148, so they have to
        // be clipped to it.
        window.SceneObject.Add<UiClip>();
        window.AddImage("Rays", Rays, Color.Hex(0xFFF0A8)).Sized(400);
        var banner = reveal.AddPill("Banner", Theme.Success).Sized(260, 48).Anchor(Alignment.TopLeft, TextLeft - 4, Inset)
            .Pivoted(Alignment.Center);
        banner.Row(Theme.Grid).AddIcon(Icon.Gift, 30);
        banner.AddLabel("UNLOCKED!", Theme.BodySize);

        // The paths are object names below the reveal: renaming Banner, Mount, Window or Rays
        // would detach its track.
        var burst = new MotionClip("Burst")
            .Animate("Banner", Properties.LocalScale, Ease.Overshoot, (0, new Vector3(0.6f)), (0.3f, Vector3.One))
            .Animate("Mount/Window/Rays", Properties.LocalEuler, Ease.Out, (0, Vector3.Zero), (1.5f, new Vector3(0, 0, 60)));
        reveal.SceneObject.Add<ClipPlayer>(player => (player.DefaultClip, player.PlayOnEnable) = (burst, true));
        reveal.SceneObject.CheersWhenShown(menu);
        menu.unlockVisual = reveal.SceneObject;
    }
}
