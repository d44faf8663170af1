/*
 * Logs the authored message if it has any text and ends in the same step, without waiting for a
 * frame.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Orbel.Levels;

/// <summary>Writes a line to the log.</summary>
public partial class ActionDebug : LevelActionStandardNav
{
    [Authored] public string logMessage = "";

    public override IEnumerator<Wait> ExecuteAction()
    {
        if (logMessage.Length > 0)
        {
            Log.Info(logMessage);
        }

        yield break;
    }
}
