/*
 * Keeps its object under the pointer of a LevelAction for as long as the press lasts. OnFirstFrame
 * settles which action supplies the pointer, and OnFrame turns its down and up signals into a held
 * flag and two events. While that flag is set, each frame casts the pointer's ray and places the
 * object on the chosen surface.
 */
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Orbel;

/// <summary>Moves its object to where its action's pointer ray meets a surface, while the pointer is held.</summary>
public class FollowInputPointer : Component
{
    /// <summary>Empty, the nearest action on a parent.</summary>
    [Authored] public LevelAction? actionInput;

    [Authored] public bool onlyWhenActionIsRunning = true;
    [Authored] public Collider? targetSurface;
    [Authored] public Vector3 targetOffset;
    [Authored] public AuthoredEvent onPress = new();
    [Authored] public AuthoredEvent onRelease = new();

    private readonly CastHit[] _hits = new CastHit[20];
    private bool _down;

    protected override void OnFirstFrame()
    {
        // The search starts at the parent, so an action on this very object has to be assigned by
        // hand.
        actionInput ??= Transform.Parent?.InParents<LevelAction>();
        if (actionInput is null)
        {
            Log.Warning("Component needs a reference to an LevelAction as an input source");
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (actionInput.OrNull() is not { } action || (onlyWhenActionIsRunning && !action.IsRunning()))
        {
            return;
        }

        var pointer = action.InputPointer;
        if (pointer.GetPointerButtonDown())
        {
            _down = true;
            onPress.Fire();
        }
        else if (pointer.GetPointerButtonUp())
        {
            _down = false;
            onRelease.Fire();
        }

        if (!_down)
        {
            return;
        }

        var count = pointer.RaycastAll(_hits);
        for (var i = 0; i < count; i++)
        {
            // Looks through the hits for the one surface, so colliders in front of it don't block
            // the move; if the ray misses it, the object stays where it last was.
            if (_hits[i].Collider == targetSurface)
            {
                Transform.Position = _hits[i].Point + targetOffset;
                return;
            }
        }
    }
}
