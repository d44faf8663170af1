/*
 * Plays a paint task on the front of the box and checks when it counts as done, once for erasing
 * and once for filling. Scrub turns points on the face into screen positions and drags the pressed
 * pointer over them, while the test decides when to lift it. Judged writes the outcome to Trace,
 * so an empty Trace means that the task is still open.
 */
using System.Numerics;
using Orbel.Levels;
using Orbel.Painting;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;
using static Orbel.Levels.ActionPaint;
using static Tarnwick.LevelFlow.Tests.SkillLevel;
using static Tarnwick.LevelFlow.Tests.TestAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class PaintTests
{
    [Theory]
    [InlineData(SuccessConditions.Erase)]
    [InlineData(SuccessConditions.Fill)]
    public void Scrubbing_the_whole_face_completes_the_task_when_the_finger_lifts(SuccessConditions goal)
    {
        using var game = Play<ActionPaint>((task, level) =>
        {
            task.successConditions = goal;
            task.AddChild("Spray").Add<PaintInput>();
            level.Box().SceneObject.Add<PaintManager>(face => face.startColor = Color.Hex(0x8A4B2A));
            level.Box().SceneObject.Transform.SetParent(task.Transform);
            level.AddChild("Brush").Add<PaintController>();
            task.onComplete.Judged(task.onFail);
        });
        // Three of fourteen rows cover only the lowest part of the face, so lifting the finger
        // here must not complete the task.
        Scrub(game, rows: 3);
        game.ReleasePointer();
        game.RunFor(0.3);
        Assert.Empty(Trace);

        Scrub(game, rows: 14);
        game.RunFor(0.3);
        Assert.Empty(Trace);
        game.ReleasePointer();
        game.RunFor(0.3);
        Assert.Equal(["won", "after"], Trace);
    }

    /// <summary>Sweeps the finger to and fro across the face, from the bottom up, without lifting it.</summary>
    private static void Scrub(TestGame game, int rows)
    {
        var camera = SceneCamera.Main!;
        // Takes offsets from the middle of the face: the box is centred at height 1 and its front
        // lies at z = -0.5.
        Vector2 At(float x, float y) => camera.WorldToScreen(new Vector3(x, 1 + y, -0.5f)).XY();
        game.PressPointer(At(-0.5f, -0.5f));
        for (var row = 0; row < rows; row++)
        {
            // The middle of each of fourteen equal bands, from about -0.46 for row 0 to 0.46 for
            // row 13, whatever the number of rows asked for.
            var y = -0.5f + ((row + 0.5f) / 14);
            for (var step = 0; step <= 10; step++)
            {
                var x = -0.5f + (step / 10f);
                game.MovePointer(At(row % 2 == 0 ? x : -x, y));
            }
        }
    }
}
