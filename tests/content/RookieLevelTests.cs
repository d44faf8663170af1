/*
 * Runs single levels of the yard tour, with WithOnly cutting the content down to the level under
 * test, and checks their outcome, rescue, timing and layout. Each test makes its own game, clicks
 * ACCEPT and then lets a RookieRoad script play or drives the pointer itself. Scripts take
 * callbacks that run at a set moment, such as after a rescue, where the test inspects the level
 * before play goes on. Distances, sizes and texts are read from the live scene, so a test first
 * waits until the step it needs is there.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Orbel;
using Orbel.Levels;
using Orbel.Painting;

using Tarnwick.Content.Rookie;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Testing.RookieRoad;

namespace Tarnwick.Content.Tests;

/// <summary>Each level of the yard tour, played on its own by scripted pointer input at sixty frames a second.</summary>
public sealed class RookieLevelTests
{
    /// <summary>
    /// Each row holds a level's path, the script that plays it and the events it must log. The test
    /// strip comes three times, since a stall can be avoided, retried or skipped, and skipping logs
    /// a give-up on top of the failure.
    /// </summary>
    public static TheoryData<string, Action<TestGame>, string[]> Levels => new()
    {
        { RookieLevels.WorkshopPath, game => PlayWorkshop(game, miswireFirst: true), ["zn_level_fail"] },
        { RookiePaintShop.Path, game => PlayPaintShop(game), [] },
        { RookieTestStrip.Path, game => PlayTestStrip(game), [] },
        { RookieTestStrip.Path, game => PlayTestStrip(game, afterStall: "RETRY"), ["zn_level_fail"] },
        { RookieTestStrip.Path, game => PlayTestStrip(game, afterStall: "SKIP"), ["zn_level_fail", "zn_level_giveup"] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_played_through_hands_over_to_the_derby(string path, Action<TestGame> play, string[] failures)
    {
        using var game = new TestGame(() => WithOnly(path), GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        play(game);

        game.RunUntil(AtTheDerby, 60);
        // Failures are listed first and give-ups after them, whatever their order in time, so the
        // expected arrays must be written that way.
        Assert.Equal(failures, game.EventNames("zn_level_fail").Concat(game.EventNames("zn_level_giveup")));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>The Workshop's wiring and the Paint shop's number are got wrong once, and each level rescued.</summary>
    public static TheoryData<string, Action<TestGame, Action>> Rescues => new()
    {
        { RookieLevels.WorkshopPath, (game, rescued) => PlayWorkshop(game, miswireFirst: true, rescued) },
        { RookiePaintShop.Path, (game, rescued) => PlayPaintShop(game, rescued) },
    };

    [Theory]
    [MemberData(nameof(Rescues))]
    public void A_rescued_level_goes_on_with_the_work_done_before_the_failed_step(string path, Action<TestGame, Action> play)
    {
        using var game = new TestGame(() => WithOnly(path), GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        // Set at the end of the callback: if the script never called it, the checks inside would
        // be passed over unnoticed, and the assertion after the run catches that.
        var seen = false;
        play(game, () =>
        {
            var level = Level!.SceneObject;
            // The loops over jobs, wheels and painted faces do nothing in a level that has none,
            // so one callback serves both the Workshop and the Paint shop.
            foreach (var job in level.AllInChildren<ActionTapSwipePress>())
            {
                Assert.False(job.targetObject!.Enabled);
            }

            if (level.AllInChildren<ActionTapSwipePress>() is [var dent, ..])
            {
                // The mark has shrunk to about a fiftieth of full scale, between 0.01 and 0.03,
                // which shows the dent is still worked out after the rescue.
                Assert.Equal(0.02f, dent.targetObject!.Transform.Child("Mark")!.LocalScale.X, 0.01f);
            }

            foreach (var wheel in level.AllInChildren<DragDropItem>())
            {
                // A wheel put on before the failure hangs under one of its drop targets; one that
                // had been reset would have another parent.
                Assert.Contains(wheel.Transform.Parent, wheel.dropTargets);
            }

            foreach (var face in level.AllInChildren<PaintManager>(includeInactive: true))
            {
                // A face to be filled must have kept its red, above 0.6 on average, and still be
                // showing. A face with another success condition belongs to work not yet reached
                // and must be hidden.
                Assert.True(face.Transform.Parent!.Get<ActionPaint>()!.successConditions == ActionPaint.SuccessConditions.Fill
                    ? face.AverageColor().R > 0.6f && face.SceneObject.Active
                    : !face.SceneObject.IsLive);
            }

            seen = true;
        });

        game.RunUntil(AtTheDerby, 60);
        Assert.True(seen);
        // Just the one wrong step is logged: neither the rescue nor the rest of the level may add
        // another failure.
        Assert.Equal(["zn_level_fail"], game.EventNames("zn_level_fail"));
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>The boss's line stays as long as it takes to read, unless a click on it ends it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wrong_number_is_put_right_by_the_boss_before_the_fail_menu(bool clicked)
    {
        using var game = new TestGame(() => WithOnly(RookiePaintShop.Path), GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        var line = $"That's not your number: it's {RookiePaintShop.DoorNumber}.";
        var seconds = 0.0;
        // The failing callback runs between the wrong number and the rescue, which is where the
        // wait for the fail menu can be timed.
        PlayPaintShop(game, rescued: () => { }, failing: () =>
        {
            game.RunUntil(() => game.Shows(line), 5);
            if (clicked)
            {
                // The line is left up for half a second before it is clicked away; this time is
                // not counted in seconds.
                game.RunFor(0.5);
                game.ClickUi("Speech");
            }

            // Adds up game time from the line, or from the click on it, until RESCUE appears.
            for (; !game.Shows("RESCUE"); seconds += game.FrameSeconds)
            {
                Assert.True(seconds < 10, "no fail menu");
                game.RunFrames();
            }
        });

        // After a click the menu must follow within a second. Left alone, the line holds it back
        // for its reading time, with half a second allowed below and one above: a line of 3
        // seconds gives 2.5 to 4.
        Assert.InRange(seconds, clicked ? 0 : DialogueBox.SecondsOf(line) - 0.5, clicked ? 1 : DialogueBox.SecondsOf(line) + 1);
        Assert.True(DialogueBox.SecondsOf(line) > DialogueBox.SecondsOf("Ha!"), "a longer line stays longer");
    }

    [Fact]
    public void The_door_number_fits_on_the_door_skin()
    {
        using var game = new TestGame(() => WithOnly(RookiePaintShop.Path), GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        // The number entry belongs to a later step, so inactive objects are searched as well; the
        // wait is only for the level to be loaded.
        game.RunUntil(() => Level?.SceneObject.InChildren<ActionEntry>(includeInactive: true) is not null, 60);
        var stencil = Level!.SceneObject.InChildren<ActionEntry>(includeInactive: true)!.output3d!;
        stencil.Text = RookiePaintShop.DoorNumber;

        var skin = Level.SceneObject.AllInChildren<PaintManager>(includeInactive: true)[0].Transform.WorldScale;
        // Local bounds times world scale gives the size in the world, the same measure as the door
        // skin's.
        var size = stencil.LocalBounds.Size * stencil.Transform.WorldScale;
        // On a skin 1 wide the number must be 0.3 to 0.9 wide: large enough to read, with a margin
        // left at the edges. The height follows the same rule.
        Assert.InRange(size.X, 0.3f * skin.X, 0.9f * skin.X);
        Assert.InRange(size.Y, 0.3f * skin.Y, 0.9f * skin.Y);
    }

    /// <summary>
    /// Each stack shows its wreck where the tyres can hit it. A newcomer pulls straight down from the pouch to the window's edge,
    /// three times: the first tyre knocks the middle stack's wreck off and it stays down, and the level goes on to the headlights,
    /// which is all the boss asked.
    /// </summary>
    [Fact]
    public void The_wrecks_sit_on_their_stacks_and_a_straight_pull_to_the_windows_edge_knocks_one_off_as_the_boss_asks()
    {
        using var game = new TestGame(() => WithOnly(RookieScrapyard.Path), GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        HashSet<string> said = [];
        game.RunUntil(() =>
        {
            // Texts are gathered on each check until the slingshot runs, so the boss's instruction
            // is kept even if it has left the screen by then.
            said.UnionWith(game.VisibleTexts);
            return Find.First<ActionSlingshot>()?.IsRunning() == true;
        }, 60);
        var sling = Find.First<ActionSlingshot>()!;
        foreach (var target in Find.All<SlingTarget>())
        {
            Assert.True(OffItsStack(target) < 0.3f, $"{target.ObjectName} shows {OffItsStack(target)} m off its stack");
        }

        // The stack nearest to X = 0 counts as the middle one.
        var middle = Find.All<SlingTarget>().OrderBy(target => MathF.Abs(target.Transform.Position.X)).First();
        var toppled = 0;
        middle.onHit.Listen(() => toppled++);
        for (var shot = 0; shot < sling.shots; shot++)
        {
            // The next tyre is ready once it is live and kinematic, held in the pouch and not
            // moved by physics; dragging earlier would grab nothing.
            game.RunUntil(() => sling.CurrentShot?.SceneObject.IsLive == true && sling.CurrentShot.IsKinematic, 30);
            game.RunFrames(3);
            var pouch = Level!.GetMainCamera()!.WorldToScreen(sling.weapon!.Position).XY();
            game.MovePointer(pouch);
            // Keeps X and takes Y to 0, the window's edge, over 20 frames, as a hand would that
            // pulls straight down.
            game.Drag(pouch, pouch with { Y = 0 }, frames: 20);
            game.RunFor(1.5);
            // Holds after each shot: the first brings both counts to 1, and the later ones may
            // neither topple the same wreck again nor bring down another.
            Assert.Equal((1, 1), (OrbelRt.GetGlobalVariables()!.GetInt(RookieScrapyard.WrecksDownVariable), toppled));
        }

        game.RunUntil(() => Find.First<ActionAimRelease>()?.IsRunning() == true, 30);
        // More than 1 m off its stack, where 0.3 was the most allowed at the start.
        Assert.True(OffItsStack(middle) > 1, "the middle wreck stays down");
        Assert.DoesNotContain(said, text => text.Contains("every stack", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(said, text => text.Contains("one wreck", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(game.TakeErrors());

        // Distance between the centre of the wreck as drawn and the centre of the box that tyres
        // hit. The mesh's own bounds are used because its origin need not lie at its middle.
        static float OffItsStack(SlingTarget target)
        {
            var wreck = target.Transform.Child("Wreck")!.Require<MeshVisual>();
            return Vector3.Distance(wreck.Mesh!.Bounds.Transformed(wreck.Transform.Matrix).Center, target.Require<BoxCollider>().Bounds.Center);
        }
    }

    /// <summary>Once the sponsor's chat outgrows the phone, it scrolls by whole bubbles: none is cut by the viewport's edge.</summary>
    [Fact]
    public void The_chat_scrolls_by_whole_bubbles_and_keeps_the_newest_in_view()
    {
        using var game = new TestGame(() => WithOnly(RookieSponsor.Path), GameContent.FirstScene) { FrameSeconds = 1 / 60.0 };
        game.ClickUi("ACCEPT");
        // The offer takes a while to arrive, so the click may wait up to 60 seconds for its
        // button.
        game.ClickUi(RookieSponsor.Yes, timeoutSeconds: 60);
        game.RunFor(4);

        var list = Find.First<ActionChat>()!.rootMessages!;
        var viewport = list.Transform.Parent!.Get<UiRect>()!.ScreenRect;
        // Hidden children are left out, as they take up no visible place in the chat.
        var bubbles = list.Transform.Children.Where(child => child.SceneObject.IsLive).Select(child => child.Get<UiRect>()!.ScreenRect).ToList();
        Assert.True(list.AnchoredPosition.Y > 0, "the chat has scrolled");
        // A bubble passes if it lies inside the viewport or wholly past its upper edge, with half
        // a pixel of slack. In a viewport from 100 to 500, one at 440 to 490 passes and one at 520
        // to 560 has scrolled out, but 480 to 530 is cut and fails.
        Assert.All(bubbles, bubble => Assert.True(
            bubble.Min.Y >= viewport.Min.Y - 0.5f && bubble.Max.Y <= viewport.Max.Y + 0.5f || bubble.Min.Y >= viewport.Max.Y - 0.5f,
            $"{bubble} cut by {viewport}"));
        // Children are in the order of the chat, so the last is the newest; its lower edge must
        // not hang below the viewport.
        Assert.True(bubbles[^1].Min.Y >= viewport.Min.Y - 0.5f, "the newest bubble shows whole");
    }
}
