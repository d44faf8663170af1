/*
 * Models a body from painted primitives and sheets of cloth, widened by the persona's girth and
 * dressed by its outfit. The trunk and arm parts are built about their joint, the legs from the
 * ground up. The trunk's garments come from AddCloth, which lays a grid over the barrel that Bulge
 * and OnTrunk describe. Garments overlap, and their lift decides which one shows: shirt 0,
 * trousers 0.004, bib 0.008, straps 0.01, open garment 0.012. New cloth needs a lift that fits
 * this order.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;

namespace Tarnwick.Content.Characters;

/// <summary>Legs, trunk and arms, in metres, each about the joint that moves it. Arms hang along -y.</summary>
internal static class BodyMesh
{
    public const float HipHeight = 0.62f;
    public const float TrunkHeight = 0.54f;
    public const float UpperArm = 0.2f;

    /// <summary>From the elbow to the fingers.</summary>
    public const float Reach = Forearm + 0.07f;

    /// <summary>
    /// Half the trunk's width at its widest, before girth is applied; the depth below is likewise a
    /// half.
    /// </summary>
    private const float TrunkWidth = 0.2f;
    private const float TrunkDepth = 0.15f;
    private const float Forearm = 0.18f;
    private const float Waist = 0.2f;

    /// <summary>The seam is at the back.</summary>
    private static readonly (float From, float To) AllRound = (-180, 180);

    private static readonly Color Denim = Color.Hex(0x38465E);
    private static readonly Color Leather = Color.Hex(0x5E3C26);

    /// <summary>
    /// Measured from the hip joint, on the +x side; the caller flips x for the other arm.
    /// </summary>
    public static Vector3 Shoulder(Persona persona) => new((TrunkWidth * persona.Girth) - 0.005f, 0.42f, 0);

    public static void BuildLegs(MeshBuilder mesh, Persona persona) => mesh.Mirrored(() =>
    {
        var (trousers, girth) = (Trousers(persona), persona.Girth);
        var ankle = new Vector3(0.115f * girth, 0.13f, 0);
        // Girth thickens the leg and moves it outward, while heights and shoe size stay the same
        // for everybody. The leg runs 0.06 past the hip joint into the trunk, so no gap shows
        // between them.
        mesh.Paint(trousers).Cylinder(new(0.09f * girth, HipHeight + 0.06f, 0), ankle, 0.1f * girth, endRadius: 0.072f * girth);
        mesh.Paint(Color.Mix(trousers, Color.White, 0.25f)).Cylinder(ankle, ankle + new Vector3(0, 0.055f, 0), 0.084f * girth);
        using var foot = mesh.At(ankle.X, 0, 0, yaw: 12);
        mesh.Paint(Leather).RoundedBox(new(0, 0.075f, 0.04f), new(0.15f, 0.13f, 0.27f), 0.06f, 2);
        // The sole is 0.036 thick about a middle at 0.018, so its underside lies at y = 0.
        mesh.Paint(Theme.Panel).RoundedBox(new(0, 0.018f, 0.04f), new(0.156f, 0.036f, 0.276f), 0.016f);
    });

    public static void BuildTrunk(MeshBuilder mesh, Persona persona)
    {
        var colors = persona.Colors;
        // Drawn before the girth scale below, so the neck is equally thick on everybody. It starts
        // inside the trunk and ends above the head's joint, which closes the gap between the two.
        mesh.Smooth().Paint(colors.Crease).Cylinder(new(0, TrunkHeight - 0.05f, 0), new(0, TrunkHeight + 0.08f, 0), 0.062f);
        // In force until the method returns, the bib included. It leaves y alone, so a share of
        // the height means the same on every build.
        using var build = mesh.At(Vector3.Zero, scale: new Vector3(persona.Girth, 1, persona.Girth));
        AddCloth(mesh.Paint(colors.Shirt), Waist, 1, 0, _ => AllRound);
        // The trousers pass the shirt's hem at 0.2, so the two overlap. Dungarees go on to 0.42,
        // past the lower edge of the bib at 0.4.
        AddCloth(mesh.Paint(Trousers(persona)), 0, persona.Outfit == Outfit.Dungarees ? 0.42f : 0.26f, 0.004f, _ => AllRound);
        mesh.Paint(colors.Clothes);
        if (persona.Outfit == Outfit.Dungarees)
        {
            AddBib(mesh, colors);
            return;
        }

        var isJacket = persona.Outfit == Outfit.Jacket;
        // The cloth runs round the back, from one edge of the front opening to the other. A
        // jacket's half opening grows from about 13 degrees at the waist (12 + 22 * 0.04) to 34 at
        // the neck.
        AddCloth(
            mesh, Waist, 1, 0.012f, height => Open(isJacket ? 12 + (22 * height * height) : 4 + (50 * Maths.Fraction(0.45f, 1, height))));
        mesh.Paint(Palette.Gold).RoundedBox(OnTrunk(0, Waist, 0.008f), new(0.06f, 0.045f, 0.02f), 0.008f);
        if (isJacket)
        {
            // The eighth power is close to 0 except near both ends, where it reaches 1, so the
            // collar keeps to about 0.97 round the back and drops to 0.85 at the front.
            var collar = Outlines.Steps(10, t => OnTrunk(float.Lerp(32, 328, t), 0.97f - (0.12f * MathF.Pow((2 * t) - 1, 8)), 0.014f));
            mesh.Paint(colors.Clothes.Shaded(0.75f)).Tube(collar, 0.026f);
            mesh.Paint(colors.Shirt).Mirrored(() => AddCloth(mesh, 0.6f, 0.66f, 0.016f, _ => (26, 90)));
        }

        static (float, float) Open(float degrees) => (degrees, 360 - degrees);
    }

    public static void BuildUpperArm(MeshBuilder mesh, Persona persona)
    {
        var radius = ArmRadius(persona);
        mesh.Paint(persona.Outfit == Outfit.Jacket ? persona.Colors.Clothes : persona.Colors.Shirt);
        // The balls at the shoulder and the elbow fill the wedge that would open when a joint
        // bends.
        mesh.Sphere(Vector3.Zero, radius * 1.15f).Cylinder(Vector3.Zero, new(0, -UpperArm, 0), radius * 1.15f, endRadius: radius);
        mesh.Sphere(new Vector3(0, -UpperArm, 0), radius);
    }

    /// <summary>Those without a jacket have rolled their sleeves up.</summary>
    public static void BuildForearm(MeshBuilder mesh, Persona persona)
    {
        var (radius, colors, wrist) = (ArmRadius(persona), persona.Colors, new Vector3(0, -Forearm, 0));
        if (persona.Outfit == Outfit.Jacket)
        {
            mesh.Paint(colors.Clothes).Cylinder(Vector3.Zero, wrist * 0.8f, radius);
            mesh.Paint(colors.Shirt).Cylinder(wrist * 0.8f, wrist * 0.95f, radius * 0.9f);
        }
        else
        {
            mesh.Paint(colors.Shirt).Cylinder(Vector3.Zero, wrist * 0.35f, radius, endRadius: radius * 1.08f);
        }

        // Runs the whole length beneath the sleeve but is thinner than it, so skin shows just
        // where the sleeve ends.
        mesh.Paint(colors.Skin).Cylinder(Vector3.Zero, wrist, radius * 0.88f, endRadius: radius * 0.7f);
        mesh.Sphere(wrist + new Vector3(0, -0.04f, 0), new Vector3(1.05f, 1.2f, 1.05f) * radius);
    }

    private static float ArmRadius(Persona persona) => 0.056f * persona.Girth;

    private static Color Trousers(Persona persona) => persona.Outfit == Outfit.Dungarees ? persona.Colors.Clothes : Denim;

    private static void AddBib(MeshBuilder mesh, Palette colors)
    {
        AddCloth(mesh, 0.4f, 0.72f, 0.008f, _ => (-38, 38));
        mesh.Mirrored(() =>
        {
            AddCloth(mesh, 0.7f, 0.97f, 0.01f, Strap);
            // The same strap at the back: its angles are taken from 180, and its ends are swapped
            // to keep From below To.
            AddCloth(mesh, 0.4f, 0.97f, 0.01f, height => (180 - Strap(height).To, 180 - Strap(height).From));
            mesh.Paint(Palette.Gold).Sphere(OnTrunk(29, 0.68f, 0.01f), 0.017f, 8);
        });
        AddCloth(mesh.Paint(colors.Clothes.Shaded(0.78f)), 0.46f, 0.62f, 0.013f, _ => (-18, 18));

        // A strap keeps its distance from the middle, so it swings round as the trunk narrows.
        static (float From, float To) Strap(float height) => (Round(0.37f, height), Round(0.62f, height));

        // Turns a sideways distance, as a share of TrunkWidth, into an angle at that height. 0.37
        // gives about 22 degrees where the bulge is 1 and about 36 at height 0.97, where it is
        // 0.63. Min keeps Asin from returning NaN where the trunk is narrower than the distance.
        static float Round(float across, float height) => MathF.Asin(MathF.Min(across / Bulge(height), 1)) * Maths.ToDegrees;
    }

    /// <summary>Covers the trunk between two shares of its height, and at each height between two angles from the front.</summary>
    private static void AddCloth(MeshBuilder mesh, float bottom, float top, float lift, Func<float, (float From, float To)> span)
    {
        // A column for about 20 degrees, judged at the bottom edge, and a row for about a twelfth
        // of the height. The additions keep a thin strip from rounding down to nothing; the shirt
        // gets 20 by 10.
        var (columns, rows) = ((int)((span(bottom).To - span(bottom).From) / 20) + 2, (int)((top - bottom) * 12) + 1);
        mesh.Grid(columns, rows, (u, v) =>
        {
            // Cloth that reaches the shoulders has its rows crowded toward the top, where the
            // barrel curves in fastest.
            var height = float.Lerp(top, bottom, top > 0.9f ? v * v : v);
            return OnTrunk(float.Lerp(span(height).From, span(height).To, u), height, lift);
        });
    }

    /// <summary>The trunk is a barrel with rounded ends.</summary>
    private static float Bulge(float height) => MathF.Pow(1 - MathF.Pow(MathF.Abs((1.75f * height) - 0.76f), 5), 0.36f);

    private static Vector3 OnTrunk(float degrees, float height, float lift)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        // 1 at the widest, near height 0.43, and about 0.34 at height 1. Heights must stay below
        // about 1.005, beyond which a negative number is raised to a broken power and gives NaN.
        var bulge = Bulge(height);
        // Where the barrel narrows toward the shoulders its surface faces partly upward, so the
        // lift has to raise the cloth as well as push it outward.
        var y = (height * TrunkHeight) + (lift * (1 - bulge) * 2);
        // 0 degrees is the front at +z, 90 is the side at -x and 180 is the back.
        return new Vector3(-sin * ((TrunkWidth * bulge) + lift), y, cos * ((TrunkDepth * bulge) + lift));
    }
}
