using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Tarnwick.Platform.Physics;

/// <summary>Ties the body on this object to another, as they stand at the next step. Joined bodies do not collide.</summary>
public abstract class Joint : Component
{
    /// <summary>The solver's angular constraints work on half angles, so their impulses are twice the angular impulse.</summary>
    private const float HalfAngle = 0.5f;

    private BallSocket? socket;
    private Constraint? bearing;
    private Body? tiedPartner;
    private Vector3 impulse;
    private Vector3 angularImpulse;

    /// <summary>Set when either body's centre of mass moved, from which the socket measures its anchors.</summary>
    private bool isAdrift;

    private protected Joint()
    {
    }

    /// <summary>Null ties the body to the world.</summary>
    [Authored] public Body? Partner { get; set => Change(ref field, value); }

    /// <summary>Newtons.</summary>
    [Authored] public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Newton-metres.</summary>
    [Authored] public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>The newtons that the joint bore in the last step.</summary>
    public float Force => impulse.Length() / Clock.StepSeconds;

    /// <summary>The newton-metres that the joint bore in the last step.</summary>
    public float Torque => angularImpulse.Length() * HalfAngle / Clock.StepSeconds;

    /// <summary>The body on this object while the joint is in force.</summary>
    private protected Body? Held { get; private set; }

    private protected abstract Vector3 BearingImpulse { get; }

    internal virtual void BeginStep()
    {
        (impulse, angularImpulse) = (Vector3.Zero, Vector3.Zero);
        if (Held is not null)
        {
            Reanchor();
        }
        else if (Get<Body>() is { Handle: { } own } body && body != Partner
            && (Partner is null ? Simulation.World.NullBody : Partner.Handle) is { } other)
        {
            Tie(body, own, other);
        }
    }

    /// <summary>
    /// Has the socket take its anchors again before the next step, where a body's centre of mass moved. The bearing holds only
    /// how the bodies turn, which that leaves alone, so both constraints stay in place rather than being made anew.
    /// </summary>
    internal void Loosen() => isAdrift = true;

    internal void AddUpStrain()
    {
        if (Held is { Handle.IsActive: true })
        {
            impulse += (Vector3)socket!.Impulse;
            angularImpulse += BearingImpulse;
        }
    }

    /// <summary>Adds a blow that the solver did not see to this step's strain.</summary>
    internal void Strike(Vector3 blow) => impulse += blow * Maths.Sign(Vector3.Dot(blow, impulse));

    internal virtual void EndStep()
    {
        if (Force > BreakForce || Torque > BreakTorque)
        {
            Notices.Post(this, Force);
        }
    }

    internal virtual void Untie()
    {
        if (Held is null)
        {
            return;
        }

        Simulation.World.Remove(socket!);
        Simulation.World.Remove(bearing!);
        Held.Joints.Remove(this);
        tiedPartner?.Joints.Remove(this);
        (Held, tiedPartner, socket, bearing, isAdrift) = (null, null, null, null, false);
    }

    protected override void OnEnabled() => Simulation.Joints.Add(this);

    protected override void OnDisabled()
    {
        Untie();
        Simulation.Joints.Remove(this);
    }

    /// <summary>The point in world space at which the two bodies are held together.</summary>
    private protected abstract Vector3 AnchorOf(Body body);

    /// <summary>Creates the constraint on how the bodies may turn against each other.</summary>
    private protected abstract Constraint CreateBearing(RigidBody other, RigidBody own);

    private protected void Change<T>(ref T setting, T value)
    {
        Untie();
        setting = value;
    }

    private void Reanchor()
    {
        if (isAdrift)
        {
            isAdrift = false;
            socket!.Initialize(AnchorOf(Held!));
        }
    }

    private void Tie(Body body, RigidBody own, RigidBody other)
    {
        (Held, tiedPartner) = (body, Partner);
        body.Joints.Add(this);
        Partner?.Joints.Add(this);
        socket = Simulation.World.CreateConstraint<BallSocket>(other, own);
        socket.Initialize(AnchorOf(body));
        bearing = CreateBearing(other, own);
        own.ClearContactCache();
    }
}
