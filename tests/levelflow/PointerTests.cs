/*
 * Checks where pointer input comes from: an attached source, an emulated finger or, without
 * either, the mouse. The first tests read the edges of a press frame by frame or through events
 * and join them into a string, which shows order and count at once. The last one plays a level in
 * which the finger must replace the mouse both for an action's script and for an ordinary button.
 */
using System;
using System.Collections.Generic;
using Orbel;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Text;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.LevelFlow.Tests.FlowGame;

namespace Tarnwick.LevelFlow.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// Each letter of held is one frame: x is pressed, a dot is lifted, and o is switched off. The
    /// answer uses D for down, H for held, U for up and a dash for nothing. In "xxoo." the press is
    /// cut off by two dead frames, and its up edge comes only when the source is on again.
    /// </summary>
    [Theory]
    [InlineData("x..", "DU-")]
    [InlineData("xxx.x", "DHHUD")]
    [InlineData("xxoo.", "DH--U")]
    public void A_source_gives_one_edge_at_each_end_of_a_press_and_none_while_it_is_off(string held, string expected)
    {
        using var game = new TestGame();
        var source = new SceneObject("Finger").Add<InputPointerEmulation>();
        var reader = new SceneObject("Reader").Add<InputPointerBase>(added => added.AttachSource(source));
        var seen = "";
        foreach (var frame in held)
        {
            (source.pressed, source.active) = (frame == 'x', frame != 'o');
            game.RunFrames();
            // The edges are asked for first, because a frame with a down edge may also count as
            // held.
            seen += reader.GetPointerButtonDown() ? 'D' : reader.GetPointerButtonUp() ? 'U' : reader.GetPointerButton() ? 'H' : '-';
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void An_emulated_finger_reports_each_press_only_while_its_level_runs()
    {
        using var game = new TestGame();
        var level = LevelTemplate("level", template => template.Step().Then("a", TestAction.Hangs)).CreateCopy();
        var finger = new SceneObject("Finger").Add<InputPointerEmulation>();
        var heard = "";
        finger.onDown.Listen(() => heard += 'D');
        finger.onUp.Listen(() => heard += 'U');

        // The same click is made before the level is loaded, while it runs and after it is
        // destroyed; the dots part the three rounds, and only the middle one may be heard.
        foreach (var before in (Action[])[() => game.RunFrames(2), () => level.OnLoaded(0), level.SceneObject.DestroyNow])
        {
            before();
            finger.Click(0.1f);
            // Longer than the click of 0.1 seconds, so its release falls within the same round.
            game.RunFor(0.3);
            heard += '.';
        }

        Assert.Equal(".DU..", heard);
    }

    [Fact]
    public void Without_a_source_the_mouse_picks_colliders_through_the_main_camera()
    {
        using var game = new TestGame();
        new SceneObject("Camera").Add<SceneCamera>(camera => camera.IsMain = true);
        var box = new SceneObject("Box").At(0, 0, 5).Add<BoxCollider>();
        var reader = new SceneObject("Reader").Add<InputPointerBase>();

        // The box lies straight ahead of the camera, so the middle of the screen hits it and a
        // point near the corner does not.
        game.MovePointer(new(640, 360));
        Assert.Same(box, reader.RaycastCollider());
        game.MovePointer(new(20, 20));
        Assert.Null(reader.RaycastCollider());
    }

    [Fact]
    public void An_emulated_finger_takes_the_place_of_the_mouse_for_actions_and_buttons()
    {
        using var game = Playing(level =>
        {
            var canvas = level.AddChild("Canvas").MakeCanvas();
            canvas.AddButton("FIRE").Anchor(Alignment.Right, 200).Clicked.Call(() => TestAction.Trace.Add("button"));
            level.SceneObject.Add<InputPointerEmulation>().pointer = canvas.AddBox("Finger").Sized(10).Anchor(Alignment.Right, 300);
            level.Step().Then("tap", WaitsForAPressOnAButton).Then("rest", TestAction.Hangs);
        });
        game.RunUntilAt("level");
        // A real mouse click on the button must do nothing at all while the finger is in charge:
        // no button entry, and "tap" goes on waiting.
        game.ClickUi("FIRE");
        Assert.Equal(["tap"], TestAction.Trace);

        Level.Require<InputPointerEmulation>().Click();
        game.RunFor(1);
        // The action ends on the press itself, so "rest" has already begun when the button's click
        // is heard.
        Assert.Equal(["tap", "/tap", "rest", "button"], TestAction.Trace);

        static IEnumerator<Wait> WaitsForAPressOnAButton(TestAction action)
        {
            yield return Wait.Until(() => action.InputPointer.GetPointerButtonDown() && action.InputPointer.IsPointerOverInteractableUI());
        }
    }
}
