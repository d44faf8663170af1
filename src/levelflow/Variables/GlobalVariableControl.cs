/*
 * Writes authored values to the global set through Apply, which skips entries without an id,
 * passes the rest on as text and then commits if asked. Without a global set nothing happens.
 */
using System.Linq;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel;

/// <summary>Sets global variables from a scene: on its first frame, when asked, or at the markers of a timeline.</summary>
public class GlobalVariableControl : Component, IMarkerReceiver
{
    [Authored] public ApplyWhen setWhen;
    [Authored] public GlobalVarMeta[] setVariables = [];
    [Authored] public bool commit = true;

    public enum ApplyWhen
    {
        Timeline,
        Start,
        Manual,
    }

    /// <summary>
    /// The argument decides here; the commit field counts only on the first frame.
    /// </summary>
    public void SetVariables(bool commitValues = true) => Apply(setVariables, commitValues);

    /// <summary>
    /// Commits the whole set, including changes that others have made to it.
    /// </summary>
    public void CommitVariables() => OrbelRt.GetGlobalVariables()?.Commit();

    public virtual void OnNotify(TimelineDirector origin, TimelineMarker marker)
    {
        // Markers are obeyed whatever setWhen says.
        if (marker is SetGlobalVariableMarker setter)
        {
            Apply([setter.Value], setter.commitValue);
        }
    }

    protected override void OnFirstFrame()
    {
        if (setWhen == ApplyWhen.Start)
        {
            SetVariables(commit);
        }
    }

    private void Apply(GlobalVarMeta[] values, bool commitValues)
    {
        foreach (var value in values.Where(value => !string.IsNullOrEmpty(value.id)))
        {
            OrbelRt.GetGlobalVariables()?.SetString(value.id, value.Text);
        }

        if (commitValues)
        {
            CommitVariables();
        }
    }
}
