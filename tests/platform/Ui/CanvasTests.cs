/*
 * Checks how rectangles, layouts, text and images on a canvas are placed and what they add to a
 * draw list. The base class supplies a window of 1000 by 600 with a canvas at one pixel to a unit,
 * so expected numbers can be read as pixels. Geometry tests read ScreenRect, some of them without
 * running a frame. Drawing tests call Draw, which refills the shared list and returns its
 * vertices, and then look at the list's batches if they need them.
 */
using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class CanvasTests : CanvasFixture
{
    /// <summary>
    /// Each draw replaces the contents, so batches and window coverage describe the latest draw
    /// only; vertices of an earlier one survive just in the array that Draw returned.
    /// </summary>
    private readonly DrawList list = new();

    [Fact]
    public void Changing_anchors_keeps_the_numbers_and_a_stretched_rectangle_follows_its_parent_at_once()
    {
        var parent = Box(Canvas, 100, 100, 400, 200);
        var child = Box(parent, 10, 10, 20, 20);

        // The position of 20 is the box's centre, 10 + 10. With the anchors now spanning the
        // parent, the unchanged 20 is added to the parent's size, giving 420 by 220, and the
        // centre lies 20 right of and above the parent's centre.
        child.AnchorMax = Vector2.One;
        Assert.Equal((new Vector2(20), new Vector2(20)), (child.AnchoredPosition, child.ExtraSize));
        AssertNear(new Rect(110, 110, 420, 220), child.ScreenRect);

        // No frame runs between the change and the check, so the child must be up to date as soon
        // as its parent is resized.
        parent.OffsetMax += new Vector2(100, 0);
        AssertNear(new Rect(110, 110, 520, 220), child.ScreenRect);
    }

    [Fact]
    public void Rectangle_and_transform_follow_each_other_through_moves_reparenting_and_copying()
    {
        var (left, right) = (Box(Canvas, 0, 0, 200, 200), Box(Canvas, 500, 0, 400, 400));
        var child = Box(left, 10, 10, 20, 20);

        child.Transform.Position = new Vector3(50, 60, 0);
        Assert.Equal(new Vector2(50, 60), child.AnchoredPosition);
        // A copy keeps its numbers relative to the new parent, so it lands at 500 + 50 - 10 = 540.
        AssertNear(new Rect(540, 50, 20, 20), child.CreateCopy(right.Transform).ScreenRect);

        // Reparenting keeps the place on screen instead, so the box stays at 40 although its
        // parent now begins at 500.
        child.Transform.SetParent(right.Transform);
        AssertNear(new Rect(40, 50, 20, 20), child.ScreenRect);
    }

    /// <summary>
    /// The scale is the smaller of the two ratios to 1920 by 1080. For 1024 by 768 that is 1024 /
    /// 1920 = 0.533, so the height becomes 768 / 0.533 = 1440 units and nothing of the reference is
    /// cut off.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    public void The_scaler_keeps_the_whole_reference_in_view(int width, int height, float unitsWide, float unitsHigh)
    {
        Canvas.SceneObject.Add<UiScaler>();

        Game.ResizeWindow(width, height);
        Game.RunFrames();

        AssertNear(new Rect(-unitsWide / 2, -unitsHigh / 2, unitsWide, unitsHigh), Canvas.UiRect.Rect);
        AssertNear(new Rect(0, 0, width, height), Canvas.UiRect.ScreenRect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_element_of_a_camera_canvas_stands_in_the_world_where_the_camera_sees_it(bool orthographic)
    {
        // The viewport starts at 0.2 * 1000 = 200 pixels, which moves the box from 100 to 300 on
        // screen. The camera's odd position and yaw keep the world position from matching by
        // chance.
        var camera = new SceneObject("Camera").At(5, 20, -3, yaw: 70).Add<SceneCamera>();
        (camera.IsOrthographic, camera.Viewport, Canvas.Camera) = (orthographic, new Rect(0.2f, 0, 0.8f, 0.5f), camera);
        var image = Box(Canvas, 100, 50, 40, 40).SceneObject.Add<UiImage>();

        Game.RunFrames();

        AssertNear(new Rect(300, 50, 40, 40), image.UiRect.ScreenRect);
        Assert.InRange(Vector2.Distance(new Vector2(320, 70), camera.WorldToScreen(image.Transform.Position).XY()), 0, 0.1f);
        // The image's one quad is drawn for its own camera only, and the pass without a camera
        // leaves it out.
        Assert.Equal((4, 0), (Draw(camera).Length, Draw().Length));
    }

    [Fact]
    public void A_column_fits_its_wrapped_text_and_a_row_shares_out_what_is_left_in_one_rebuild()
    {
        // Padding leaves 220 - 20 = 200 units of width for the children, and the starting height
        // of 10 has to be replaced by the fitted one.
        var column = Box(Canvas, 0, 0, 220, 10).SceneObject.Add<UiLayout>();
        (column.IsColumn, column.Stretches, column.Fit, column.Spacing, column.Padding) = (true, true, Fit.Height, 5, new Vector4(10));
        var text = column.AddChild("Text").Add<UiText>();
        (text.Text, text.Wraps, text.Fit) = ("Last car running wins the purse", true, Fit.Height);
        // The column has to narrow this to 200 before the text is wrapped and its height taken; a
        // height measured at 1000 would be stale.
        text.UiRect.Width = 1000;
        // An inactive child must add neither its size nor a spacing, which is why the expected
        // height has a single 5.
        Box(column, 0, 0, 500, 500).SceneObject.Active = false;
        var row = Box(column, 0, 0, 1, 30).SceneObject.Add<UiLayout>();
        Box(row, 0, 0, 50, 30);
        var rest = Box(row, 0, 0, 1, 30).SceneObject.Add<UiLayoutItem>(item => item.Flex = 1);

        UiLayout.Rebuild(column);

        Assert.True(text.Layout.LineCount > 1);
        Assert.Equal(10 + text.TextSize.Y + 5 + 30 + 10, column.UiRect.Height, tolerance: 0.01);
        // The row is 200 wide and its first box takes 50, so the flexible item gets 150 and starts
        // at 10 + 50 = 60.
        AssertNear(new Rect(60, column.UiRect.ScreenRect.Y + 10, 150, 30), rest.UiRect.ScreenRect);
    }

    [Fact]
    public void Text_shrinks_into_its_rectangle_and_grows_back()
    {
        var text = Box(Canvas, 0, 0, 150, 60)
            .SceneObject.Add<UiText>(label => (label.Text, label.ShrinksToFit) = ("Demolition derby", true));
        // The lower bound asks for at least nine tenths of the width, so text that shrinks further
        // than it needs to fails as well.
        Assert.InRange(text.TextSize.X, 135, 150);

        text.Text = "Go";
        // The short text must come out as large as the full font size makes it, so the earlier
        // shrinking leaves no trace.
        Assert.Equal(TextLayout.Measure("Go", new TextStyle(text.FontSize)), text.TextSize);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_a_filled_one_is_cut_instead_of_squeezed()
    {
        var image = Box(Canvas, 0, 0, 220, 100).SceneObject.Add<UiImage>();
        image.Sprite = new Sprite(new Texture(40, 40, [])) { Border = new Vector4(10) };

        var whole = Draw();
        image.Fill = 0.5f;
        var half = Draw();

        // The borders stay 10 wide at both ends and only the middle is stretched, from 10 to 210.
        Assert.Equal([0f, 10, 210, 220], whole.Select(vertex => vertex.Position.X).Distinct().Order());
        Assert.Equal(new Vector2(0, 1), whole[0].Uv);
        // Half of 220 is 110, where the whole image would also show u = 0.5; squeezing would have
        // carried u on to 1.
        Assert.Equal((110, 0.5f), (half.Max(vertex => vertex.Position.X), half.Max(vertex => vertex.Uv.X)));
    }

    [Fact]
    public void Text_and_plain_colour_share_a_batch_while_a_clip_starts_one_and_groups_multiply_alpha()
    {
        var outer = Box(Canvas, 0, 0, 100, 100).SceneObject;
        outer.Add<UiImage>().Sprite = new Sprite(new Texture(1, 1, []));
        outer.Add<UiGroup>().Alpha = 0.5f;
        // The space yields no quad, so the first batch counts the outer image, two letters and the
        // plain image: four.
        outer.AddChild("Text").Add<UiText>().Text = "A B";
        outer.AddChild("Plain").Add<UiImage>();
        var clipped = Box(outer, 20, 20, 30, 30).SceneObject;
        clipped.Add<UiClip>();
        clipped.Add<UiGroup>().Alpha = 0.5f;
        clipped.AddChild("Last").Add<UiImage>();

        var vertices = Draw();

        Assert.Equal([4, 1], list.Batches.ToArray().Select(batch => batch.QuadCount));
        AssertNear(new Rect(20, 20, 30, 30), list.Batches[1].Clip);
        // Nested groups multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(Color.White.WithAlpha(0.25f).Pack(), vertices[^1].Color);
    }

    /// <summary>
    /// Each failing case spoils one condition: alpha just below one, a sprite, or a single column
    /// of pixels left open.
    /// </summary>
    [Theory]
    [InlineData(1000, 600, 1, false, true)]
    [InlineData(1000, 600, 0.99f, false, false)]
    [InlineData(1000, 600, 1, true, false)]
    [InlineData(999, 600, 1, false, false)]
    public void Only_a_plain_opaque_image_over_the_whole_window_covers_it(float width, float height, float alpha, bool pictured, bool covers)
    {
        var image = Box(Canvas, 0, 0, width, height).SceneObject.Add<UiImage>();
        image.Sprite = pictured ? new Sprite(new Texture(1, 1, [])) : null;
        image.SceneObject.Add<UiGroup>().Alpha = alpha;

        Draw();

        Assert.Equal(covers, list.CoversWindow(new Vector2(1000, 600)));
    }

    [Fact]
    public void A_frame_with_layout_text_and_a_hovered_button_allocates_nothing()
    {
        var row = Pressable<UiButton>(Canvas, 0, 0, 300, 100).SceneObject.Add<UiLayout>();
        var text = row.AddChild("Text").Add<UiText>(label => label.Fit = Fit.Both);
        Game.MovePointer(new Vector2(50));
        // The first round warms up: buffers grow and code is compiled here, so that the second
        // round can be held to zero allocations.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void RunFrames()
        {
            for (var i = 0; i < 20; i++)
            {
                // Alternating between tagged and plain literals changes the text each frame, which
                // forces a new layout without creating a string here.
                text.Text = i % 2 == 0 ? "<color=red>12</color>" : "345";
                Game.RunFrames();
                // The Draw helper is avoided because its ToArray would allocate.
                Canvases.Draw(null, list);
            }
        }
    }

    /// <summary>
    /// Without a camera only the canvases that are not tied to one are drawn.
    /// </summary>
    private UiVertex[] Draw(SceneCamera? camera = null)
    {
        Canvases.Draw(camera, list);
        return list.Vertices.ToArray();
    }
}
