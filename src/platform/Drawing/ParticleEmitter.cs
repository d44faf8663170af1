using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>Gives off particles of one style. An effect of several styles has an emitter on a child object for each further one.</summary>
public sealed class ParticleEmitter : QuadVisual
{
    /// <summary>Particles have randomness of their own, so that effects never change the course of a game.</summary>
    private static Random random = new(0);

    [Authored] public ParticleStyle Style = null!;
    [Authored] public bool PlaysOnEnable = true;

    /// <summary>Waits for the emitters below this one too.</summary>
    [Authored] public EffectEnding WhenDone;

    private readonly Queue<Particle> particles = [];
    private double startTime;
    private double lastDeath;
    private float owed;
    private Vector3 lastPosition;
    private bool hasPlayed;

    static ParticleEmitter() => Statics.OnReset(() => random = new Random(0));

    /// <summary>Whether it is giving off particles. Those already born live on after it stops.</summary>
    public bool IsPlaying { get; private set; }

    public override bool IsEmpty => Clock.PreciseTime >= lastDeath;

    public int ParticleCount
    {
        get
        {
            var count = 0;
            foreach (var particle in particles)
            {
                count += particle.Age < particle.Lifetime ? 1 : 0;
            }

            return count;
        }
    }

    public override Bounds LocalBounds => default;

    public override Bounds Bounds
    {
        get
        {
            var bounds = base.Bounds;
            foreach (var particle in particles)
            {
                bounds = bounds.Including(Flight(particle, MathF.Min(particle.Age, particle.Lifetime)).Position);
            }

            return bounds.Grown(Style.Size.Max * MathF.Max(Style.Growth, 1));
        }
    }

    /// <summary>Starts this emitter and, unless told otherwise, those below it. One that is playing plays on.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.Begin());

    public void Stop(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.IsPlaying = false);

    /// <summary>Gives off particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Spawn(Transform.Position, Clock.PreciseTime);
        }
    }

    public override void Describe(IQuadSink sink, SceneCamera camera)
    {
        sink.Use(Style.Texture, Style.Glows ? Blending.Additive : Blending.Transparent);
        var view = camera.Transform;
        var (eye, right, up) = (view.Position, view.Right, view.Up);
        foreach (var particle in particles)
        {
            if (particle.Age < particle.Lifetime)
            {
                Describe(sink, particle, eye, right, up);
            }
        }
    }

    /// <summary>
    /// Makes room for all the particles at once, so that the queue does not grow step by step through a match. An emitter that is
    /// first switched on in a crash asks for it while it is hidden.
    /// </summary>
    public void MakeReady() => particles.EnsureCapacity(Style.UsualMostHeld);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MakeReady();
        if (PlaysOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsPlaying = false;
        particles.Clear();
        lastDeath = 0;
    }

    protected internal override void OnLateFrame()
    {
        while (particles.TryPeek(out var oldest) && oldest.Age >= oldest.Lifetime)
        {
            particles.Dequeue();
        }

        if (IsPlaying)
        {
            Advance();
        }
        else if (WhenDone != EffectEnding.Stay && hasPlayed && IsEmpty && IsWholeEffectDone())
        {
            End();
        }
    }

    private static float Draw(Spread spread) => float.Lerp(spread.Min, spread.Max, random.NextSingle());

    /// <summary>Evenly spread over the cone around +z.</summary>
    private static Vector3 DrawDirection(float coneAngle)
    {
        var z = Draw(new Spread(MathF.Cos(coneAngle * Maths.ToRadians), 1));
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0, 1 - (z * z))), z);
    }

    private void ForEach(bool withChildren, Action<ParticleEmitter> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        using var emitters = Scratch<ParticleEmitter>.Rent();
        CollectInChildren(emitters.Items);
        emitters.Items.ForEach(action);
    }

    private bool IsWholeEffectDone()
    {
        using var emitters = Scratch<ParticleEmitter>.Rent();
        CollectInChildren(emitters.Items);
        return emitters.Items.TrueForAll(static emitter => emitter is { IsPlaying: false, IsEmpty: true });
    }

    private void End()
    {
        if (WhenDone == EffectEnding.Destroy)
        {
            SceneObject.Destroy();
        }
        else
        {
            SceneObject.Active = false;
        }
    }

    private void Begin()
    {
        if (!IsPlaying && SceneObject.IsLive)
        {
            (IsPlaying, hasPlayed, startTime, owed) = (true, true, double.NaN, 0);
        }
    }

    private void Advance()
    {
        var (now, position) = (Clock.PreciseTime, Transform.Position);

        // The start waits for the late frame, because an effect is often created first and put in its place afterwards.
        if (double.IsNaN(startTime))
        {
            (startTime, lastPosition) = (now, position);
            Emit(Style.Burst);
        }

        // Births are spread along the way travelled since the last frame, so that a fast emitter leaves an even trail.
        var due = Style.Rate * Clock.Delta;
        for (owed += due; owed >= 1; owed--)
        {
            var back = Maths.Clamp01((owed - 1) / due);
            Spawn(Vector3.Lerp(position, lastPosition, back), now - (back * Clock.Delta));
        }

        lastPosition = position;
        IsPlaying = Style.Duration is { } duration ? now - startTime < duration : Style.Rate > 0;
    }

    private void Spawn(Vector3 position, double birth)
    {
        var origin = DrawDirection(180) * (Style.Radius * random.NextSingle());
        var velocity = DrawDirection(Style.ConeAngle) * Draw(Style.Speed);
        if (!Style.FollowsEmitter)
        {
            (origin, velocity) = (position + origin, Transform.DirectionToWorld(velocity));
        }

        var spin = Draw(new Spread(-Style.Spin, Style.Spin)) * Maths.ToRadians;
        var particle = new Particle(birth, Draw(Style.Lifetime), origin, velocity, Draw(Style.Size), random.NextSingle() * MathF.Tau, spin);
        particles.Enqueue(particle);
        lastDeath = Math.Max(lastDeath, birth + particle.Lifetime);
    }

    private (Vector3 Position, Vector3 Velocity) Flight(in Particle particle, float age)
    {
        var fall = -Vector3.UnitY * Style.Gravity;
        if (!Style.FollowsEmitter)
        {
            return particle.FlightAt(age, Style.Drag, fall);
        }

        var (position, velocity) = particle.FlightAt(age, Style.Drag, Transform.DirectionToLocal(fall));
        return (Transform.Position + Transform.DirectionToWorld(position), Transform.DirectionToWorld(velocity));
    }

    private void Describe(IQuadSink sink, in Particle particle, Vector3 eye, Vector3 right, Vector3 up)
    {
        var age = particle.Age;
        var share = age / particle.Lifetime;
        var (position, velocity) = Flight(particle, age);
        var size = particle.Size * float.Lerp(1, Style.Growth, share);
        var sight = position - eye;

        // A puff that drifts into the camera fades away instead of filling the screen.
        var visibility = Maths.Fraction(size, size * 2.5f, sight.Length()) * (Style.FadeIn > 0 ? Maths.Clamp01(share / Style.FadeIn) : 1);
        if (visibility <= 0)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(particle.Angle + (particle.Spin * age));
        var (across, along) = (((right * cos) + (up * sin)) * size, ((up * cos) - (right * sin)) * size);
        if (Style.Streak > 0)
        {
            (across, along) =
                (Vector3.Cross(velocity, sight).Direction() * size, (velocity * Style.Streak) + (velocity.Direction() * size));
        }

        var color = Color.Mix(Style.StartColor, Style.EndColor, share);
        sink.Add(position - ((across + along) / 2), across, along, Rect.Unit, color.WithAlpha(color.A * visibility));
    }
}
