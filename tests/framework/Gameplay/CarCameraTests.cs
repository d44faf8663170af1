/*
 * Checks where the chase and hood cameras go while a simple car slides, stops, reverses or stands
 * near obstacles. Each test starts with a new game, a car at the origin and a camera rig in third
 * person that follows the car's COM child. SlidingCar moves by its velocity without ever turning,
 * so a change of heading while it drives comes from its motion. Drive sets that velocity and lets
 * time pass, after which the tests compare the rig's position and heading.
 */
using System;
using System.Numerics;
using BrontalEngine.Camera;
using BrontalEngine.Camera.CameraControllers;
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class CarCameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, and the game has to come first: the car and the
    /// camera manager both need it running.
    /// </summary>
    private readonly TestGame game = FrameworkRig.Start();
    private readonly SlidingCar car = new SceneObject("Car").Add<SlidingCar>();
    private readonly CameraInterface rig = CameraManager.Instance.CameraInterface!;

    public CarCameraTests()
    {
        // The controllers are added before a camera type is chosen, so that there is one to
        // select.
        CarCameraContent.Controllers.ForEach(template => rig.AddCameraController(template));
        rig.CameraType = CameraType.ThirdPerson;
        rig.Target = car.AddChild("COM").Transform;
    }

    private float Heading => Maths.AngleBetween(0, rig.Transform.Euler.Y);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Two frame lengths show that the result does not hang on the frame rate.
    /// </summary>
    [Theory]
    [InlineData(0.02)]
    [InlineData(0.007)]
    public void The_chase_view_swings_behind_a_slide_and_keeps_that_heading_while_the_car_stands_or_creeps(double frameSeconds)
    {
        game.FrameSeconds = frameSeconds;
        // Equal speeds along X and Z make a heading of 45 degrees.
        Drive(new Vector3(10, 0, 10), 3);
        Assert.Equal(45, Heading, tolerance: 1);

        Drive(Vector3.Zero, 1.5);
        // This creep points to heading 0, so a view that followed it would swing away from 45. At
        // 0.9 it is too slow to count.
        Drive(new Vector3(0, 0, 0.9f), 1.5);
        Assert.Equal(45, Heading, tolerance: 1);
        Assert.Equal(0.5, rig.Camera.WorldToViewport(car.Transform.Position).X, tolerance: 0.01);
        Assert.InRange(rig.Camera.WorldToViewport(car.Transform.PointToWorld(-2 * Vector3.UnitZ)).Y, 0.1, 0.5);
    }

    [Fact]
    public void The_chase_view_is_back_behind_the_car_once_it_drives_on_after_a_shove()
    {
        game.RunFor(2);
        var rest = rig.Transform.Position - car.Transform.Position;

        Drive(new Vector3(6, 0, 3), 0.4);
        Drive(Vector3.Zero, 1);
        // Makes sure that the shove really displaced the view, as the final check would otherwise
        // prove nothing.
        Assert.True(Vector3.Distance(rest, rig.Transform.Position - car.Transform.Position) > 1);
        Drive(new Vector3(0, 0, 8), 1.5);

        Assert.Equal(0, Heading, tolerance: 1);
    }

    [Fact]
    public void The_chase_view_rises_over_a_car_that_stops_behind_and_never_enters_it()
    {
        game.RunFor(2);
        var rest = rig.Transform.Position;
        // The rival stands where the camera rests. Its box is 4 high around Y = 1, so its top is
        // at 3 and the view has to climb.
        var rival = new SceneObject("Rival") { Layer = Layers.Find(GameLayers.Vehicles) }.At(rest with { Y = 1 });
        rival.Add<BoxCollider>().Size = new Vector3(2, 4, 4.5f);

        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrames();
            // Checked after each frame, since a camera that passed through the box on its way up
            // would end in a good place all the same.
            Assert.False(rival.Get<BoxCollider>()!.Bounds.Grown(0.3f).Contains(rig.Transform.Position));
        }

        rival.Destroy();
        game.RunFor(1);
        Assert.InRange(Vector3.Distance(rest, rig.Transform.Position), 0, 0.1);
    }

    [Fact]
    public void The_chase_view_sits_out_its_reversing_delay_slow_reversing_included_and_holds_still_while_paused()
    {
        // Ends 0.2 seconds before the delay is over, so the view may not have started to turn.
        Drive(new Vector3(0, 0, -5), ((CarThirdPersonCamera)rig.ActiveCamera!).BackwardsDelay - 0.2);
        Assert.Equal(0, Heading, tolerance: 1);

        // Creeping back still counts: the delay is used up, and a slow car keeps the view's heading.
        Drive(new Vector3(0, 0, -0.5f), 1);
        Assert.Equal(0, Heading, tolerance: 1);

        BrontalCore.IsPaused = true;
        var position = rig.Transform.Position;
        game.RunFor(3);
        Assert.Equal(position, rig.Transform.Position);

        BrontalCore.IsPaused = false;
        Drive(new Vector3(0, 0, -5), 2);
        // A half turn may read as 180 or -180, hence the absolute value.
        Assert.Equal(180, MathF.Abs(Heading), tolerance: 1);
    }

    [Theory]
    [InlineData(0, 2.3f)]
    [InlineData(45, 2.3f)]
    [InlineData(80, 1.3f)]
    [InlineData(86, 1)]
    [InlineData(0, 7.6f)]
    [InlineData(75, 2.1f)]
    public void No_corner_of_the_chase_view_enters_a_wall_behind_the_car(float carYaw, float gap)
    {
        // The wall is 1 thick, so its near face lies at -gap: for 2.3 the centre is at -2.8 and
        // the face at -2.3.
        new SceneObject("Wall").At(0, 0, -gap - 0.5f).Add<BoxCollider>().Size = new Vector3(200, 10, 1);
        car.Transform.Rotation = Rotations.Yaw(carYaw);

        game.RunFor(3);

        Assert.Equal(carYaw, Heading, tolerance: 1);
        // The corners of the near plane reach the wall before the camera's own position does,
        // above all when the view runs almost along it, as at 80 or 86 degrees.
        foreach (var corner in (Vector2[])[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
        {
            Assert.True(rig.Camera.ViewportToWorld(new Vector3(corner, rig.Camera.Near)).Z > -gap);
        }
    }

    [Fact]
    public void A_barrier_below_the_sight_line_leaves_the_chase_view_at_its_distance()
    {
        // The top is at 0.6 + 0.6 = 1.2 and the barrier spans Z from -3 to -2, between car and
        // camera but under the line of sight.
        new SceneObject("Barrier").At(0, 0.6f, -2.5f).Add<BoxCollider>().Size = new Vector3(200, 1.2f, 1);

        game.RunFor(3);

        Assert.Equal(CarCameraContent.ChaseDistance, -rig.Transform.Position.Z, tolerance: 0.05);
    }

    [Fact]
    public void The_hood_view_rides_on_the_mount_while_the_rig_is_enabled()
    {
        car.HoodCameraTransform = car.AddChild("Hood").At(0, 1, 1).Transform;
        rig.CameraType = CameraType.FirstPerson;
        Drive(Vector3.UnitX, 1);
        // The positions must match exactly although the car moved in the last frame, so the rig
        // has to be placed after the car.
        Assert.Equal(car.HoodCameraTransform.Position, rig.Transform.Position);

        var position = rig.Transform.Position;
        rig.IsEnabled = false;
        // The car still has its velocity from Drive and keeps moving, so an unchanged position
        // shows that the rig has stopped following.
        game.RunFor(1);
        Assert.Equal(position, rig.Transform.Position);
    }

    [Fact]
    public void The_viewport_follows_the_render_area()
    {
        Display.SafeArea = new Rect(128, 0, 1152, 720);

        // No frame runs before the check, so the viewport has to change within this call. The left
        // margin is 128 of 128 + 1152 = 1280, or 0.1.
        GraphicsManager.Instance.InvalidateRenderArea();

        Assert.Equal(0.1, rig.Camera.Viewport.X, tolerance: 0.001);
    }

    /// <summary>
    /// The velocity stays set afterwards, so the car goes on moving in later frames until the next
    /// call.
    /// </summary>
    private void Drive(Vector3 velocity, double seconds)
    {
        car.Velocity = velocity;
        game.RunFor(seconds);
    }

    private sealed class SlidingCar : Component, IHoodCameraMount
    {
        public Vector3 Velocity { get; set; }

        public Transform? HoodCameraTransform { get; set; }

        protected override void OnFrame() => Transform.Position += Velocity * Clock.Delta;
    }
}
