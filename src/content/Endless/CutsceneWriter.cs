using System;
using Tarnwick.Cinematics;
using Tarnwick.Cinematics.Actions;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using CutsceneAction = Tarnwick.Cinematics.Actions.Action;

namespace Tarnwick.Content.Endless;

/// <summary>Writes a cutscene as its tree of steps and actions: <c>cutscene.Step("Open", step => step.Wait(1))</c>.</summary>
internal sealed class CutsceneWriter(SceneObject parent, string name)
{
    private readonly SceneObject root = parent.AddChild(name);
    private SceneObject? steps;

    private SceneObject Steps => steps ??= root.AddChild("Steps");

    public void Step(string name, Action<Holder> write) => write(new Holder(Steps.AddChild(name)));

    /// <summary>Adds the player last, so that it finds every step when it wakes.</summary>
    public Cutscene Finish() => root.Add<Cutscene>(cutscene => cutscene.StepsRoot = Steps.Transform);

    /// <summary>A step or a group, to which actions are added in play order.</summary>
    public sealed class Holder(SceneObject owner)
    {
        public T Add<T>(string name, Action<T> configure) where T : CutsceneAction, new() => owner.AddChild(name).Add(configure);

        public Holder Group(string name, bool parallel)
        {
            var group = parallel ? (CutsceneAction)Add<AsynchronousAction>(name, _ => { }) : Add<SynchronousAction>(name, _ => { });
            return new Holder(group.SceneObject);
        }

        public void Camera(string name, SceneCamera destination, float seconds) =>
            Add<CameraAction>(name, fly => (fly.LerpDestinationCamera, fly.LerpDuration) = (new(destination.SceneObject), seconds));

        /// <summary>To the pose of <paramref name="destination"/>, along an eased curve.</summary>
        public void Move(string name, SceneObject target, SceneObject destination, float seconds) =>
            Add<TransformAction>(name, move =>
                (move.Target, move.DestinationTarget, move.Method, move.Duration) = (new(target), new(destination), TransformMethod.ToDestination, seconds));

        public void Call(string function, SceneObject target, int? argument = null) =>
            Add<FunctionAction>(function, call =>
            {
                (call.Target, call.FunctionName) = (new(target), function);
                if (argument is { } value)
                {
                    (call.ParameterType, call.ParameterIntegerValue) = (FunctionParameterType.Integer, value);
                }
            });

        public void Wait(float seconds) => Add<WaitAction>("Wait", wait => wait.Time = seconds);
    }
}
