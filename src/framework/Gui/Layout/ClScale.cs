using System.Numerics;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Layout;

/// <summary>Gives its object another local scale.</summary>
public sealed class ClScale : LayoutAdjustBase
{
    [Authored] public Vector3 Scale;

    public override void AdjustLayout() => Transform.LocalScale = Scale;
}
