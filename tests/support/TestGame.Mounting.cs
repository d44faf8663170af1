using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Testing;

/// <summary>One piece of the interface alone, on a stage of its own, fed by the test in place of the game.</summary>
public sealed partial class TestGame
{
    public const string StageName = "Stage";

    /// <summary>
    /// Loads a scene that holds a main camera and what <paramref name="stage"/> adds, mounts there what <paramref name="mount"/>
    /// makes, and from then on calls <paramref name="feed"/> in every frame, as the source of its values would in the game.
    /// Returns after the first such frame.
    /// </summary>
    public T Mount<T>(Func<T> mount, Action<T> feed, Action<SceneBuilder>? stage = null) where T : Component
    {
        Library.Catalogue.Scene(StageName, scene =>
        {
            scene.Add("Camera").Add<SceneCamera>().IsMain = true;
            stage?.Invoke(scene);
        });
        LoadScene(StageName);
        var widget = mount();
        new SceneObject("Fake source").Add<FakeSource>().Feed = () => feed(widget);
        RunFrames();
        return widget;
    }

    private sealed class FakeSource : Component
    {
        public Action Feed = static () => { };

        protected override void OnFrame() => Feed();
    }
}
