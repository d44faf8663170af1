using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Matches;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Bench;

/// <summary>
/// Drives the player's car as a player on the keys who holds the throttle down all the way round and keeps to the barrier at the
/// outside of every bend, letting it carry the car round instead of braking; or as one who holds the throttle and never steers.
/// </summary>
internal sealed class WallRider : Component
{
    /// <summary>Metres ahead along the road at which the rider aims.</summary>
    private const float Lookahead = 25;

    /// <summary>Metres inside the barrier at which it aims: about half a car, so that its flank runs along the barrier.</summary>
    private const float Inside = 1;

    /// <summary>Degrees off the aim within which it holds the wheel straight.</summary>
    private const float Slack = 3;

    private DerbyGameMode mode = null!;
    private float[] distances = [];
    private int outside = 1;
    private bool isSteering;

    /// <summary>Null for a player who never steers.</summary>
    private TrackLine? line;

    public static void Engage(DerbyGameMode mode, TrackLine line)
    {
        var rider = mode.SceneObject.GetOrAdd<WallRider>();
        (rider.mode, rider.line, rider.distances) = (mode, line, [.. line.Every(1)]);
    }

    /// <summary>Holds Up from the start signal to the finish, and touches no other key.</summary>
    public static void HoldThrottle(DerbyGameMode mode) => mode.SceneObject.GetOrAdd<WallRider>().mode = mode;

    protected override void OnFrame()
    {
        if (mode.HasFinished || !mode.IsUnderWay || mode.PlayerCar is not { } car)
        {
            Release();
            return;
        }

        InputFeed.SetKey(Key.Up, down: true);
        isSteering = true;
        if (line is null)
        {
            return;
        }

        var position = car.Transform.Position;
        var here = distances.MinBy(distance => Vector3.DistanceSquared(line.At(distance).Position, position));
        if (MathF.Sign(line.At(here + Lookahead).Curvature) is var turn and not 0)
        {
            outside = -turn;
        }

        var aim = line.At(here + Lookahead, outside * ((line.Width / 2) - Inside)).Position - position;
        var angle = Vectors.SignedAngle(car.Transform.Forward with { Y = 0 }, aim with { Y = 0 }, Vector3.UnitY);
        InputFeed.SetKey(Key.Right, angle > Slack);
        InputFeed.SetKey(Key.Left, angle < -Slack);
    }

    private void Release()
    {
        if (isSteering)
        {
            InputFeed.SetKey(Key.Up, down: false);
            InputFeed.SetKey(Key.Right, down: false);
            InputFeed.SetKey(Key.Left, down: false);
            isSteering = false;
        }
    }
}
