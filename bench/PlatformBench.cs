/*
 * Measures two loads in one TestGame: copying a prepared tree of objects, then running frames over
 * many components whose OnFrame is empty.
 */
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>The cost of the object model: idle components and copying.</summary>
internal static class PlatformBench
{
    public static void Run()
    {
        using var game = TestGame.With(catalogue => catalogue.Template("Tree", root =>
        {
            var parent = root;
            for (var i = 1; i < 60; i++)
            {
                // Every sixth branch starts again at the root and the others hang from the one
                // before: 1 to 5 form a chain, 6 to 11 the next. With the root, that makes 60
                // objects.
                parent = (i % 6 == 0 ? root : parent).AddChild($"Branch {i}");
                parent.Add<Idler>(idler => (idler.Target, idler.Others) = (root.Transform, [root, parent]));
            }
        }));

        var template = Library.Require<SceneObject>("Tree");
        // Destroying the copy is part of the time measured, and keeps copies from piling up into
        // the idle measurement that follows.
        Measure.Report("copy_60_objects_ms", Measure.Each(1000, () => template.CreateCopy().DestroyNow()).Milliseconds);

        for (var i = 0; i < 10_000; i++)
        {
            new SceneObject("Idle").Add<Idler>();
        }

        var (milliseconds, bytes) = Measure.Each(5000, () => game.RunFrames());
        Measure.Report("idle_10000_ms_per_frame", milliseconds);
        Measure.Report("idle_10000_bytes_per_frame", bytes);
    }

    /// <summary>Is called every frame and has nothing to do.</summary>
    private sealed class Idler : Component
    {
        [Authored] public Transform? Target;
        [Authored] public List<SceneObject> Others = [];
        [Authored] public Vector3 Offset = Vector3.One;

        protected override void OnFrame()
        {
        }
    }
}
