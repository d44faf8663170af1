/*
 * Lets a landscape preset recolour an object's mesh, by the tint that the object has chosen.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Scenery;

/// <summary>A piece of scenery that takes one of the landscape preset's tints.</summary>
public class DerbyGameLandscapeProp : Component
{
    [Authored] public TintStyling tintStyling = TintStyling.LandscapeTint;

    public enum TintStyling
    {
        None,
        LandscapeTint,
        GroundTint,
    }

    public virtual void ApplyPropStyle(DerbyGameLandscape360 landscape, DerbyGameLandscape360.LandscapePreset preset)
    {
        // None keeps the mesh's own tint, and an object without a MeshVisual is passed over, so
        // the component can sit on either.
        if (tintStyling != TintStyling.None && Get<MeshVisual>() is { } visual)
        {
            visual.Tint = tintStyling == TintStyling.GroundTint ? preset.landscapeGroundTint : preset.landscapeTint;
        }
    }
}
