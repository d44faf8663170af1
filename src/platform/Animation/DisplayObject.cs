using System.Collections.Generic;
using System.Linq;

namespace Tarnwick.Platform.Animation;

/// <summary>Marks an object as one of several views side by side, of which one can be shown alone.</summary>
public class DisplayObject : Component
{
    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf => SceneObject.Active;

    public void SetActive(bool active) => SceneObject.Active = active;

    /// <summary>Hides its siblings and shows this one, at once.</summary>
    public void Solo()
    {
        foreach (var sibling in Siblings())
        {
            sibling.SetActive(false);
        }

        SetActive(true);
    }

    /// <summary>The other display objects under the same parent or, at the top, at the top of any scene; inactive ones too.</summary>
    public List<DisplayObject> Siblings()
    {
        var level = Transform.Parent?.Children.Select(child => child.Get<DisplayObject>()).OfType<DisplayObject>()
            ?? Find.All<DisplayObject>(includeInactive: true).Where(display => display.Transform.Parent is null);
        return [.. level.Where(display => display.SceneObject != SceneObject)];
    }
}
