using System;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using static Tarnwick.LevelFlow.Tests.FlowGame;

namespace Tarnwick.LevelFlow.Tests;

/// <summary>A level with a camera and a box in the middle of the screen, played at sixty frames a second.</summary>
internal static class SkillLevel
{
    public static Vector2 Middle => Display.Size / 2;

    /// <summary>A point of the screen that shows only sky.</summary>
    public static Vector2 Corner => new(20, 20);

    public static TestGame Play<T>(Action<T, LevelDesigner> configure, string remote = "") where T : LevelAction, new()
    {
        var game = Playing(
            level =>
            {
                level.EditorInitialize();
                level.AddChild("Box").Add<BoxCollider>().Transform.Position = new Vector3(0, 1, 0);
                var step = level.Step();
                configure(step.Put<T>("Task"), level);
                step.Then("after", TestAction.Hangs);
            },
            remote);
        game.FrameSeconds = 1 / 60.0;
        return game;
    }

    public static T Task<T>() where T : LevelAction => Find.First<T>()!;

    public static bool IsOver => TestAction.Trace.Contains("after");

    public static TimelineDirector Timeline(this SceneEntity parent, string name, double seconds, PlayWrap wrap = PlayWrap.None) =>
        parent.AddChild(name).Add<TimelineDirector>(director => (director.MinimumDuration, director.Wrap) = (seconds, wrap));

    public static Collider Box(this LevelDesigner level) => level.Transform.Child("Box")!.Get<BoxCollider>()!;

    /// <summary>Taps every <paramref name="gap"/> seconds, and returns after the last one.</summary>
    public static void Tap(this TestGame game, Vector2 where, int times = 1, double gap = 0.1)
    {
        for (var i = 0; i < times; i++)
        {
            game.RunFor(i == 0 ? 0 : Math.Max(0, gap - (2 * game.FrameSeconds)));
            game.Click(where);
        }
    }
}

/// <summary>Timelines whose state markers speak to an action.</summary>
internal static class StateMarks
{
    /// <summary>Sets each state at its time, heard by <paramref name="action"/>.</summary>
    public static TimelineDirector States(this TimelineDirector director, LevelAction action, params (double Time, int State)[] marks)
    {
        foreach (var (time, state) in marks)
        {
            director.Mark(time, new ActionStateMarker { intState = state }, action);
        }

        return director;
    }

    /// <summary>Notes "won" or "lost" when the action ends.</summary>
    public static void Judged(this AuthoredEvent onComplete, AuthoredEvent onFail)
    {
        onComplete.Call(() => TestAction.Trace.Add("won"));
        onFail.Call(() => TestAction.Trace.Add("lost"));
    }
}
