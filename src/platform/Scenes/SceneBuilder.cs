using System;
using System.Collections.Generic;

namespace Tarnwick.Platform;

/// <summary>What content fills a scene through. Nothing in the scene wakes until all of it is built.</summary>
public sealed class SceneBuilder
{
    private readonly Queue<Action> stages = [];
    private int stagesDone;

    internal SceneBuilder(string name, Action<SceneBuilder> build)
    {
        Scene = new Scene(name);
        Then(() => build(this));
    }

    public Scene Scene { get; }

    internal bool IsBuilt => stages.Count == 0;

    internal float Progress => (float)stagesDone / (stagesDone + stages.Count);

    /// <summary>Adds an empty top-level object.</summary>
    public SceneObject Add(string name, bool active = true) => new(name, null, Scene, active);

    /// <summary>Adds a top-level copy of a template.</summary>
    public T Place<T>(T template) where T : SceneEntity => Copier.CopyTree(template, null, Scene, null);

    /// <summary>Queues a further stage of building. An asynchronous load runs one stage a frame, so split slow work into several.</summary>
    public void Then(Action stage) => stages.Enqueue(stage);

    internal void BuildNextStage()
    {
        try
        {
            stages.Dequeue()();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        stagesDone++;
    }
}
