using System.Numerics;
using Orbel.Levels;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Garage;
using Tarnwick.Platform;

namespace Tarnwick.Content.Rookie;

/// <summary>The yard in which the rookie levels play: the workshop corner, lit for the evening, with the yard boss on the stand.</summary>
internal static class RookieYard
{
    public const string Scene = "RookieYard";

    /// <summary>The object that holds the yard boss's figure: the workshop set's place for a character.</summary>
    private const string BossHolder = "Character spot";

    /// <summary>Has the yard boss stand at <paramref name="spot"/>, in the room as the camera sees it, while the level plays.</summary>
    /// <param name="yaw">Degrees; 180 faces the camera.</param>
    internal static void MoveBoss(LevelDesigner level, Vector3 spot, float yaw) =>
        level.onStart.Call(level.SceneObject, _ => Find.Named(BossHolder)?.Transform.SetLocalPose(spot, Rotations.Yaw(yaw)));

    public static void Build(SceneBuilder scene)
    {
        var spots = Workshop.Build(scene);
        spots.Character.SceneObject.AddFigure(RookieCast.Boss);

        // No car stands on the stand in the yard: the levels bring their own wrecks.
        spots.CarShade.Active = false;

        // At the top of the scene, where a level that brings a camera of its own finds it and switches it off.
        spots.Camera.Transform.SetParent(null, keepWorldPose: true);
    }
}
