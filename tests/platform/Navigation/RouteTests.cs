/*
 * Tests route finding over a walkable area and the walker that follows a route. The first two
 * tests call FindRoute directly and inspect the corners it fills in; the last runs a game so that
 * a RouteWalker moves frame by frame along its own route.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform.Navigation;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests.Navigation;

public sealed class RouteTests
{
    [Fact]
    public void A_route_goes_round_a_wall_by_the_shortest_way_and_never_crosses_it()
    {
        var area = new WalkableArea { Ground = new Rect(-10, -10, 20, 20), Clearance = 0.5f };
        area.Block(new Rect(-1, -8, 2, 14));
        List<Vector3> corners = [];
        var (from, to) = (new Vector3(-5, 0, 0), new Vector3(5, 0, 0));

        Assert.True(area.FindRoute(from, to, corners));

        // The corners leave out the start, so it is put in front to check and measure the first
        // leg too.
        var points = corners.Prepend(from).ToList();
        Assert.All(points.Zip(points.Skip(1)), leg => Assert.True(area.IsClear(leg.First, leg.Second)));
        Assert.Equal(to, corners[^1]);
        // Over the wall's end at z = 6.5 (its end plus the clearance): two straight legs.
        var shortest = 2 * Vector2.Distance(new(5, 0), new(1.5f, 6.5f)) + 3;
        var length = points.Zip(points.Skip(1)).Sum(leg => Vector3.Distance(leg.First, leg.Second));
        // The shortest way is about 17.8 long. Going round the wall's other end would take about
        // 21.4, so the upper limit of about 18.7 also rejects the wrong side.
        Assert.InRange(length, shortest - 0.5f, shortest * 1.05f);
    }

    [Fact]
    public void A_walled_in_destination_has_no_route_and_one_inside_a_block_is_moved_to_its_edge()
    {
        var area = new WalkableArea { Ground = new Rect(-10, -10, 20, 20), Clearance = 0.3f };
        // This block spans the full depth of the ground and leaves no gap to the east side.
        area.Block(new Rect(2, -10, 1, 20));
        area.Block(Vector2.Zero, 1);
        List<Vector3> corners = [];

        Assert.False(area.FindRoute(new Vector3(-5, 0, 0), new Vector3(6, 0, 0), corners));
        Assert.Empty(corners);

        Assert.True(area.FindRoute(new Vector3(-5, 0, 0), Vector3.Zero, corners));
        // The edge lies at the radius plus the clearance, 1 + 0.3 = 1.3 from the centre.
        Assert.InRange(corners[^1].Length(), 1.3f, 1.6f);
    }

    [Fact]
    public void A_walker_keeps_its_speed_stops_at_the_end_and_holds_while_halted()
    {
        using var game = new TestGame { FrameSeconds = 0.02 };
        var area = new WalkableArea { Ground = new Rect(-20, -20, 40, 40) };
        var walker = new SceneObject("walker").Add<RouteWalker>(w => (w.Area, w.Speed) = (area, 2));

        Assert.True(walker.WalkTo(new Vector3(10, 0, 0)));
        game.RunFor(1);
        Assert.Equal(2, walker.Velocity.Length(), 0.01f);
        Assert.Equal(90, walker.Transform.Euler.Y, 1f);
        walker.Halted = true;
        var held = walker.Transform.Position;
        game.RunFor(1);
        Assert.Equal(held, walker.Transform.Position);
        Assert.Equal(Vector3.Zero, walker.Velocity);

        walker.Halted = false;
        // Two of the 10 units are done, so 4 seconds at speed 2 would do. The rest shows that the
        // halt kept the route and that the walker stops exactly on its destination.
        game.RunFor(5.5);
        Assert.Equal(new Vector3(10, 0, 0), walker.Transform.Position);
        Assert.False(walker.HasRoute);
        Assert.Equal(Vector3.Zero, walker.Velocity);
    }
}
