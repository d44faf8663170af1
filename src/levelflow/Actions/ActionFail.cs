using System.Collections.Generic;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>Fails at once, so that its list turns to the actions kept for a failure.</summary>
public partial class ActionFail : LevelActionStandardNav
{
    public override IEnumerator<Wait> ExecuteAction()
    {
        Succeeded = false;
        yield break;
    }
}
