using Tarnwick.Platform;

namespace Tarnwick.Cinematics;

/// <summary>
/// An action's target: an object of the scene, or a placeholder whose <see cref="ObjectFinder"/> names the object meant.
/// Compared with null it tells whether it resolves to anything.
/// </summary>
public sealed class DynamicTarget
{
    [Authored] public SceneObject? target;

    private bool checkedForFinder;
    private ObjectFinder? objectFinder;

    public DynamicTarget()
    {
    }

    public DynamicTarget(SceneObject? target) => this.target = target;

    public SceneObject? TargetObject => GetTargetObject();

    public Transform? Transform => TargetObject?.Transform;

    public static bool operator ==(DynamicTarget? left, DynamicTarget? right) =>
        ReferenceEquals(left?.TargetObject, right?.TargetObject);

    public static bool operator !=(DynamicTarget? left, DynamicTarget? right) => !(left == right);

    /// <summary>The finder is looked for once, and its answer kept even when there is none.</summary>
    public SceneObject? GetTargetObject()
    {
        if (!target.Exists())
        {
            return null;
        }

        if (!checkedForFinder)
        {
            (checkedForFinder, objectFinder) = (true, target.Get<ObjectFinder>());
        }

        return objectFinder.Exists() ? objectFinder.FindTarget() : target;
    }

    public T? GetComponent<T>() where T : Component => TargetObject?.Get<T>();

    /// <summary>Two targets are equal when they resolve to the same object, and hash by it, so a set holds one of them.</summary>
    public override bool Equals(object? obj) => obj is DynamicTarget other && this == other;

    /// <summary>Changes when the object that a finder names does: a target is a key only while what it resolves to stays.</summary>
    public override int GetHashCode() => TargetObject?.GetHashCode() ?? 0;
}
