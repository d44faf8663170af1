using Tarnwick.Content.Characters;
using Tarnwick.Content.Garage;
using Tarnwick.Platform;

namespace Tarnwick.Content.Rookie;

/// <summary>The yard in which the rookie levels play: the workshop corner, lit for the evening, with the yard boss on the stand.</summary>
internal static class RookieYard
{
    public const string Scene = "RookieYard";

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
