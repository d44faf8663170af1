using System;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>What opens at the back of a car, and so which panel comes off there.</summary>
public enum CarBack
{
    Boot,
    Tailgate,
    LoadBed,
}

/// <summary>The fittings that give a car its character.</summary>
[Flags]
public enum CarTrim
{
    None = 0,
    RoundLamps = 1 << 0,
    BullBar = 1 << 1,
    RallyLamps = 1 << 2,
    RoofRack = 1 << 3,
    RoofSpoiler = 1 << 4,
    LightBar = 1 << 5,
    Stacks = 1 << 6,
    Ladder = 1 << 7,
    Fins = 1 << 8,
    Horns = 1 << 9,
    Blower = 1 << 10,
    Wing = 1 << 11,
    Scoop = 1 << 12,
    Ducktail = 1 << 13,
    Signs = 1 << 14,
}

/// <summary>
/// The measurements of a body in metres. The origin is on the ground under its middle; lengthwise places are values of z.
/// </summary>
/// <param name="Heights">The lower edge, the top of the nose, of the doors and of the tail, and the roof.</param>
/// <param name="Cabin">The foot and the top of the windscreen, then the top and the foot of the rear screen.</param>
/// <param name="Sides">The doors' rear edge, the rearmost pillar's width, and where other pillars stand, rear first.</param>
public sealed record CarShape(
    (float Length, float Width) Size,
    (float Radius, float Front, float Rear) Wheels,
    (float Sill, float Nose, float Belt, float Tail, float Roof) Heights,
    (float Cowl, float RoofFront, float RoofRear, float Rear) Cabin,
    (float DoorRear, float RearPillar, float[] Pillars) Sides,
    CarBack Back,
    CarTrim Trim)
{
    public const float TyreWidth = 0.34f;

    /// <summary>How far the bumpers stand out from the body's ends.</summary>
    public const float BumperReach = 0.12f;

    /// <summary>How far the corners of the nose and the tail lie behind their middles.</summary>
    public const float Bow = 0.1f;

    /// <summary>How much higher the middle of a deck or roof is than its edges.</summary>
    public const float Crown = 0.045f;

    private const float TyreOverhang = 0.08f;

    public float End => Size.Length / 2;

    public float HalfWidth => Size.Width / 2;

    public float ArchRadius => Wheels.Radius + 0.07f;

    public float DoorFront => MathF.Min(Cabin.Cowl, Wheels.Front - ArchRadius - 0.1f);

    public float DoorMiddle => (DoorFront + Sides.DoorRear) / 2;

    public float RoofHalfWidth => HalfWidth - 0.27f;

    /// <summary>Where the number is painted on the roof.</summary>
    public float RoofMiddle => MathF.Max((Cabin.RoofFront + Cabin.RoofRear) / 2, Cabin.RoofFront - 0.7f);

    public float BumperHeight => Heights.Sill + 0.15f;

    /// <summary>The point under the driver's hips.</summary>
    public Vector3 Seat => new(-0.36f, MathF.Min(Heights.Roof - 0.95f, Heights.Belt - 0.33f), Cabin.RoofFront - 0.42f);

    public bool Has(CarTrim trim) => Trim.HasFlag(trim);

    /// <summary>The hub of a wheel at rest, in the order front left, front right, rear left, rear right.</summary>
    public Vector3 Hub(int wheel) =>
        new(
            (HalfWidth + TyreOverhang - (TyreWidth / 2)) * (wheel % 2 == 0 ? -1 : 1),
            Wheels.Radius,
            wheel < 2 ? Wheels.Front : Wheels.Rear);

    /// <summary>The side profile: the height of the lower body's top edge.</summary>
    public float DeckAt(float z)
    {
        var forward = Maths.Fraction(Cabin.Cowl - 0.2f, End, z);
        var rearward = Maths.Smooth(Maths.Fraction(Sides.DoorRear + 0.2f, -End, z));
        return Heights.Belt + ((Heights.Nose - Heights.Belt) * forward * forward) + ((Heights.Tail - Heights.Belt) * rearward);
    }

    /// <summary>The top profile: widest at the axles, drawn in at the waist and toward both ends.</summary>
    public float HalfWidthAt(float z)
    {
        var overhang = MathF.Max(Maths.Fraction(Wheels.Front, End, z), Maths.Fraction(Wheels.Rear, -End, z));
        var waist = float.SinPi(Maths.Fraction(Wheels.Rear, Wheels.Front, z));
        return HalfWidth - (0.06f * overhang * overhang) - (0.025f * waist * waist);
    }

    /// <summary>Bends a point near either end back toward the corners.</summary>
    public Vector3 Bowed(Vector3 point)
    {
        var across = point.X / HalfWidth;
        var nearness = Maths.Fraction(End - 0.35f, End, MathF.Abs(point.Z));
        return point with { Z = point.Z - (Maths.Sign(point.Z) * Bow * across * across * nearness) };
    }
}
