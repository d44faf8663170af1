using Tarnwick.Platform.Drawing;

namespace Orbel.Levels;

/// <summary>The user's pointer in a level. It sees through the level's camera.</summary>
public class LevelInputPointer : InputPointerBase
{
    private LevelDesigner? _level;

    public void InitLevel(LevelDesigner level) => _level = level;

    public void InitSource(InputPointerSource source) => AttachSource(source);

    public override SceneCamera? GetActiveCamera() => _level?.GetMainCamera();
}
