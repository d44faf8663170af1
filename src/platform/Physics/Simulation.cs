using System.Collections.Generic;
using System.Numerics;
using Jitter2;

namespace Tarnwick.Platform.Physics;

/// <summary>
/// The application's one physical world. Changes to bodies and colliders queue up here until a step or a query needs them.
/// </summary>
public static class Simulation
{
    internal const int Substeps = 2;

    /// <summary>Collision records laid in with the world, and the contacts that each holds without growing.</summary>
    private const int SpareRecords = 48, SpareRecordContacts = 16;

    private static readonly List<Body> StaleBodies = [];
    private static readonly List<Collider> StaleColliders = [];
    private static World? world;

    static Simulation() => Statics.Track(typeof(Simulation));

    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal static World World => world ??= CreateWorld();

    /// <summary>The bodies that the solver moves.</summary>
    internal static List<Body> Moving { get; } = [];

    /// <summary>The bodies that have a force acting on them in this step.</summary>
    internal static List<Body> Loaded { get; } = [];

    internal static List<Joint> Joints { get; } = [];

    /// <summary>Set while bodies write their own poses to their transforms, which is no teleport.</summary>
    internal static bool IsShowing { get; set; }

    /// <summary>Counts the times that poses were written to the transforms.</summary>
    internal static int Showing { get; private set; }

    internal static void Queue(Body body) => StaleBodies.Add(body);

    internal static void Queue(Collider collider) => StaleColliders.Add(collider);

    /// <summary>Brings the solver's world up to date with the scene.</summary>
    internal static void Flush()
    {
        if (StaleBodies.Count + StaleColliders.Count == 0)
        {
            return;
        }

        for (var i = 0; i < StaleBodies.Count; i++)
        {
            StaleBodies[i].Settle();
        }

        foreach (var collider in StaleColliders)
        {
            collider.Settle();
        }

        foreach (var body in StaleBodies)
        {
            body.Refit();
        }

        StaleColliders.Clear();
        StaleBodies.Clear();
    }

    /// <summary>Runs one step: the components, the wheels, the solver and then the callbacks.</summary>
    internal static void Step()
    {
        ShowPoses(1);
        Passes.Run(Pass.PhysicsStep);
        Flush();
        if (world is null)
        {
            return;
        }

        foreach (var joint in Joints)
        {
            joint.BeginStep();
        }

        foreach (var body in Moving)
        {
            body.BeginStep();
        }

        Sweeps.Settle();
        world.Step(Clock.StepSeconds, multiThread: false);
        EndStep();
    }

    /// <summary>Puts every transform that share of the way from its body's pose before the last step to the one after it.</summary>
    internal static void ShowPoses(float fraction)
    {
        Flush();
        Showing++;
        IsShowing = true;
        foreach (var body in Moving)
        {
            body.Show(fraction);
        }

        IsShowing = false;
    }

    /// <summary>Releases the solver's unmanaged memory.</summary>
    internal static void Close()
    {
        world?.Dispose();
        world = null;
        Shapes.Close();
    }

    private static void EndStep()
    {
        Loaded.ForEach(static body => body.Unload());
        Loaded.Clear();
        foreach (var body in Moving)
        {
            body.EndStep();
        }

        Touches.EndStep();
        foreach (var joint in Joints)
        {
            joint.EndStep();
        }

        Triggers.EndStep();
        if (Notices.AreWaiting)
        {
            ShowPoses(1);
            Notices.Deliver();
        }
    }

    private static World CreateWorld()
    {
        CollisionRecord.Stock(SpareRecords, SpareRecordContacts);
        var created = new World
        {
            Gravity = Gravity,
            SubstepCount = Substeps,
            SolverIterations = (4, 2),
            SolveMode = SolveMode.Deterministic,
            CcdIterations = 2,
            CcdVelocityThreshold = Sweeps.LeastSpeed,
        };

        // Before the filters, which know only the scene's shapes.
        PileUp.Stage(created, Clock.StepSeconds);
        (created.BroadPhaseFilter, created.NarrowPhaseFilter) = (new PairFilter(), new SeamFilter());
        created.DynamicTree.Filter = PairFilter.CanEverTouch;
        created.PreSubStep += static _ => Loaded.ForEach(static body => body.Accelerate());
        created.PostSubStep += static _ =>
        {
            Joints.ForEach(static joint => joint.AddUpStrain());
            Touches.Gather();
        };
        return created;
    }
}
