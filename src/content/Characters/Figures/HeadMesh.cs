/*
 * Builds the parts of a character's head that stay still, adding them to a MeshBuilder that the
 * caller passes in. Build adds a cached skull, then ears, nose, hair, whiskers, hat and trinkets.
 * The builder keeps its current paint from one call to the next, so colours depend on the order of
 * the steps. Scalp, curls and beard are laid out in angles that Direction turns into points around
 * the unit sphere, while locks and hats use plain coordinates in the same frame.
 */
using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Characters;

/// <summary>What does not move on a head of radius 1 that looks along +z: skull, hair, hat and trinkets.</summary>
internal static class HeadMesh
{
    private const int Sides = 24;

    // Hairlines: degrees down from the crown, at so many degrees round from the nose.
    private static readonly Vector2[] Short =
    [
        new(0, 54), new(42, 58), new(60, 80), new(72, 100), new(88, 84), new(115, 115), new(180, 128),
    ];
    /// <summary>
    /// Keys must run upward from 0 to 180 degrees round, because AddScalp mirrors them into the
    /// other half and counts on the first and last lying on the middle line.
    /// </summary>
    private static readonly Vector2[] Parted =
    [
        new(0, 50), new(20, 60), new(50, 74), new(72, 100), new(88, 84), new(115, 118), new(180, 130),
    ];
    /// <summary>
    /// Between 48 and 66 degrees round the edge drops from 68 to 132 degrees down, which covers the
    /// ears. AddScalp knows this array by reference, so a copy with equal keys would get the thin
    /// shell of short hair.
    /// </summary>
    private static readonly Vector2[] Fringed = [new(0, 66), new(48, 68), new(66, 132), new(180, 138)];

    /// <summary>
    /// The factory uses nothing of a persona, so one cached skull serves different heads and Build
    /// supplies the skin colour. The sphere's own normals give way to those that FaceMesh works out
    /// from each position.
    /// </summary>
    private static Mesh Skull => ArtCache.Get(nameof(Skull), () =>
    {
        var ball = MeshBuilder.Make(mesh => mesh.Sphere(Vector3.Zero, 1, Sides));
        return new Mesh(ball.Positions, Array.ConvertAll(ball.Positions, FaceMesh.NormalAt), ball.Uvs, ball.Colors, ball.Indices);
    });

    public static void Build(MeshBuilder mesh, Persona persona)
    {
        var colors = persona.Colors;
        mesh.Smooth(80).Paint(colors.Skin).Add(Skull);
        if (persona.Hairdo != Hairdo.Bob)
        {
            mesh.Mirrored(() => mesh.Sphere(new Vector3(0.98f, -0.14f, 0.02f), new Vector3(0.17f, 0.21f, 0.12f), 10));
        }

        mesh.Paint(Color.Mix(colors.Skin, colors.Crease, 0.6f)).Sphere(FaceMesh.OnHead(0, -0.22f), new Vector3(0.12f, 0.09f, 0.1f), 10);
        AddHair(mesh.Paint(colors.Hair), persona);
        // Hair is painted again here because a hairdo can leave the tie's colour on the builder,
        // as the bun does.
        AddWhiskers(mesh.Paint(colors.Hair), persona);
        AddHeadwear(mesh.Paint(colors.Hat), persona);
        mesh.Mirrored(() => AddTrinkets(mesh, persona));
    }

    /// <summary>Degrees round from the nose, toward -x, and down from the crown.</summary>
    private static Vector3 Direction(float round, float down) => Rotations.Euler(down - 90, -round, 0).Rotate(Vector3.UnitZ);

    private static void AddHair(MeshBuilder mesh, Persona persona)
    {
        var tie = persona.Colors.Hat;
        AddScalp(mesh, persona.Hairdo switch { Hairdo.Bob => Fringed, Hairdo.Ponytail or Hairdo.Pigtails => Parted, _ => Short });
        switch (persona.Hairdo)
        {
            case Hairdo.Ponytail:
                AddLock(mesh, 0.36f, new(-0.3f, 0.7f, -0.5f), new(-1.5f, 1.8f, -1), new(-1.25f, -0.75f, -0.6f));
                break;
            case Hairdo.Pigtails:
                mesh.Mirrored(() =>
                {
                    AddLock(mesh, 0.3f, new(0.95f, 0.15f, -0.3f), new(1.65f, 0.35f, -0.35f), new(1.35f, -1.15f, -0.15f));
                    mesh.Paint(tie).Sphere(new Vector3(1.06f, 0.18f, -0.25f), 0.19f, 8);
                });
                break;
            case Hairdo.Bun:
                mesh.Sphere(new Vector3(0, 1.42f, -0.25f), 0.48f, 14)
                    .Paint(tie).Sphere(new(0, 1.08f, -0.19f), new Vector3(0.42f, 0.16f, 0.42f));
                break;
            case Hairdo.Quiff:
                AddLock(mesh, 0.34f, new(0.75f, 0.45f, 0.45f), new(0.2f, 0.85f, 0.95f), new(-1, 1.05f, 0.6f));
                AddLock(mesh, 0.33f, new(0.75f, 0.6f, 0.15f), new(0.3f, 1.15f, 0.5f), new(-0.7f, 1.42f, 0.4f));
                AddLock(mesh, 0.28f, new(0.7f, 0.6f, -0.2f), new(0.5f, 1.1f, 0), new(-0.15f, 1.45f, -0.05f));
                break;
            case Hairdo.Curls:
                // Each row holds degrees down, a number of curls and the degrees kept free on
                // either side of the nose. The half step centres each curl in its share: (58, 8,
                // 52) spans 256 degrees in steps of 32, so its curls sit at 68, 100 and on to 292,
                // clear of the face.
                foreach (var (down, count, from) in (ReadOnlySpan<(float, int, float)>)[(0, 1, 0), (30, 8, 0), (58, 8, 52), (88, 5, 100)])
                {
                    for (var i = 0; i < count; i++)
                    {
                        mesh.Sphere(Direction(float.Lerp(from, 360 - from, (i + 0.5f) / count), down) * 1.02f, 0.32f, 8);
                    }
                }

                break;
        }
    }

    /// <summary>A shell over the skull, whose edge tucks in along the hairline. Long hair hangs rather than follows the jaw.</summary>
    private static void AddScalp(MeshBuilder mesh, Vector2[] hairline)
    {
        const int rows = 8;
        // The mirrored half skips its first point, as the key at 180 is already there. Its last
        // lands on 360, the key at 0 again, which Row cuts off because a closed sheet joins its
        // own ends.
        Vector2[] edge = [.. Refined(hairline), .. Refined(hairline).Reverse().Skip(1).Select(key => key with { X = 360 - key.X })];
        var (thickness, hang) = hairline == Fringed ? (1.15f, 0.3f) : (1.08f, 0);
        Vector3[] Row(float share, float radius) => Array.ConvertAll(edge[..^1], key =>
        {
            var direction = Direction(key.X, key.Y * share);
            // Hair spreads outward only where the direction points below the middle of the head.
            // At 138 degrees down, Y is about -0.74, so the fringed shell is 1.22 times as wide
            // there.
            var flare = 1 + (hang * MathF.Max(-direction.Y, 0));
            return direction * new Vector3(flare, 1, flare) * radius;
        });

        // The shell keeps its full thickness for 97% of the way to the hairline, then steps in by
        // 0.04 and ends at 0.8, inside the skull of radius 1, so that no open edge shows.
        mesh.Sheet(
            [.. Outlines.Steps(rows, share => Row(share * 0.97f, thickness)), Row(1, thickness - 0.04f), Row(1, 0.8f)], closed: true);

        static Vector2[] Refined(Vector2[] keys) =>
            [.. keys.Zip(keys.Skip(1))
                .SelectMany(pair => Outlines.Steps(3, t => Vector2.Lerp(pair.First, pair.Second, t))[..^1]), keys[^1]];
    }

    /// <summary>A lock of hair that swells and then tapers to a tip, drawn toward <paramref name="pull"/> on its way.</summary>
    private static void AddLock(MeshBuilder mesh, float radius, Vector3 root, Vector3 pull, Vector3 tip)
    {
        const int steps = 8;
        // The nested Lerps make a quadratic curve that only leans toward pull: halfway along, it
        // is a quarter root, half pull and a quarter tip.
        var path = Outlines.Steps(steps, t => Vector3.Lerp(Vector3.Lerp(root, pull, t), Vector3.Lerp(pull, tip, t), t));
        var sections = path.Select((point, i) =>
        {
            var frame = Rotations.Look(Outlines.Tangent(path, i), Vector3.UnitZ);
            // Starting at 0.14 of a half turn gives the root about 0.43 of the radius. The width
            // peaks a little before the middle and reaches zero at the tip, which closes the lock.
            var swell = radius * float.SinPi(float.Lerp(0.14f, 1, (float)i / steps));
            return Array.ConvertAll(Outlines.Circle(swell, 8), corner => point + frame.Rotate(new Vector3(corner, 0)));
        });
        mesh.Loft([.. sections]);
    }

    private static void AddWhiskers(MeshBuilder mesh, Persona persona)
    {
        var isBearded = persona.Has(Features.Beard);
        if (isBearded)
        {
            const int rows = 8;
            Vector3[] Row(float share, float radius) => Outlines.Steps(16, u =>
            {
                var round = float.Lerp(-88, 88, u);
                // The upper edge lies 108 degrees down in front, below the nose, and rises to 90
                // beside the ears as round goes from 30 to 80 either way. Share then carries each
                // column down to 178.
                var down = float.Lerp(float.Lerp(108, 90, Maths.Smooth(Maths.Fraction(30, 80, MathF.Abs(round)))), 178, share);
                var direction = Direction(round, down);
                // Lowers the chin by up to 0.16, setting in where -direction.Y passes 0.7, about
                // 134 degrees down.
                return (direction * radius) - (Vector3.UnitY * 0.16f * Maths.Smooth(Maths.Fraction(0.7f, 0.92f, -direction.Y)));
            });

            mesh.Sheet([Row(0, 0.98f), .. Outlines.Steps(rows, share => Row(float.Lerp(0.04f, 1, share), 1.045f))]);
        }

        if (persona.Has(Features.Moustache))
        {
            // Brings the moustache out in front of the beard, whose shell stands 0.045 off the
            // skull.
            var z = isBearded ? 0.05f : 0;
            mesh.Mirrored(
                () => AddLock(mesh, 0.085f, new(0, -0.33f, 0.95f + z), new(0.33f, -0.45f, 0.91f + z), new(0.55f, -0.3f, 0.83f + z)));
        }
    }

    private static void AddHeadwear(MeshBuilder mesh, Persona persona)
    {
        var trim = persona.Colors.Hat.Shaded(0.8f);
        // Tilts whatever is added until the method returns, so the trinkets that Build adds next
        // stay level.
        using var pushedBack = mesh.At(Vector3.Zero, new Vector3(-15, 0, 0));
        switch (persona.Headwear)
        {
            case Headwear.Headband:
                mesh.Lathe([new(1, 0.26f), new(1.1f, 0.29f), new(1.01f, 0.55f), new(0.88f, 0.56f)], Sides);
                break;
            case Headwear.Beanie:
                AddCrown(mesh, 1.08f, 0.9f);
                mesh.Paint(trim).Lathe([new(0.9f, 0.2f), new(1.12f, 0.21f), new(1.15f, 0.3f), new(1.11f, 0.62f), new(0.98f, 0.66f)], Sides);
                break;
            case Headwear.Cap:
                AddCrown(mesh, 1.1f, 0.9f);
                mesh.Paint(trim).Sphere(new Vector3(0, 0.33f, 0.72f), new Vector3(0.86f, 0.06f, 0.8f), 16)
                    .Sphere(new Vector3(0, 1.2f, 0), 0.1f, 6);
                mesh.Paint(Theme.Text).Sphere(new Vector3(0, 0.68f, 0.92f), new Vector3(0.2f, 0.17f, 0.1f), 10);
                break;
            case Headwear.CowboyHat:
                AddCowboyHat(mesh, persona.Colors.Clothes);
                break;
        }
    }

    /// <summary>
    /// Turns a quarter ellipse about the y axis, from full radius at 0.3 up to a closed top at 0.3
    /// + height. A height of 0.9 ends at 1.2, where the cap has its button.
    /// </summary>
    private static void AddCrown(MeshBuilder mesh, float radius, float height) =>
        mesh.Lathe(Outlines.Steps(6, t => new Vector2(radius * float.CosPi(t / 2), 0.3f + (height * float.SinPi(t / 2)))), Sides);

    private static void AddCowboyHat(MeshBuilder mesh, Color band)
    {
        // The brim curls up at the sides.
        Vector3[] Ring(float radius, float y) => Array.ConvertAll(
            Outlines.Circle(1, Sides),
            at => new Vector3(at.X * radius, y + (at.X * at.X * MathF.Pow(radius - 0.9f, 2) * 0.55f), at.Y * radius * 0.95f));

        // The rings run outward along the top of the brim and back along its underside. At radius
        // 1.75 the sides rise by about 0.4, while front and back, where at.X is 0, stay level.
        mesh.Sheet(
            [Ring(0.9f, 0.5f), Ring(1.35f, 0.48f), Ring(1.75f, 0.48f), Ring(1.77f, 0.41f), Ring(1.35f, 0.4f), Ring(0.9f, 0.4f)],
            closed: true);
        mesh.Lathe([new(1.02f, 0.45f), new(0.9f, 1.05f), new(0.74f, 1.42f), new(0.5f, 1.5f), new(0, 1.32f)], Sides);
        mesh.Paint(band).Lathe([new(1.09f, 0.48f), new(1.02f, 0.74f), new(0.9f, 0.76f)], Sides);
    }

    private static void AddTrinkets(MeshBuilder mesh, Persona persona)
    {
        if (persona.Has(Features.Glasses))
        {
            var rim = Array.ConvertAll(
                Outlines.Arc(new(FaceMesh.EyeX, FaceMesh.EyeY), 0.26f, 0, 360, 16), at => FaceMesh.OnHead(at.X, at.Y) * 1.05f);
            // With sixteen steps, rim[8] lies half a turn from rim[0]. The bridge runs from it to
            // x = 0, where the mirrored half meets it, and the side arm starts at rim[0].
            mesh.Paint(persona.Colors.Hat).Tube(rim, 0.028f, 5).Tube([rim[8], new(0, 0, 1.06f)], 0.025f, 5);
            mesh.Tube([rim[0], new(0.92f, 0, 0.52f), new(1.03f, 0.03f, 0.1f)], 0.025f, 5);
        }

        if (persona.Has(Features.Earrings))
        {
            var ear = persona.Hairdo == Hairdo.Bob ? new Vector3(0.9f, -0.52f, 0.5f) : new Vector3(1.02f, -0.44f, 0.06f);
            mesh.Paint(Palette.Gold).Tube(
                Array.ConvertAll(Outlines.Arc(Vector2.Zero, 0.12f, 0, 360, 10), at => ear + new Vector3(at, 0)), 0.03f, 5);
        }
    }
}
