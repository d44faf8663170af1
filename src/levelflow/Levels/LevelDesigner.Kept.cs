using System.Collections.Generic;
using Tarnwick.Platform;
using Zarn.Flow;

namespace Orbel.Levels;

// A level started again at a later step goes on with its objects as they stood when that step began.
public partial class LevelDesigner
{
    /// <summary>Crosses the reload of the level scene, as the progress does.</summary>
    private static Carried? s_carried;

    /// <summary>The level's objects as it was loaded, which its snapshots follow.</summary>
    private List<SceneObject>? _numbered;

    private LevelSnapshot? _atStepStart;

    static LevelDesigner() => Statics.Track(typeof(LevelDesigner));

    private void NumberObjects() => _numbered = LevelSnapshot.Number(SceneObject);

    /// <summary>Only a step after the first can be started again with what came before it done.</summary>
    private void KeepStepStart(int index)
    {
        if (index > 0 && _numbered is not null)
        {
            _atStepStart = LevelSnapshot.Take(_numbered);
        }
    }

    /// <summary>The state at the start of the step from which the level is to run again; a start from the first step carries none.</summary>
    private void CarryTo(int progress) =>
        s_carried = progress > 0 && progress == _currentProgress && _atStepStart is { } snapshot
            ? new Carried(GetTaskId(), LevelSceneManager.GetLastLevelPrefab(), progress, snapshot)
            : null;

    /// <summary>Puts on this run what the last one carried, when it was this level started again at this step.</summary>
    private void TakeCarried()
    {
        var carried = s_carried;
        s_carried = null;
        if (carried is not null && (carried.TaskId, carried.Template, carried.Progress) == (GetTaskId(), LevelSceneManager.GetLastLevelPrefab(), GetProgressParameter())
            && _numbered is not null && !carried.Snapshot.PutOn(_numbered))
        {
            Log.Warning($"The level \"{ObjectName}\" was not built as before, and starts step {carried.Progress} as it was loaded");
        }
    }

    private sealed record Carried(string TaskId, LevelBase? Template, int Progress, LevelSnapshot Snapshot);
}
