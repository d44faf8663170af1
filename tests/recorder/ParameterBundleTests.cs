/*
 * Checks CM_Recording in memory, with no file saved or loaded: parameters are registered, recorded
 * and evaluated by name, and a tree of scene objects is recorded and played back. Each test opens
 * a TestGame first, and the warnings it collects are part of what is asserted. A parameter's
 * registered kind decides which value type it accepts and whether values hold or blend.
 */
using System;
using System.Linq;
using System.Numerics;
using Clipmason.core;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Recorder.Tests;

public sealed class ParameterBundleTests
{
    [Fact]
    public void The_first_registration_stands_and_kinds_refuse_values_of_another_type()
    {
        using var game = new TestGame();
        var recording = new CM_Recording("Assets/Resources/Recordings/test.xml");
        recording.RegisterParameter("destination", EParamType.ptVector3);
        // The second kind is ignored without replacing the first, which the cast failure below
        // relies on: an int is refused because the parameter is still a Vector3.
        recording.RegisterParameter("destination", EParamType.ptInt);
        recording.RegisterParameter("odd", (EParamType)13);

        Assert.Equal(EParamType.ptVector3, recording.parameters.parameters["destination"].type);
        Assert.False(recording.parameters.parameters.ContainsKey("odd"));
        Assert.Contains("Unknown parameter type! Cannot register.", game.Warnings);
        Assert.Throws<InvalidCastException>(() => recording.RecordParameter(0, "destination", 3));
        // The refused value left no pair behind, so there is nothing to evaluate and the call
        // returns false.
        Assert.False(recording.EvaluateParameter(0, "destination", out Vector3 _));

        recording.RecordParameter(1, "nothing", 1f);
        Assert.Contains("parameter \"nothing\" unknown. Did you forget to call RegisterParameter() first?", game.Warnings);
    }

    [Fact]
    public void Vectors_hold_or_interpolate_by_kind_and_triggers_answer_even_before_their_first_pair()
    {
        using var game = new TestGame();
        var recording = new CM_Recording("Assets/Resources/Recordings/test.xml");
        recording.RegisterParameter("held", EParamType.ptVector2);
        recording.RegisterParameter("smooth", EParamType.ptVector2Interpolated);
        recording.RegisterParameter("shot", EParamType.ptTrigger);
        for (var frame = 0; frame <= 2; frame++)
        {
            recording.RecordParameter(frame * 0.05f, "held", new Vector2(frame, 0));
            recording.RecordParameter(frame * 0.05f, "smooth", new Vector2(frame, 0));
        }

        recording.RecordParameter(1, "shot", true);
        recording.RecordParameter(1, "shot", true);

        // Time 0.075 lies halfway between the frames holding 1 and 2, so the held kind gives
        // exactly 1 and the interpolated kind something strictly between.
        Assert.True(recording.EvaluateParameter(0.075f, "held", out Vector2 held));
        Assert.Equal(1, held.X);
        Assert.True(recording.EvaluateParameter(0.075f, "smooth", out Vector2 smooth));
        Assert.InRange(smooth.X, 1.1f, 1.9f);
        // At 0.5 the trigger's pair at 1 is still ahead. The call returns true because a trigger
        // can always answer, and the answer itself is false.
        Assert.True(recording.EvaluateParameter(0.5f, "shot", out bool fired));
        Assert.False(fired);
        // Triggers keep both entries even at the same time with the same value, where a curve
        // would replace the earlier key.
        Assert.Equal(2, ((CM_ParamData<bool>)recording.parameters.parameters["shot"].data).valuePairs.Count);
        Assert.Equal(1, recording.maxDuration);
    }

    [Fact]
    public void A_recursive_recording_takes_the_active_tree_root_first_and_replays_it()
    {
        using var game = new TestGame();
        var root = new SceneObject("root");
        var left = root.AddChild("left");
        root.AddChild("right");
        root.AddChild("asleep", active: false);
        var recording = new CM_Recording(root.Transform, "Assets/Resources/Recordings/tree.xml", recursive: true, worldCoordinates: true);

        Assert.Equal(["root", "left", "right"], recording.objects.Select(data => data.name));
        // World coordinates apply to the root alone; children stay relative to their parents.
        Assert.Equal([true, false, false], recording.objects.Select(data => data.useWorldCoordinates));

        for (var t = 0; t <= 40; t++)
        {
            left.Transform.LocalPosition = new Vector3(t * 0.1f, 0, 0);
            recording.Record(t * 0.1f);
        }

        // Moving the object off its recorded path shows that playback at a negative time leaves it
        // alone and that playback at 2.5 really writes the position.
        left.Transform.LocalPosition = new Vector3(-9, 0, 0);
        recording.Playback(-1);
        Assert.Equal(-9, left.Transform.LocalPosition.X);
        recording.Playback(2.5f);
        Assert.Equal(2.5f, left.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(4, recording.maxDuration, 0.0001f);
    }
}
