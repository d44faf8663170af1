/*
 * Checks how long routines wait and what ends them. Tests start iterators on the owner probe,
 * mostly through Once, which yields a single wait and adds its note in a finally block, so notes
 * shows which iterators ended and in what order. xUnit builds a new instance for each test case,
 * so no notes carry over.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the game exists before the owner's object is
    /// created.
    /// </summary>
    private readonly TestGame game = new();
    private readonly List<string> notes = [];
    private readonly Probe owner = Probe.On(new SceneObject("owner"));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("next frame", 1)]
    [InlineData("no seconds", 1)]
    [InlineData("one second", 100)]
    [InlineData("one real second", 50)]
    [InlineData("true condition", 0)]
    [InlineData("nested without a wait", 0)]
    [InlineData("ended handle", 0)]
    public void A_wait_takes_this_many_frames_at_half_speed(string kind, int frames)
    {
        // A game second then takes twice the frames of a real one: at 0.02 s a frame, 1 / 0.02 =
        // 50 against 1 / (0.02 × 0.5) = 100.
        Clock.Scale = 0.5f;
        var routine = owner.Run(Once(kind switch
        {
            "next frame" => Wait.NextFrame,
            "no seconds" => Wait.RealSeconds(0),
            "one second" => Wait.Seconds(1),
            "one real second" => Wait.RealSeconds(1),
            "true condition" => Wait.Until(() => true),
            "nested without a wait" => Wait.For(Nothing()),
            _ => Wait.For(owner.Run(Nothing())),
        }));

        game.RunUntil(() => routine.IsDone);

        Assert.Equal(frames, Clock.Frame);
    }

    [Fact]
    public void Disabling_leaves_a_routine_running_and_deactivating_ends_it_with_its_finally_blocks()
    {
        var routine = owner.Run(Once(Wait.For(Once(Wait.Seconds(9), "inner")), "outer"));
        owner.CallAfter(0.1f, () => notes.Add("delayed"));
        owner.Enabled = false;
        game.RunFrames();
        Assert.False(routine.IsDone);

        owner.SceneObject.Active = false;
        game.RunFor(1);

        // The inner finally block runs before the outer one, and the delayed call still comes
        // although its object is inactive by then.
        Assert.Equal(["inner", "outer", "delayed"], notes);
        // Starting a routine on the inactive object gives a handle that is already done.
        Assert.True(owner.Run(Once(Wait.NextFrame)).IsDone);
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_runs_on_to_its_next_wait()
    {
        owner.Run(Leave());
        game.RunFrames(3);

        Assert.Equal(["still here"], notes);

        IEnumerator<Wait> Leave()
        {
            // The iterator is in the middle of its own code here, so it can only be cut off once
            // it yields.
            owner.SceneObject.Active = false;
            notes.Add("still here");
            yield return Wait.NextFrame;
            notes.Add("too far");
        }
    }

    [Fact]
    public void A_routine_stops_by_its_iterator()
    {
        var body = Once(Wait.Seconds(9));
        var (stopped, other) = (owner.Run(body), owner.Run(Once(Wait.Seconds(9))));

        owner.StopRoutine(body);

        Assert.Equal((true, false), (stopped.IsDone, other.IsDone));
    }

    private static IEnumerator<Wait> Nothing()
    {
        yield break;
    }

    private IEnumerator<Wait> Once(Wait wait, string note = "")
    {
        try
        {
            yield return wait;
        }
        finally
        {
            notes.Add(note);
        }
    }
}
