using Orbel.Levels;
using Tarnwick.Platform;

namespace Tarnwick.Content.Rookie;

/// <summary>Shows an object, such as a task's hint, only while its action runs.</summary>
internal sealed class ShownWhileRunning : Component
{
    [Authored] public LevelAction? action;
    [Authored] public SceneObject? shown;

    protected override void OnFrame()
    {
        var running = action.Exists() && action.IsRunning();
        if (shown.Exists() && shown.Active != running)
        {
            shown.Active = running;
        }
    }
}
