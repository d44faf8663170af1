namespace Tarnwick.Platform.Drawing;

/// <summary>What becomes of an effect's object once its emitters have stopped and their last particle has died.</summary>
public enum EffectEnding
{
    Stay,
    Destroy,

    /// <summary>Activating it plays it again, which is cheaper than a new copy.</summary>
    Deactivate,
}
