using Tarnwick.Platform;

namespace Orbel;

/// <summary>The hook for a store badge on a level's overlay. This game has no such badge.</summary>
public class IAPService : Component
{
    public virtual void ActivateBadge(bool active, bool forceExpand = false)
    {
    }

    public virtual bool IsReady() => false;
}
