/*
 * Drags items between colliders with a simulated pointer and checks where they end up by looking
 * at their parent object. Workshop lays out two items on the left and two hubs on the right; Item
 * and At find them by name, and Carry turns world positions into a screen drag. After a drag the
 * tests let game time run, because an item needs a moment to settle or return.
 */
using System.Linq;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.LevelFlow.Tests.SkillLevel;

namespace Tarnwick.LevelFlow.Tests;

public sealed class DragDropTests
{
    [Fact]
    public void An_item_let_go_over_its_own_target_is_placed_and_anywhere_else_goes_home()
    {
        using var game = Workshop();
        var (wheel, spare) = (Item("Wheel"), Item("Spare"));
        // "Spare hub" is not among the wheel's drop targets, so the wheel must return although it
        // was let go over a hub.
        Carry(game, wheel, At("Spare hub"));
        game.RunFor(1);
        Assert.Equal(Vector3.Zero, wheel.Transform.LocalPosition);
        // The set-up adds no "Wheel source"; the running action supplies that parent, and local
        // position zero means the item sits exactly on it.
        Assert.Equal("Wheel source", wheel.Transform.Parent!.ObjectName);

        Carry(game, wheel, At("Hub"));
        // The hub is a permitted target for the spare too, but the wheel already occupies it, so
        // the spare goes home.
        Carry(game, spare, At("Hub"));
        game.RunFor(1);
        Assert.Equal(["Hub", "Spare source"], new[] { wheel, spare }.Select(item => item.Transform.Parent!.ObjectName));
        // One item is still unplaced, so the task must not have ended yet.
        Assert.False(IsOver);

        Carry(game, spare, At("Spare hub"));
        game.RunFor(1);
        Assert.True(IsOver);
    }

    [Fact]
    public void An_item_caught_while_it_snaps_home_follows_the_finger_and_can_be_placed()
    {
        using var game = Workshop();
        var wheel = Item("Wheel");
        // This point is two units above the wheel's home and away from both hubs, so the release
        // starts a return.
        Carry(game, wheel, new Vector3(-2, 3, 0));
        // Short enough to catch the wheel on its way back; the other waits of a full second let it
        // arrive.
        game.RunFor(0.1);
        var camera = SceneCamera.Main!;
        // The start is read from the wheel's present position, since a press at its home could
        // miss it in flight.
        var (from, to) = (camera.WorldToScreen(wheel.Transform.Position).XY(), camera.WorldToScreen(At("Hub")).XY());
        game.MovePointer(from);
        game.PressPointer(from);
        game.MovePointer(to);
        game.RunFrames(2);
        Assert.Equal(to, camera.WorldToScreen(wheel.Transform.Position).XY(), new Near());
        game.ReleasePointer();
        game.RunFor(1);
        Assert.Equal("Hub", wheel.Transform.Parent!.ObjectName);
    }

    /// <summary>Two wheels and their hubs in front of the camera; the spare's hub takes either.</summary>
    private static TestGame Workshop() => Play<ActionDragDrop>((task, level) =>
    {
        var hub = Box(level, "Hub", new Vector3(2, 1, 0));
        var spareHub = Box(level, "Spare hub", new Vector3(2, -1, 0));
        task.items =
        [
            Box(task, "Wheel", new Vector3(-2, 1, 0)).SceneObject.Add<DragDropItem>(item => item.dropTargets = [hub.Transform]),
            Box(task, "Spare", new Vector3(-2, -1, 0)).SceneObject.Add<DragDropItem>(item =>
                item.dropTargets = [spareHub.Transform, hub.Transform]),
        ];
    });

    private static BoxCollider Box(SceneEntity parent, string name, Vector3 position)
    {
        var box = parent.AddChild(name).Add<BoxCollider>(collider => collider.IsTrigger = true);
        box.Transform.Position = position;
        return box;
    }

    /// <summary>
    /// Single makes a missing or doubled name fail at once.
    /// </summary>
    private static DragDropItem Item(string name) => Find.All<DragDropItem>().Single(item => item.ObjectName == name);

    private static Vector3 At(string name) => Find.All<BoxCollider>().Single(box => box.ObjectName == name).Transform.Position;

    /// <summary>
    /// Starts from wherever the item is now, and leaves it to the caller to run the time the item
    /// needs to settle.
    /// </summary>
    private static void Carry(TestGame game, DragDropItem item, Vector3 to)
    {
        var camera = SceneCamera.Main!;
        var from = camera.WorldToScreen(item.Transform.Position).XY();
        game.MovePointer(from);
        game.Drag(from, camera.WorldToScreen(to).XY());
    }

    /// <summary>
    /// Accepts screen positions less than 10 apart, as the item need not sit on the exact pixel of
    /// the pointer.
    /// </summary>
    private sealed class Near : System.Collections.Generic.IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 10;

        /// <summary>
        /// Nearby vectors count as equal but would hash differently, so a constant keeps equal
        /// values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
