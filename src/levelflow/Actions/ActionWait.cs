using System.Collections.Generic;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>Waits a while, or with −1 until something aborts it.</summary>
public partial class ActionWait : LevelActionStandardNav
{
    /// <summary>Scaled seconds; −1 or less holds until an abort.</summary>
    [Authored] public float wait = 1;

    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onComplete = new();

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        yield return wait <= -1 ? Wait.While(IsRunning) : Wait.Seconds(wait);
    }
}
