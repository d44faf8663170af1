using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;

namespace Zarn.UI;

/// <summary>Spins the object about its own axes while it is shown.</summary>
public class OaRotate : ObjectAnimationHandler
{
    /// <summary>Degrees in a tenth of a second.</summary>
    [Authored] public Vector3 rotation;

    private const float TenthsPerSecond = 10;

    public override IEnumerator<Wait> Active()
    {
        while (IsOn)
        {
            Transform.LocalRotation *= Rotations.Euler(rotation * (Clock.Delta * TenthsPerSecond));
            yield return Wait.EndOfFrame;
        }

        yield return Wait.EndOfFrame;
    }
}
