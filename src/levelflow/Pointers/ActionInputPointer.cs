using Tarnwick.Platform.Drawing;

namespace Orbel.Levels;

/// <summary>One of the two pointers of an action. It sees through the level's camera.</summary>
public class ActionInputPointer : InputPointerBase
{
    private LevelAction? _action;

    public void InitAction(LevelAction action) => _action = action;

    public void InitSource(InputPointerSource source) => AttachSource(source);

    public override SceneCamera? GetActiveCamera() => _action?.GetActiveCamera();
}
