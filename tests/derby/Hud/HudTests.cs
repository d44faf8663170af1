/*
 * Starts a match, switches its cars off and then drives the HUD directly or through the match's
 * state, checking texts, colours and places on the screen. Start must come first in a test that
 * uses Hud, since it fills the mode field that Hud reads through; only the lap time format is
 * checked without it. Places are compared in viewport fractions by way of ViewportOf, with 0 at
 * the left and bottom and 1 at the right and top. Timed effects are tested by running the game to
 * a moment before and a moment after the change is due.
 */
using System;
using System.Linq;
using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Hud;
using Skarvel.Database.Missions;
using Tarnwick.Gameplay;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Hud;
using Tarnwick.Input.Touch;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>The HUD of a real match in which the bots stand still.</summary>
public sealed class HudTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();
    /// <summary>
    /// Null until Start has run, so Hud fails before that.
    /// </summary>
    private DerbyGameMode mode = null!;

    private DerbyHudPart Hud => mode.HudDerby!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Rounding carries over: 59.9996 s becomes 60.000 and so shows as one minute. Minutes wrap at
    /// the hour, so 3601 s shows as "00:01.000".
    /// </summary>
    [Theory]
    [InlineData(3.5f, "00:03.500")]
    [InlineData(65.05f, "01:05.050")]
    [InlineData(59.9996f, "01:00.000")]
    [InlineData(3601, "00:01.000")]
    public void A_lap_time_has_three_digits_of_milliseconds(float seconds, string text) =>
        Assert.Equal(text, DerbyHudPart.FormatLapTime(seconds));

    [Fact]
    public void A_finished_lap_shows_at_once_lingers_and_fades()
    {
        Start(LevelType.Oval01_day);
        Assert.Equal(("1   3", 0), (Hud.TextRaceLap.Text, Hud.TextLapTime.Color.A));

        // The text is still opaque 1.4 s after this call and gone by 1.9 s, so the linger and the
        // fade together have to end between the two.
        Hud.FadeOutLapTime(61.25f);
        game.RunFor(1.4);
        Assert.Equal(("01:01.250", 1), (Hud.TextLapTime.Text, Hud.TextLapTime.Color.A));

        game.RunFor(0.5);
        Assert.Equal((0, 0), (Hud.TextLapTime.Color.A, Hud.SpriteRendererLapTime.Color.A));
    }

    [Fact]
    public void A_running_clock_allocates_nothing()
    {
        Start(LevelType.Oval01_day);

        // The least of three runs counts, so that one-off allocations in an early run, such as a
        // buffer that grows, don't fail the test. A clock that allocates at each step would show
        // in all three.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesToRunTheClock()));
    }

    [Fact]
    public void Points_wait_in_the_buffer_and_then_roll_into_the_score()
    {
        Start();
        var tracker = new ScoreTracker();
        Hud.SetScoreTracker(tracker);

        // Score and multiplier stay apart in the buffer as "+120 x3", and their product, 360,
        // reaches the score only once the wait is over.
        tracker.AddScore(120);
        tracker.SetMultiplier(3);
        Assert.Equal(("0", "+120 x3"), (Hud.TextScore.Text, Hud.TextScoreBuffer.Text));

        game.RunFor(2.7);
        Assert.Equal(("360", ""), (Hud.TextScore.Text, Hud.TextScoreBuffer.Text));
    }

    [Fact]
    public void Even_a_first_message_fades_in_and_a_fade_without_time_jumps()
    {
        Start();
        var part = HudManager.Instance.ActivateHudPart<MessageHudPart>()!;

        part.ShowMessage("First");
        // Caught in the middle of the fade, where the alpha has to lie between its ends. A first
        // message that popped up at once would read 1 here.
        game.RunFor(0.14);
        Assert.InRange(part.TextMedium.Color.A, 0.2f, 0.7f);

        // With no time to fade in, the alpha is 1 in the same frame. The message stays 0.5 s and
        // has no fade out, so it's gone at 0.6 s.
        part.ShowMessage("Second", fadeInTime: 0, stayTime: 0.5f, fadeOutTime: 0);
        Assert.Equal(("Second", 1), (part.TextMedium.Text, part.TextMedium.Color.A));
        game.RunFor(0.6);
        Assert.Equal(0, part.TextMedium.Color.A);
    }

    [Fact]
    public void The_banner_slides_in_flips_through_its_messages_and_leaves()
    {
        Start();
        var banner = Hud.CollisionFeedbackDisplay;
        // At rest the banner's lower edge is at or above the top of the screen, so nothing of it
        // shows.
        Assert.True(ViewportOf(banner.Bounds.Min).Y > 0.999f);

        banner.EnqueueMessage("Stumpy", 100, isWreckedMessage: true);
        banner.EnqueueMessage("Door", 6, isWreckedMessage: false);
        game.RunFor(1);
        Assert.True(ViewportOf(banner.Bounds.Max).Y < 1);
        Assert.Equal(("Stumpy", "100", true), Shown());

        // The second message replaces the first while the banner stays down, which the next check
        // confirms by its upper edge. Only when the queue is empty does it slide out again.
        game.RunUntil(() => Shown() == ("Door", "6", false), 2);
        Assert.True(ViewportOf(banner.Bounds.Max).Y < 1);
        game.RunUntil(() => ViewportOf(banner.Bounds.Min).Y > 1, 4);

        (string, string, bool) Shown() =>
            (banner.TextMessage.Text, banner.TextRewardMoney.Text, banner.SpriteRendererWrecked.SceneObject.Active);
    }

    [Fact]
    public void The_map_shows_place_and_heading_in_arrows_of_one_size_and_a_wreck_greys_out_and_loses_its_marker()
    {
        Start();
        var sprites = Hud.Minimap.AllInChildren<SpriteVisual>();
        // The order of the sprites matters: the map's picture comes first, then the first bot's
        // arrow, and the player's arrow is last.
        var (picture, firstBot, player) = (sprites[0], sprites[1], sprites[^1]);
        var markers = Hud.CarHealthIndicator.AllInChildren<SpriteVisual>();

        // An eighth of the level east of the centre must put the arrow an eighth of the picture's
        // width right of its middle. Yaw 90 faces east, so the arrow's up axis points along X.
        mode.PlayerCar!.Transform.SetPose(new Vector3(Hud.Minimap.LevelSize.X / 8, 1, 0), Rotations.Yaw(90));
        mode.SpawnedCars[0].VehicleDamage!.Break();
        // Half health gives the second marker the colour (0.5, 0.5, 0) checked below.
        mode.SpawnedCars[1].VehicleDamage!.Health = mode.SpawnedCars[1].VehicleDamage!.MaxHealth / 2;
        game.RunFrames(2);

        Assert.Equal(picture.Bounds.Size.X / 8, player.Transform.Position.X - picture.Bounds.Center.X, tolerance: 0.02);
        Assert.Equal(1, player.Transform.Up.X, tolerance: 0.01);
        Assert.Equal((Color.White, Color.Grey(41 / 255f)), (player.Color, firstBot.Color));
        Assert.Equal((firstBot.Transform.LocalScale, firstBot.SortingOrder), (player.Transform.LocalScale, player.SortingOrder));
        Assert.False(markers[0].Enabled);
        Assert.Equal(new Color(0.5f, 0.5f, 0), markers[1].Color);
    }

    [Theory]
    [InlineData(LevelType.ArenaRound1_day)]
    [InlineData(LevelType.ArenaSquare1_day)]
    public void A_car_against_the_wall_keeps_its_arrow_on_the_map(LevelType level)
    {
        Start(level);
        var sprites = Hud.Minimap.AllInChildren<SpriteVisual>();
        var (picture, player) = (sprites[0], sprites[^1]);
        // The vehicles' layer is taken out of the mask, so a car standing in the way can't be
        // mistaken for the wall.
        var scenery = Layers.Everything & ~(1 << Layers.Find(BrontalEngine.Props.Vehicles.Vehicle.LayerName));
        // The ray runs east from the centre at a height of 0.8. The pose below takes that height
        // off, adds 1 and stops 2.4 short: a hit at (40, 0.8, 0) puts the car at (37.6, 1, 0).
        Assert.True(Casts.Ray(new Ray(new Vector3(0, 0.8f, 0), Vector3.UnitX), out var wall, mask: scenery, triggers: false));

        // Nose to the wall, heading east, so that the arrow points at the edge of the map.
        mode.PlayerCar!.Transform.SetPose(wall.Point - new Vector3(2.4f, 0.8f, 0) + Vector3.UnitY, Rotations.Yaw(90));
        game.RunFrames(2);

        Assert.InRange(player.Bounds.Max.X, picture.Bounds.Center.X, picture.Bounds.Max.X);
    }

    [Fact]
    public void The_controls_follow_the_chosen_scheme()
    {
        Start();
        Assert.True(game.CanReach(mode.HudCar!.ButtonArrowLeft));

        // The scheme changes in the middle of a match, and one frame is enough for the HUD to
        // follow.
        PlayerProfile.Instance.TouchInputMode = TouchInputMode.AccelerometerSliders;
        game.RunFrames();

        Assert.False(mode.HudCar.ButtonArrowLeft.SceneObject.IsLive);
        game.ClickWidget(mode.HudCar.WheelAndPedals!.Wheel);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void No_plate_overlaps_another_or_leaves_the_window(int width, int height)
    {
        Start(LevelType.Oval01_day);
        game.ResizeWindow(width, height);
        // An idle banner waits above the screen, so it is made to slide in, and given a second to
        // do so, before its plate is measured with the others.
        Hud.CollisionFeedbackDisplay.DeveloperTest();
        game.RunFor(1);

        SceneEntity[] plates =
        [
            Hud.HealthText.Transform.Parent!, Hud.CollisionFeedbackDisplay.Background, Hud.RaceDetailsRoot, Hud.LapTimeRoot,
            Hud.ButtonSwitchCamera, Hud.ButtonPause, Hud.Minimap,
        ];
        var boxes = plates.Select(plate => plate.InChildren<SpriteVisual>()!.Bounds)
            .Select(box => (Min: ViewportOf(box.Min), Max: ViewportOf(box.Max))).ToList();

        // The plates belong to the upper half of the window, hence the lower limit of 0.5 for Y.
        Assert.All(boxes, box => Assert.True(box is { Min: { X: > 0, Y: > 0.5f }, Max: { X: < 1, Y: < 1 } }));
        // A box overlaps itself, so exactly one match means that it meets no other. Boxes that
        // merely touch don't count, as the comparisons are strict.
        Assert.All(boxes, a => Assert.Single(boxes, b => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y));
    }

    private static Vector3 ViewportOf(Vector3 point) => GuiManager.Instance.GuiCamera.WorldToViewport(point);

    private long BytesToRunTheClock()
    {
        // The counter covers the current thread alone, so allocations made on other threads don't
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 100; step++)
        {
            Hud.SetLapTime(step * 0.02f);
            // Reading the bounds puts the cost of measuring the new text into the count as well.
            _ = Hud.TextLapTime.Bounds;
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Start(LevelType level = LevelType.ArenaRound1_day)
    {
        mode = game.StartMatch(level);
        game.RunUntil(() => mode.IsUnderWay);
        // The cars are switched off only once the match is under way, and one more frame lets the
        // HUD show that state before a test looks at it.
        mode.SetCarsEnabled(false);
        game.RunFrames();
    }
}
