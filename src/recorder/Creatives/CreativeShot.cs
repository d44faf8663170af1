using Tarnwick.Platform;

namespace Orbel.Creatives;

/// <summary>A camera shot of a variation; its object holds the shot's timeline.</summary>
public sealed class CreativeShot : Component
{
    /// <summary>Sets the keys to export this shot of its variation, as the capture option does.</summary>
    public void ExportCurrent() => LevelCreative.WriteKeys(
        LevelCreative.MODE_QUICKEXPORT, Transform.Parent?.SiblingIndex ?? -1, Transform.SiblingIndex);

    public CreativeShot? CopyShot() => LevelCreative.CopyBeside(this);

    public CreativeShot? ButtonCopyShot() => CopyShot();
}
