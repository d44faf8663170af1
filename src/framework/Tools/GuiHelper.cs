using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Tools;

/// <summary>Debug text over everything else, without a canvas of the caller's own.</summary>
public static class GuiHelper
{
    private const float FontSize = 16;

    private static DebugText? shown;

    static GuiHelper() => Statics.Track(typeof(GuiHelper));

    /// <summary>Shows text for this frame alone, in an area at the top left whose size is a share of the screen's.</summary>
    public static void DrawDebugText(string text, float viewportWidth = 0.4f, float viewportHeight = 1)
    {
        shown = shown.OrNull() ?? CreateOverlay();
        shown.Show(text, new Vector2(viewportWidth, viewportHeight));
    }

    private static DebugText CreateOverlay()
    {
        var canvas = new SceneObject("DebugText");
        canvas.Add<UiCanvas>().SortingOrder = int.MaxValue;
        var area = canvas.AddChild("Text");
        area.Add<UiText>(label =>
        {
            (label.FontSize, label.Alignment, label.Outline) = (FontSize, Alignment.TopLeft, Color.Black);
            (label.Wraps, label.IsRich) = (true, false);
        });
        return area.Add<DebugText>();
    }

    private sealed class DebugText : Component
    {
        private int frame;

        public void Show(string text, Vector2 size)
        {
            var area = UiRect.Of(this);
            (area.AnchorMin, area.AnchorMax) = (new Vector2(0, 1 - size.Y), new Vector2(size.X, 1));
            area.SetOffsets(Vector2.Zero, Vector2.Zero);
            Require<UiText>().Text = text;
            SceneObject.Active = true;
            frame = Clock.Frame;
        }

        protected override void OnLateFrame() => SceneObject.Active = frame == Clock.Frame;
    }
}
