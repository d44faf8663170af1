using Jitter2.Collision;

namespace Tarnwick.Platform.Physics;

/// <summary>Decides which pairs of shapes the solver keeps apart.</summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    /// <summary>The rules that hold for as long as the two shapes exist, so that the pair need not even be tracked.</summary>
    public static bool CanEverTouch(IDynamicTreeProxy first, IDynamicTreeProxy second)
    {
        var (a, b) = (Shapes.ColliderOf(first), Shapes.ColliderOf(second));
        return a.Owner != b.Owner && !a.IsTrigger && !b.IsTrigger
            && (a is not WheelCollider || b.Owner is not null) && (b is not WheelCollider || a.Owner is not null);
    }

    public static bool LayersCollide(Collider a, Collider b) => Library.Catalogue.Collides(a.Host.Layer, b.Host.Layer);

    /// <summary>The rules that can change from step to step.</summary>
    public static bool CanTouchNow(Collider a, Collider b)
    {
        if (a.Owner is { } one && b.Owner is { } other)
        {
            var isWheel = a is WheelCollider || b is WheelCollider;
            if ((isWheel && !(one.HasWheels && other.HasWheels)) || one.IsTiedTo(other) || other.IsTiedTo(one))
            {
                return false;
            }
        }

        return LayersCollide(a, b);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        CanTouchNow(Shapes.ColliderOf(proxyA), Shapes.ColliderOf(proxyB)) && Clearance.Between(proxyA, proxyB).MayClose;
}
