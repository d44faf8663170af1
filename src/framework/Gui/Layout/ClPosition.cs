using System.Numerics;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Layout;

/// <summary>Gives its object another local position.</summary>
public sealed class ClPosition : LayoutAdjustBase
{
    [Authored] public Vector3 Position;

    public override void AdjustLayout() => Transform.LocalPosition = Position;
}
