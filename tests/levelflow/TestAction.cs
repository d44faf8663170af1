using System;
using System.Collections.Generic;
using Orbel.Levels;
using Tarnwick.Platform;
using static Orbel.Levels.LevelAction;

namespace Tarnwick.LevelFlow.Tests;

/// <summary>An action that notes its start and its end, and in between runs whatever the test gave it.</summary>
internal sealed class TestAction : LevelActionStandardNav
{
    [Authored] public Func<TestAction, IEnumerator<Wait>> Body = null!;

    static TestAction() => Statics.Track(typeof(TestAction));

    /// <summary>"a" when the action of that name starts, "/a" when it ends.</summary>
    public static List<string> Trace { get; } = [];

    public static IEnumerator<Wait> Succeeds(TestAction action)
    {
        yield return Wait.Seconds(1);
    }

    public static IEnumerator<Wait> Fails(TestAction action)
    {
        yield return Wait.Seconds(2);
        action.Succeeded = false;
    }

    public static IEnumerator<Wait> FailsAtOnce(TestAction action)
    {
        action.Succeeded = false;
        yield break;
    }

    public static IEnumerator<Wait> Hangs(TestAction action)
    {
        yield return Wait.Until(() => false);
    }

    public override IEnumerator<Wait> ExecuteAction()
    {
        Trace.Add(ObjectName);
        OnActionEnd += () => Trace.Add("/" + ObjectName);
        return Body(this);
    }
}

/// <summary>Builds the steps of a level in chained calls.</summary>
internal static class LevelBuilding
{
    public static LevelStep Step(this LevelDesigner level, string name = "Step") =>
        (level.Transform.Child("Steps")?.SceneObject ?? level.AddChild("Steps")).AddChild(name).Add<LevelStep>();

    public static T Then<T>(
        this T list, string name, Func<TestAction, IEnumerator<Wait>> body, ActionExecutionMode mode = ActionExecutionMode.Active)
        where T : LevelActionListBase
    {
        list.AddChild(name).Add<TestAction>(action => (action.Body, action.executionMode) = (body, mode));
        return list;
    }

    /// <summary>Adds an action of any kind under the list and returns it.</summary>
    public static TAction Put<TAction>(this LevelActionListBase list, string name, Action<TAction>? configure = null)
        where TAction : LevelAction, new() => list.AddChild(name).Add(configure);
}
