/*
 * Registers the template of a loading curtain: a stretched panel with a wheel, a label and two
 * chequered bands. Register builds the view hidden, AddBand fills a band with copies of one cached
 * sprite, and Rolling makes the looping clip that moves the parts. The clip finds its targets by
 * object name, so the names given while building and the paths in Rolling must agree.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Services;

/// <summary>The curtain behind which the game flow changes tasks: a tyre spinning between two chequered bands.</summary>
public static class TransitionContent
{
    /// <summary>A canvas whose one child is the view, inactive at first.</summary>
    public const string Path = "Ui/Transition";

    /// <summary>Over every screen of the game, under advertisements.</summary>
    public const int SortingOrder = 500;

    private const int SquareSize = 32;
    private const int SquaresInStrip = 8;
    private const int StripWidth = SquaresInStrip * SquareSize;

    /// <summary>Enough to span a 32:9 window while sliding.</summary>
    private const int StripsInBand = 16;

    /// <summary>
    /// Each column gets one Theme.Text square on the Theme.Ink ground, at y 0 in even columns and y
    /// 32 in odd ones, in a sprite of 256 by 64. The pattern repeats after two columns, so
    /// SquaresInStrip must stay even for neighbouring strips to join without a seam.
    /// </summary>
    private static Sprite Chequers => ArtCache.Get("transition.chequers", () => Painter.Sprite(StripWidth, 2 * SquareSize, painter =>
    {
        painter.Fill(Theme.Ink);
        for (var column = 0; column < SquaresInStrip; column++)
        {
            painter.Rect(column * SquareSize, column % 2 * SquareSize, SquareSize, SquareSize, Theme.Text);
        }
    }));

    public static void Register(Catalogue catalogue) => catalogue.Template(Path, root =>
    {
        root.MakeCanvas(SortingOrder);
        var view = root.AddImage("Curtain", color: Theme.Panel).Stretch().Hidden();
        view.TakesPresses = true;
        view.AddImage("Glow", Shapes.Glow, Theme.Accent.WithAlpha(0.12f)).Sized(1100);
        view.AddBox("Wheel").Anchor(Alignment.Center, 0, 48).AddIcon(Icon.Tyre, 200, Theme.Accent);
        view.AddLabel("LOADING", Theme.HeadingSize).Anchor(Alignment.Center, 0, -120);
        AddBand(view, Alignment.Top);
        AddBand(view, Alignment.Bottom);
        // The player sits on the view, so the clip's paths start there, and it starts whenever the
        // hidden view is activated.
        view.SceneObject.Add<ClipPlayer>(
            player => (player.DefaultClip, player.PlayOnEnable, player.UsesRealTime) = (Rolling(), true, true));
        view.SceneObject.FadesInAndOut(seconds: 0.25f);
    });

    private static void AddBand(UiImage view, Alignment edge)
    {
        var band = view.AddImage(edge.ToString(), color: Theme.Accent).Band(edge, (2 * SquareSize) + Theme.Gap, offset: 2 * Theme.Margin);
        var strips = band.AddRow("Strips", spacing: 0);
        for (var i = 0; i < StripsInBand; i++)
        {
            strips.AddImage("Strip", Chequers).Sized(StripWidth, 2 * SquareSize);
        }
    }

    private static MotionClip Rolling()
    {
        // A band travels from -64 to 64 or back, which is 128 units or two whole repeats of the
        // pattern, so the jump at the end of the loop does not show. The wheel's full turn closes
        // in the same way.
        var slide = new Vector2(2 * SquareSize, 0);
        return new MotionClip("Rolling", PlayWrap.Loop)
            .Animate("Wheel", Properties.LocalEuler, null, (0, Vector3.Zero), (1, new Vector3(0, 0, -360)))
            .Animate("Top/Strips", Properties.AnchoredPosition, null, (0, -slide), (1, slide))
            .Animate("Bottom/Strips", Properties.AnchoredPosition, null, (0, slide), (1, -slide));
    }
}
