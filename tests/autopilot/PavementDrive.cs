using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Testing;

/// <summary>
/// Holds the player's car at full throttle along the pavements of a town chunk, steering with the keys as a player keeps to a line,
/// once along the middle of each pavement and once along the houses. It notes where the car stood for a second or more, and every
/// touch of something solid with nothing drawn where it was touched.
/// </summary>
public sealed class PavementDrive
{
    /// <summary>
    /// Metres to the left of a lane, which runs 2.5 m off the centre line, to the middle of the pavement beyond it (7.2 m off) and
    /// to a line along which the car's flank passes a hand's breadth from the houses, nine metres off.
    /// </summary>
    private static readonly float[] Lines = [4.7f, 5.45f];

    /// <summary>Metres ahead of the car at which it aims, along the line.</summary>
    private const float LookAhead = 5;

    /// <summary>The sine of the angle to the aim beyond which a steering key is held.</summary>
    private const float Slack = 0.04f;

    /// <summary>Kilometres an hour below which the car stands, and the seconds of standing that count as a stop.</summary>
    private const float Standing = 1, LongestStand = 1;

    /// <summary>Metres from what is drawn beyond which a touched surface draws nothing.</summary>
    private const float DrawnReach = 0.25f;

    private readonly TestGame game;
    private readonly DerbyCar car;
    private readonly List<Vector3> line = [];

    public PavementDrive(TestGame game, DerbyCar car)
    {
        (this.game, this.car) = (game, car);
        car.SceneObject.GetOrAdd<TouchWatch>().Drive = this;
    }

    /// <summary>Where the car stood, and what it touched last.</summary>
    public List<string> Stops { get; } = [];

    /// <summary>Where the car touched something solid that draws nothing, and what.</summary>
    public List<string> InvisibleContacts { get; } = [];

    /// <summary>Every pavement of the chunk's streets, in both ways: each lane has one on its left.</summary>
    public void DriveChunk(Chunk chunk)
    {
        foreach (var lane in chunk.Lanes.ToArray())
        {
            foreach (var offset in Lines)
            {
                DriveLine(lane, offset);
            }
        }
    }

    private void DriveLine(Lane lane, float offset)
    {
        line.Clear();
        for (var i = 0; i < lane.NodeCount; i++)
        {
            var (node, along) = (lane.GetNode(i), lane.GetNode(Math.Min(i + 1, lane.NodeCount - 1)).Position - lane.GetNode(Math.Max(i - 1, 0)).Position);
            var left = Vector3.Normalize(new Vector3(-along.Z, 0, along.X));

            line.Add(node.Position with { Y = 0 } + (left * offset));
        }

        car.Transform.SetPose(line[0] + (Vector3.UnitY * 0.6f), Rotations.Look(line[1] - line[0], Vector3.UnitY));
        (car.Body.Velocity, car.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        game.RunFor(0.5);
        game.PressKey(Key.W);
        var (standing, length, aim) = (0.0, Length(), 1);
        for (var time = 0.0; time < 10 + (length / 3); time += game.FrameSeconds)
        {
            var at = car.Transform.Position with { Y = 0 };
            if (Vector3.Dot(at - line[^1], line[^1] - line[^2]) > 0)
            {
                break;
            }

            while (aim < line.Count - 1 && Vector3.Distance(at, line[aim]) < LookAhead)
            {
                aim++;
            }

            Steer(Vector3.Cross(car.Transform.Forward with { Y = 0 }, Vector3.Normalize(line[aim] - at)).Y);
            game.RunFrames();
            standing = car.AbsSpeedKmh < Standing ? standing + game.FrameSeconds : 0;
            if (standing >= LongestStand)
            {
                Stops.Add($"{lane.Transform.HierarchyPath} {offset} m left: stood at {car.Transform.Position} after touching {lastTouch}");
                break;
            }
        }

        foreach (var key in (Key[])[Key.W, Key.A, Key.D])
        {
            game.ReleaseKey(key);
        }
    }

    private float Length()
    {
        var length = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            length += Vector3.Distance(line[i - 1], line[i]);
        }

        return length;
    }

    /// <summary>Holds the key toward the aim, as a player does, and neither within the slack.</summary>
    private void Steer(float toRight)
    {
        var (hold, free) = toRight > Slack ? (Key.D, Key.A) : toRight < -Slack ? (Key.A, Key.D) : ((Key?)null, Key.A);
        game.ReleaseKey(free);
        if (hold is { } key)
        {
            game.PressKey(key);
        }
        else
        {
            game.ReleaseKey(Key.D);
        }
    }

    private string lastTouch = "nothing";

    private void Touched(in Contact contact)
    {
        if (contact.Other.Body?.Get<DerbyCar>() is not null || contact.Other.SceneObject.Layer == Layers.Find("Floor"))
        {
            return;
        }

        lastTouch = $"{contact.Other.Transform.HierarchyPath} at {contact.Point}";
        if (Drawn.DistanceTo(contact.Point) > DrawnReach)
        {
            InvisibleContacts.Add(lastTouch);
        }
    }

    /// <summary>Hears the car's touches for the drive.</summary>
    private sealed class TouchWatch : Component
    {
        public PavementDrive? Drive;

        protected override void OnContact(CollisionRecord collision)
        {
            foreach (ref readonly var contact in collision.Contacts)
            {
                Drive?.Touched(contact);
            }
        }
    }
}
