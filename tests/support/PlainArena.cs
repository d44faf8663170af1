/*
 * Builds simple physics scenery and fills it with cars that keep colliding. Brawl lays the ground,
 * walls off each pen, spawns its cars and gives each one a Rammer. In every physics step the
 * Rammer sets its car's throttle and steering, which PlainCar passes on to its wheels.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Testing;

/// <summary>Bare scenery for trying the physics, and a brawl of plain cars in it.</summary>
public static class PlainArena
{
    private const float PenWidth = 50;
    private const int CarsInPen = 6;

    public static BoxCollider Block(Vector3 center, Vector3 size, Vector3 euler = default) =>
        new SceneObject("Block").At(center, euler).Add<BoxCollider>(box => box.Size = size);

    /// <summary>Level ground at height 0.</summary>
    public static BoxCollider Ground() => Block(new Vector3(0, -0.5f, 0), new Vector3(1000, 1, 1000));

    /// <summary>Fills walled pens with six cars each, doors and all, that ram one another for ever.</summary>
    public static List<PlainCar> Brawl(int pens = 1)
    {
        Ground();
        List<PlainCar> cars = [];
        for (var i = 0; i < pens; i++)
        {
            // Pens stand four to a row, 60 apart, which leaves a gap of 10 between them. Pen 5
            // gives (1, 0, 1) and so has its centre at (60, 0, 60).
            var center = new Vector3(i % 4, 0, i / 4) * (PenWidth + 10);
            for (var yaw = 0; yaw < 360; yaw += 90)
            {
                var place = center + Rotations.Yaw(yaw).Rotate(new Vector3(0, 1, PenWidth / 2));
                Block(place, new Vector3(PenWidth, 4, 1), new Vector3(0, yaw, 0));
            }

            // The cars start 60 degrees apart on a circle of radius 18, facing the centre. ToList
            // matters: a lazy query would spawn new cars each time it was enumerated.
            var rivals = Enumerable.Range(0, CarsInPen).Select(n => n * 360f / CarsInPen)
                .Select(yaw => PlainCar.Spawn(center + Rotations.Yaw(yaw).Rotate(new Vector3(0, 0, -18)), yaw)).ToList();
            foreach (var car in rivals)
            {
                car.AddDoor(-1, float.PositiveInfinity, float.PositiveInfinity);
                car.AddDoor(1, float.PositiveInfinity, float.PositiveInfinity);
                car.SceneObject.Add<Rammer>(rammer => (rammer.Car, rammer.Rivals) = (car, rivals));
            }

            cars.AddRange(rivals);
        }

        return cars;
    }

    /// <summary>Charges a rival picked at random, backs off, and picks another.</summary>
    public sealed class Rammer : Component
    {
        private const float BackingSeconds = 2;

        private PlainCar? target;
        private float secondsLeft;

        public PlainCar Car { get; set; } = null!;

        public List<PlainCar> Rivals { get; set; } = [];

        public int Hits { get; private set; }

        protected override void OnPhysicsStep()
        {
            secondsLeft -= Clock.Delta;
            // The list of rivals includes the car itself. If it is picked, the next step picks
            // again.
            if (target is null || target == Car || secondsLeft < 0)
            {
                (target, secondsLeft) = (Rng.Pick(Rivals), Rng.Between(5, 8));
            }

            var bearing = Vectors.SignedAngle(Transform.Forward, target.Transform.Position - Transform.Position, Vector3.UnitY);
            // A pick lasts 5 to 8 s, of which the last 2 are spent backing off: 6 s means 4 s of
            // charging, then 2 s in reverse.
            Car.Throttle = secondsLeft > BackingSeconds ? 1.5f : -1;
            // The negative throttle also flips the steering, so the nose keeps turning towards the
            // target in reverse. A bearing of 20 gives 30 degrees going forward and -20 backing;
            // 30 gives 45, cut to 35.
            Car.Steer = Maths.Clamp(bearing * Car.Throttle, -35, 35);
        }

        protected override void OnContact(CollisionRecord collision) => Hits++;
    }
}
