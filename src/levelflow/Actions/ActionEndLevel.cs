using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.Flow;

namespace Orbel.Levels;

/// <summary>Ends the level with a chosen result. Only the first result of a level counts.</summary>
public partial class ActionEndLevel : LevelActionStandardNav
{
    /// <summary>None counts as a success in the level scene and as a failure where a level is embedded.</summary>
    [Authored] public FlowTaskResult.LevelResult result;

    public override IEnumerator<Wait> ExecuteAction()
    {
        GetLevel()!.EndLevel(result);
        yield break;
    }
}
