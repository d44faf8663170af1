using System.Numerics;
using Skarvel.Gameplay.Career;
using Tarnwick.Content.Career;
using Tarnwick.Content.Garage;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Tarnwick.Content.Characters;

/// <summary>The members of the team, each of whom stands about the car from the moment of joining.</summary>
internal static class Crew
{
    /// <summary>As the camera sees them, clear of the longest car and of the panels at either side.</summary>
    private static readonly (Persona Persona, Vector3 Place, float Yaw, MotionClip Stance)[] Members =
    [
        (Cast.Meg, new(2.12f, 0, -0.75f), 205, Stances.Proud),
        (Cast.Levi, new(-2.15f, -Workshop.StandHeight, 2.9f), 170, Stances.Proud),
        (Cast.Abby, new(-2.75f, -Workshop.StandHeight, 1.7f), 150, Stances.Idle),
    ];

    public static SceneObject Add(GarageStage garage)
    {
        var crew = garage.Spots.Car.Parent!.AddChild("Crew");
        foreach (var (persona, place, yaw, stance) in Members)
        {
            var figure = crew.AddFigure(persona).SceneObject.At(place, new Vector3(0, yaw, 0)).Hidden();
            figure.Add<ClipPlayer>(player => (player.DefaultClip, player.PlayOnEnable) = (stance, true));
            crew.Add<DerbyProgressItemBinding>(binding => binding.guid = UpgradePaths.GuidOfCharacter(persona.Name))
                .onStateUnlocked.Call(figure, member => member.Active = true);
        }

        return crew;
    }
}
