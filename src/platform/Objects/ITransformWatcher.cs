namespace Tarnwick.Platform;

/// <summary>
/// A platform component that mirrors its transform elsewhere. It is told at once, whether live or not (templates too),
/// and must not change the hierarchy from inside these calls.
/// </summary>
internal interface ITransformWatcher
{
    /// <summary>The local pose or scale of <paramref name="origin"/>, this transform or an ancestor, was written.</summary>
    void OnMoved(Transform origin);

    /// <summary><paramref name="origin"/>, this transform or an ancestor, has a new parent or a new place among its siblings.</summary>
    void OnHierarchyChanged(Transform origin);
}
