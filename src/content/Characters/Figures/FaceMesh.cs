/*
 * Draws a persona's face as layered ellipses laid on a unit sphere, with the blend shapes that
 * move it. Build draws the resting face, then draws each entry of Shapes with a fresh instance and
 * keeps the differences between the vertices. That works because the constructor adds its parts in
 * a fixed order and the persona alone decides which are added. An expression may move, bend or
 * shrink a part, but must not add or drop one.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Characters;

/// <summary>
/// Eyes, brows and mouth as flat shapes that lie on a head of radius 1. Every expression is drawn with the same vertices, so its
/// difference from the resting face is a blend shape.
/// </summary>
internal sealed class FaceMesh
{
    /// <summary>
    /// In head radii, like the other lengths here; Figure scales the skull to its real size.
    /// </summary>
    public const float EyeX = 0.37f;
    public const float EyeY = -0.04f;

    /// <summary>
    /// These count the strips between vertices, so an ellipse has 11 by 3 vertices.
    /// </summary>
    private const int Columns = 10;
    private const int Rows = 2;
    /// <summary>
    /// Each layer lies this much farther out, which keeps stacked shapes from showing through one
    /// another.
    /// </summary>
    private const float LayerGap = 0.006f;
    private const float MouthY = -0.45f;

    /// <summary>
    /// Offsets are measured from this face, so a change here alters the blend shapes too. Whatever
    /// a shape below leaves out stays at rest and adds no offset, which lets a blink be combined
    /// with a mouth shape.
    /// </summary>
    private static readonly Expression Rest = new(Width: 0.22f, Open: 0, Smile: 0.07f);

    /// <summary>
    /// The order sets the index of each blend shape, and Figure looks the shapes up by these names.
    /// </summary>
    private static readonly (string Name, Expression Expression)[] Shapes =
    [
        ("Affricate", Rest with { Open = 0.17f, BrowRaise = 0.02f }),
        ("Tight_O", Rest with { Width = 0.15f, Open = 0.05f, Smile = 0.04f }),
        ("Blink_L", Rest with { LeftLid = 1 }),
        ("Blink_R", Rest with { RightLid = 1 }),
        ("Happy", Rest with { Width = 0.29f, Open = 0.12f, Smile = 0.11f, BrowRaise = 0.04f }),
        ("Sad", Rest with { Width = 0.17f, Smile = -0.06f, BrowTilt = 0.06f }),
        ("Angry", Rest with { Width = 0.2f, Smile = 0.06f, BrowTilt = -0.07f, BrowRaise = -0.04f }),
        ("Fear", Rest with { Open = 0.1f, Smile = -0.07f, BrowTilt = 0.06f, BrowRaise = 0.05f }),
        ("Surprise", Rest with { Width = 0.12f, Open = 0.2f, Smile = 0, BrowRaise = 0.09f }),
    ];

    private readonly List<Vector3> positions = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    private FaceMesh(Persona persona, Expression expression)
    {
        AddEye(persona, -1, expression.LeftLid);
        AddEye(persona, 1, expression.RightLid);
        AddBrow(persona, -1, expression);
        AddBrow(persona, 1, expression);
        AddMouth(persona, expression);
        AddCheek(persona, -1);
        AddCheek(persona, 1);
    }

    public static Mesh Build(Persona persona)
    {
        var rest = new FaceMesh(persona, Rest);
        // Taken from the resting face; the blend shapes carry offsets for positions alone.
        Vector3[] normals = [.. rest.positions.Select(NormalAt)];
        return new Mesh([.. rest.positions], normals, new Vector2[normals.Length], [.. rest.colors.Select(color => color.Pack())], [.. rest.indices])
        {
            BlendShapes = [.. Shapes.Select(shape => new BlendShape(shape.Name, Offsets(shape.Expression)))],
        };

        // Zip stops at the shorter list without complaint, so a vertex count that varied with the
        // expression would go unnoticed and pair the wrong points.
        Vector3[] Offsets(Expression expression) => [.. new FaceMesh(persona, expression).positions.Zip(rest.positions, Vector3.Subtract)];
    }

    /// <summary>
    /// Gives -1 for a name that is not in the table.
    /// </summary>
    public static int IndexOf(string shape) => Array.FindIndex(Shapes, entry => entry.Name == shape);

    /// <summary>Below the eyes it is turned toward the light: a ball's own shading would look like stubble there.</summary>
    public static Vector3 NormalAt(Vector3 point) =>
        Vector3.Normalize(point with { Y = point.Y > 0 ? point.Y + 0.12f : (point.Y * 0.4f) + 0.12f });

    /// <summary>The point of the head that is seen at (x, y) from the front.</summary>
    public static Vector3 OnHead(float x, float y) => new(x, y, MathF.Sqrt(MathF.Max(1 - (x * x) - (y * y), 0)));

    /// <summary>A closed eye is a thin arc.</summary>
    private void AddEye(Persona persona, float side, float lid)
    {
        // A lid of 1 flattens the eye from a half height of 0.165 to 0.022, widens it a little,
        // lowers it by 0.06 and lifts its ends by 0.05.
        var (x, open) = (side * EyeX, 1 - lid);
        AddShape(
            Palette.Pupil,
            2,
            new(x, EyeY - (0.06f * lid)),
            new(0.12f + (0.02f * lid), float.Lerp(0.022f, 0.165f, open)),
            bend: 0.05f * lid);
        // On a closed eye the highlight shrinks to a point instead of being left out, which keeps
        // the vertex count.
        AddShape(Color.White, 3, new(x + 0.035f, EyeY + float.Lerp(-0.06f, 0.07f, open)), new Vector2(0.048f * open));
        if (persona.Has(Features.Lashes))
        {
            // Sits at the eye's outer corner and follows the lid. Multiplying the tilt by side
            // raises the outer end on both eyes.
            var lash = new Vector2(x + (side * (0.12f + (0.03f * lid))), EyeY + float.Lerp(-0.015f, 0.1f, open));
            AddShape(Palette.Pupil, 2, lash, new(0.075f, 0.022f), bend: 0.02f, tilt: side * 0.03f * open);
        }
    }

    private void AddBrow(Persona persona, float side, Expression expression)
    {
        var size = new Vector2(0.16f, persona.Has(Features.Lashes) ? 0.032f : 0.05f);
        var middle = new Vector2(side * (EyeX + 0.01f), 0.26f + expression.BrowRaise);
        // The minus sign makes a positive BrowTilt lower the outer end and raise the inner one on
        // both sides. Angry has -0.07, which gives 0.01 - 0.07 = -0.06 and so pulls the inner ends
        // down.
        AddShape(persona.Colors.Brows, 2, middle, size, bend: -0.035f, tilt: -side * (0.01f + expression.BrowTilt));
    }

    /// <summary>The upper lip stays nearly where it is; teeth and tongue grow with the opening.</summary>
    private void AddMouth(Persona persona, Expression expression)
    {
        var (width, open, smile) = expression;
        // Half the smile is taken off the middle while the bend raises the corners by the whole of
        // it, so a closed mouth stays centred on MouthY: at rest the middle is at -0.485 and the
        // corners at -0.415. A beard moves the mouth out to layer 10, or 1.06 radii.
        var (layer, top) = (persona.Has(Features.Beard) ? 10 : 2, MouthY + (0.2f * open) - (smile / 2));
        var (middle, size) = (new Vector2(0, top - (open / 2)), new Vector2(width, 0.018f + (open / 2)));
        var bend = smile + (0.2f * open);
        if (persona.Has(Features.Beard))
        {
            // A rim of skin one layer beneath, 0.06 larger all round, sets the mouth off from the
            // beard.
            AddShape(persona.Colors.Skin, layer - 1, middle, size + new Vector2(0.06f), bend);
        }

        AddShape(Palette.Mouth, layer, middle, size, bend);
        // Tongue and teeth have no height when the mouth is shut, yet keep their vertices. At an
        // opening of 0.2 the tongue ends 0.204 below top, inside the mouth's lower edge at 0.218.
        AddShape(Palette.Tongue, layer + 1, new(0, top - (0.82f * open)), new(width * 0.5f, 0.2f * open), bend / 4);
        AddShape(
            Palette.Enamel, layer + 1, new(0, top - (0.13f * open)), new(width * 0.75f, 0.16f * open), (smile * 0.56f) + (0.02f * open));
    }

    private void AddCheek(Persona persona, float side)
    {
        if (persona.Has(Features.Freckles))
        {
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.47f, -0.29f), (0.56f, -0.35f), (0.62f, -0.26f)])
            {
                AddShape(persona.Colors.Crease.Shaded(0.88f), 2, new(side * x, y), new Vector2(0.022f));
            }
        }

        if (!persona.Has(Features.Beard))
        {
            AddShape(Color.Mix(persona.Colors.Skin, persona.Colors.Blush, 0.7f), 1, new(side * 0.55f, -0.3f), new(0.14f, 0.095f));
        }
    }

    /// <summary>An ellipse. Both its ends are raised by <paramref name="bend"/>, and the one at +x by <paramref name="tilt"/>.</summary>
    private void AddShape(Color color, int layer, Vector2 middle, Vector2 radii, float bend = 0, float tilt = 0)
    {
        for (var column = 0; column <= Columns; column++)
        {
            // Columns run from the +x end (across = 1) to the -x end (-1). The height is 0 at
            // both, so the three vertices of an end column coincide.
            var (height, across) = float.SinCosPi((float)column / Columns);
            for (var row = 0; row <= Rows; row++)
            {
                var y = (radii.Y * height * float.Lerp(-1, 1, (float)row / Rows)) + (bend * across * across) + (tilt * across);
                if (column > 0 && row > 0)
                {
                    // The index of the vertex about to be added and of its neighbour in the
                    // previous column, so this must come before the Add below. For the first quad
                    // of a mesh they are 4 and 1, giving the triangles 4, 3, 0 and 4, 0, 1.
                    var (here, before) = (positions.Count, positions.Count - Rows - 1);
                    indices.AddRange(here, here - 1, before - 1, here, before - 1, before);
                }

                // The flat point is first put on the sphere, then pushed straight out from the
                // centre by its layer: layer 2 ends up at 1.012 radii.
                positions.Add(OnHead(middle.X + (radii.X * across), middle.Y + y) * (1 + (layer * LayerGap)));
                colors.Add(color);
            }
        }
    }

    /// <param name="Width">Half the mouth's.</param>
    /// <param name="Smile">How far the corners of the mouth are raised.</param>
    private readonly record struct Expression(float Width, float Open, float Smile)
    {
        public float LeftLid { get; init; }

        public float RightLid { get; init; }

        public float BrowRaise { get; init; }

        /// <summary>Raises the inner ends.</summary>
        public float BrowTilt { get; init; }
    }
}
