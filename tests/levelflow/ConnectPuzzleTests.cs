/*
 * Plays a line-joining puzzle with a simulated pointer and checks whether the wiring is judged won
 * or lost. The test builds two items with a start and an end point each, plus a loose point, then
 * replays a string of drags such as "A start>B end". Names in that string are looked up among the
 * sphere colliders and projected to the screen, so they must match the names given at build time.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Threading;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Xunit;
using static Tarnwick.LevelFlow.Tests.SkillLevel;
using static Tarnwick.LevelFlow.Tests.TestAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class ConnectPuzzleTests
{
    /// <summary>
    /// Rows one, three and four mix in drags that must not count, namely start to start, begun at
    /// an end, or begun at the panel. Row two joins A's start to B's end and B's to A's, which is a
    /// finished but wrong wiring.
    /// </summary>
    [Theory]
    [InlineData("A start>B start, A start>A end, B start>B end", "won")]
    [InlineData("A start>B end, B start>A end", "lost")]
    [InlineData("A end>B start, A start>A end, B end>B start", "won")]
    [InlineData("Panel>A start, A start>A end, B start>B end", "won")]
    public void Lines_join_starts_to_ends_and_the_wiring_is_right_only_when_each_reaches_its_own(string drags, string outcome)
    {
        using var game = Play<ActionConnectPuzzle>((task, _) =>
        {
            foreach (var (name, y) in (System.ReadOnlySpan<(string, float)>)[("A", 2), ("B", 0)])
            {
                task.AddChild(name).Add<ConnectPuzzleItem>(item =>
                    (item.start, item.end) = (Point(task, name + " start", new(-2, y, 0)), Point(task, name + " end", new(2, y, 0))));
            }

            Point(task, "Panel", new(0, -2, 0));
            task.onComplete.Judged(task.onFail);
        });

        // A press on anything but an end point once kept the frame from ever ending: the drags run on a thread that may be given up.
        Exception? failed = null;
        var playing = new Thread(() =>
        {
            try
            {
                foreach (var drag in drags.Split(", "))
                {
                    var (from, to) = (drag.Split('>')[0], drag.Split('>')[1]);
                    game.MovePointer(At(from));
                    game.Drag(At(from), At(to));
                }
            }
            catch (Exception error)
            {
                // An exception left unhandled on this thread would take the test process down, so
                // it is kept and asserted on the test's own thread after the join.
                failed = error;
            }
        });
        playing.IsBackground = true;
        playing.Start();
        Assert.True(playing.Join(TimeSpan.FromSeconds(30)));
        Assert.Null(failed);

        game.RunFrames(2);
        Assert.Equal([outcome], Trace.Where(line => line is "won" or "lost"));
    }

    private static Collider Point(SceneEntity parent, string name, Vector3 position)
    {
        var point = parent.AddChild(name).Add<SphereCollider>();
        point.Transform.Position = position;
        return point;
    }

    /// <summary>
    /// Single throws when no point or more than one bears the name, so point names must stay
    /// unique.
    /// </summary>
    private static Vector2 At(string point) =>
        SceneCamera.Main!.WorldToScreen(Find.All<SphereCollider>().Single(collider => collider.ObjectName == point).Transform.Position).XY();
}
