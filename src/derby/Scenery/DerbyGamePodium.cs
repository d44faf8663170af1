using System.Numerics;
using Tarnwick.Ads;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Scenery;

/// <summary>Stays hidden during a match, and after a success shows the three best cars through a camera of its own.</summary>
public sealed class DerbyGamePodium : Component
{
    private static DerbyGamePodium? _podium;

    [Authored] public Transform slot1 = null!;
    [Authored] public Transform slot2 = null!;
    [Authored] public Transform slot3 = null!;
    [Authored] public Transform? camSlot;

    static DerbyGamePodium() => Statics.Track(typeof(DerbyGamePodium));

    public static void Activate(Transform? car1, Transform? car2, Transform? car3)
    {
        if (_podium.OrNull() is not { } podium)
        {
            return;
        }

        Seat(car1, podium.slot1);
        Seat(car2, podium.slot2);
        Seat(car3, podium.slot3);
        podium.camSlot?.SceneObject.Active = true;
        podium.SceneObject.Active = true;
        GadsmeManager.EnableInteractions(true);
        GadsmeManager.SetActiveCamera(podium.camSlot?.InChildren<SceneCamera>());
    }

    protected override void OnFirstFrame()
    {
        _podium = this;
        GadsmeManager.EnableInteractions(false);
        SceneObject.Active = false;
    }

    /// <summary>The cars seated here belong to the match that has gone, which the podium must not hold through the garage.</summary>
    protected override void OnDestruction()
    {
        if (_podium == this)
        {
            _podium = null;
        }
    }

    private static void Seat(Transform? car, Transform slot)
    {
        if (car.Exists())
        {
            car.SetParent(slot);
            car.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
    }
}
