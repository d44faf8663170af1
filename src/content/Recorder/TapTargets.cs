using System.Collections.Generic;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Recorder;

/// <summary>The capture practice level's one task: tap each target once, in any order; a tapped one goes.</summary>
public sealed class TapTargets : LevelActionStandardNav
{
    [Authored] public List<UiRect> targets = [];

    /// <summary>The names of the targets tapped, in order.</summary>
    public List<string> Tapped { get; } = [];

    public override IEnumerator<Wait> ExecuteAction()
    {
        while (Tapped.Count < targets.Count)
        {
            var pointer = InputPointer;
            if (pointer.GetPointerButtonDown())
            {
                var at = pointer.pointerPosition.XY();
                foreach (var target in targets)
                {
                    if (target.SceneObject.Active && target.ScreenRect.Contains(at))
                    {
                        target.SceneObject.Active = false;
                        Tapped.Add(target.ObjectName);
                    }
                }
            }

            yield return Wait.NextFrame;
        }
    }
}
