/*
 * Fills one panel with rows of widgets, then times a thousand frames with the draw list built
 * after each and a thousand without, so that the gap between the two timings is the cost of
 * building the list.
 */
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>The cost of a crowded screen: pointer events, layout and the draw list, without the drawing itself.</summary>
internal static class CanvasBench
{
    /// <summary>
    /// Each row holds four widgets, so 25 rows put 100 on the panel.
    /// </summary>
    private const int Rows = 25;

    public static void Run()
    {
        using var game = new TestGame();
        new SceneObject("Events").Add<UiEventSystem>();
        var panel = new SceneObject("Canvas").MakeCanvas().AddPanel("Panel").Column(fit: Fit.Both);
        for (var i = 0; i < Rows; i++)
        {
            var row = panel.AddRow("Row");
            row.AddChip("Purse", Icon.Coin, "12,450");
            row.AddLabel("Last car running").Outlined();
            row.AddBar("Health");
            row.AddButton("Race", ButtonStyle.Primary, Icon.Flag);
        }

        var list = new DrawList();
        var (milliseconds, bytes) = Measure.Each(1000, () =>
        {
            game.RunFrames();
            Canvases.Draw(null, list);
        });
        Measure.Report("canvas_elements", panel.AllInChildren<UiRect>().Count);
        // Four vertices make a quad; the count is read after the timed frames because only they
        // fill the list.
        Measure.Report("canvas_quads", list.Vertices.Length / 4);
        Measure.Report("canvas_ms_per_frame", milliseconds);
        Measure.Report("canvas_bytes_per_frame", bytes);
        // Runs on the same panel, so only the missing Draw call sets it apart from the first
        // timing.
        Measure.Report("canvas_ms_per_frame_undrawn", Measure.Each(1000, () => game.RunFrames()).Milliseconds);
    }
}
