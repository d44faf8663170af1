namespace Tarnwick.Platform.Drawing;

/// <summary>A see-through, unlit visual that is described anew for each camera as a few textured quads.</summary>
public abstract class QuadVisual : Visual
{
    /// <summary>Whether there is nothing to draw just now.</summary>
    public abstract bool IsEmpty { get; }

    public abstract void Describe(IQuadSink sink, SceneCamera camera);
}
