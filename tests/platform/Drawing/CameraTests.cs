/*
 * Tests camera conversions between world and screen, and how the main camera is found. The first
 * test checks a point against hand-computed pixels and then sends it back through the inverse
 * conversions; the second loads scenes from a catalogue.
 */
using System.Numerics;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 750, 375)]
    [InlineData(true, 875, 500)]
    public void Conversions_follow_pose_projection_and_viewport(bool orthographic, float x, float y)
    {
        using var game = new TestGame();
        Display.Resize(1000, 500);
        var camera = new SceneObject("Camera").At(1, 2, 3, yaw: 90).Add<SceneCamera>();
        (camera.IsOrthographic, camera.FieldOfView, camera.Viewport) = (orthographic, 90, new Rect(0.25f, 0, 0.75f, 1));

        // Looking east, south is to the right.
        var point = new Vector3(11, 7, -2);
        // The point is 10 ahead, 5 up and 5 to the right. The viewport is 750 by 500 pixels
        // starting at x 250, aspect 1.5. In perspective the half height at depth 10 is 10, so y =
        // 0.75 * 500 = 375 and x = 250 + 750 * 2/3 = 750. The orthographic row implies a default
        // half height of 5.
        var screen = camera.WorldToScreen(point);
        var ray = camera.RayThrough(screen.XY());

        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 10), screen), tolerance: 0.01);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(screen)), tolerance: 0.01);
        Assert.Equal(0, Vector3.Distance(point, ray.At(Vector3.Distance(point, ray.Origin))), tolerance: 0.01);
        Assert.True(camera.WorldToViewport(new Vector3(-5, 2, 3)).Z < 0);
    }

    [Fact]
    public void The_main_camera_is_found_by_objects_that_wake_before_it_and_goes_with_its_scene()
    {
        using var game = TestGame.With(
            catalogue =>
            {
                catalogue.Scene("Empty", _ => { });
                catalogue.Scene("Yard", scene =>
                {
                    // The seeker comes first and reads Main while waking, so the lookup must work
                    // before the main camera has woken, and must pass over "Other".
                    scene.Add("Early").Add<Seeker>();
                    scene.Add("Other").Add<SceneCamera>();
                    scene.Add("Main").Add<SceneCamera>().IsMain = true;
                });
            },
            "Yard");

        Assert.Equal("Main", Find.First<Seeker>()!.Found?.ObjectName);
        game.LoadScene("Empty");
        Assert.Null(SceneCamera.Main);
        Assert.Empty(SceneCamera.Running);
    }

    private sealed class Seeker : Component
    {
        public SceneCamera? Found { get; private set; }

        protected override void OnWake() => Found = SceneCamera.Main;
    }
}
