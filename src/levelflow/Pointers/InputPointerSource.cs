using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Orbel;

/// <summary>Something that stands in for the mouse or a finger: a script, a recording, or an object in the scene.</summary>
public abstract class InputPointerSource : Component
{
    public enum PointerSpace
    {
        World,

        /// <summary>Pixels from the bottom left; z is ignored.</summary>
        Screen,
    }

    public enum PointerController
    {
        /// <summary>The player, or something in the player's place.</summary>
        User,

        /// <summary>A scene object that acts as a pointer.</summary>
        Object,
    }

    public abstract bool IsPointerActive();

    public abstract PointerSpace GetPointerSpace();

    public abstract PointerController GetPointerController();

    public abstract Vector3 GetPointerPosition();

    /// <summary>Whether it is pressed now.</summary>
    public abstract bool GetPointerButton();

    public abstract Ray GetPointerRay(SceneCamera camera);
}
