using Tarnwick.Platform;

namespace BrontalEngine.Gui.Layout;

/// <summary>A change to an object's layout that <see cref="CheckTabletScale"/> applies on a squarish screen.</summary>
public abstract class LayoutAdjustBase : Component
{
    public abstract void AdjustLayout();
}
